using FixShine.Engine.Rendering;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Rendering;

/// <summary>A clip's sprite keys: each holds from its time until the next, the first one before them all.</summary>
public class AnimatorSpriteTests
{
    [Fact]
    public void The_sprite_shown_is_the_last_key_reached()
    {
        var world = TestWorld.Create();
        var o = world.Spawn("Wheel");
        var sprite = o.AddComponent<SpriteRenderer>();
        var animator = o.AddComponent<Animator>();
        var clip = new AnimationClip { Name = "turn", Length = 1f };
        clip.Sprites.AddRange(new[] { (0.2f, "b"), (0.45f, "c"), (0.7f, "d") });
        animator.AddClip(clip);
        world.Step();
        animator.Play("turn");
        var seen = new List<string?> { sprite.sprite };
        for (int i = 0; i < TestWorld.StepsPerSecond; i += 15)
        {
            world.Steps(15);
            seen.Add(sprite.sprite);
        }
        // Before the first key the first key's sprite shows; then each key from its time on, the last one to the end.
        Assert.Equal(new[] { "b", "b", "c", "d", "d" }, seen);
    }
}
