/*
 * Checks which scale SpriteScale picks for a sprite id, then walks the game's scenes in a headless
 * host to see that their sprite renderers and particle effects use no screen art. The second check
 * guards the first: screen art has a fixed scale for the canvas and would have the wrong
 * resolution under a world camera.
 */
using FixShine.Desktop.Textures;
using FixShine.Engine.Rendering;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>Screen art is rasterised at the canvas's pixel scale, so no scene may draw it in the world, where cameras zoom.</summary>
public class SpriteScaleTests
{
    /// <summary>
    /// The prefix alone doesn't decide: ui/hand keeps the world scale of 1.5, while ui/coin goes
    /// from 1.5 to 1.
    /// </summary>
    [Theory]
    [InlineData("ui/coin", 1.5f, 1f)]
    [InlineData("ads/card?base=FF6B5B", 0.75f, 0.5f)]
    [InlineData("bg/menu", 1.5f, 1f)]
    [InlineData("hub/garage", 1.5f, 1.5f)]
    [InlineData("fx/sparkle", 0.75f, 0.75f)]
    [InlineData("ui/hand", 1.5f, 1.5f)]
    public void Screen_art_takes_the_canvas_scale_and_world_art_the_world_scale(string id, float world, float expected) =>
        Assert.Equal(expected, SpriteScale.For(id, world), 3);

    [Fact]
    public void No_scene_draws_screen_art_in_the_world()
    {
        using var host = GameHost.Headless();
        var misplaced = new List<string>();
        // The names are copied to a list first, so the loop doesn't depend on the table while
        // scenes load.
        foreach (var scene in host.World.Scenes.Table.All.Select(s => s.Name).ToList())
        {
            host.LoadScene(scene);
            host.Step(2);
            foreach (var obj in host.World.Scenes.AllObjects())
            {
                foreach (var r in obj.GetComponent<SpriteRenderer>() is { } one ? new[] { one } : Array.Empty<SpriteRenderer>())
                    if (r.sprite is { } id && SpriteScale.IsScreenArt(id)) misplaced.Add($"{scene}: {obj.name} {id}");
                foreach (var p in obj.GetComponent<ParticleEffect>() is { } fx ? new[] { fx } : Array.Empty<ParticleEffect>())
                    if (SpriteScale.IsScreenArt(p.sprite)) misplaced.Add($"{scene}: {obj.name} particles {p.sprite}");
            }
        }
        // Keeps the text after the last space, the sprite id, so a sprite misplaced in several
        // scenes is reported once.
        Assert.Empty(misplaced.Select(m => m[(m.LastIndexOf(' ') + 1)..]).Distinct());
    }
}
