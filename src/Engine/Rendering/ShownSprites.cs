/*
 * Gathers ids by walking the active objects and reading the sprite-bearing components on each;
 * SceneManager.NarrowToShown adds the ids still to come and raises the result as what the scene
 * draws until its next load.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Rendering;

/// <summary>The sprites the shown objects of the loaded scenes carry now, with every frame their animators may switch to.</summary>
public static class ShownSprites
{
    public static HashSet<string> Of(World world)
    {
        var shown = new List<GameObject>();
        // Hidden branches are skipped whole, so a sprite that only a hidden object carries must
        // come from the caller.
        world.Scenes.CollectActive(shown);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in shown)
        {
            Add(ids, o.GetComponent<SpriteRenderer>()?.sprite);
            Add(ids, o.GetComponent<Image>()?.sprite);
            Add(ids, o.GetComponent<ScratchCard>()?.sprite);
            Add(ids, o.GetComponent<ParticleEffect>()?.sprite);
            Add(ids, o.GetComponent<LineRenderer>()?.dashSprite);
            // Every key of every clip counts, since the renderer's current sprite is just one
            // frame.
            if (o.GetComponent<Animator>() is { } animator)
                foreach (var clip in animator.Clips) foreach (var key in clip.Sprites) Add(ids, key.Sprite);
        }
        return ids;
    }

    static void Add(HashSet<string> ids, string? id)
    {
        if (!string.IsNullOrEmpty(id)) ids.Add(id);
    }
}
