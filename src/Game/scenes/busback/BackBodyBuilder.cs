using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusBack.BackLayout;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>Each worn patch's primer coat, the filler brushed onto it, and its scratch marks, patch by patch.</summary>
public sealed record BackPatches(ScratchCoat[] Paint, ScratchCoat[] Filler, SpriteRenderer[] Marks)
{
    /// <summary>The brushed filler and the scratch marks go together, leaving smooth primer to spray.</summary>
    public GameObject[] Splashes => Filler.Select(c => c.Surface.gameObject).Concat(Marks.Select(s => s.gameObject)).ToArray();
}

/// <summary>The built back: the window, the patches, the polish haze, the dirt, the sticker, the loose plate and the hidden rear upgrades.</summary>
public sealed record BackBody(WindowParts Window, BackPatches Patches, ScratchCoat Haze, ScratchCoat Dirt, ScratchCoat Sticker,
    SpriteRenderer Plate, SpriteRenderer[] Lights, SpriteRenderer Board, GameObject Flash);

/// <summary>The bus back close-up: the bay, the back with its sticker, dirt, cracked window, worn patches, loose plate and dull film, and the rear upgrades hidden on their mounts.</summary>
public static class BackBodyBuilder
{
    const float MidMark = 0.45f, DoneMark = 0.85f, FillerDone = 0.15f;
    const float StickerBrush = 0.45f, DirtBrush = 0.8f, PatchBrush = 0.4f, HazeBrush = 0.8f;
    const float HandScale = 1.2f;
    /// <summary>What the loose plate becomes once fixed.</summary>
    public const string NewPlate = "busback/plate_new";

    public static IEnumerable<string> Sprites =>
        new[] { "busback/backdrop", "busback/back", "busback/sticker", "busback/dirt", "busback/plate_old",
            NewPlate, "busback/light", "busback/board", "busback/flash", "busback/haze" }
        .Concat(L.Window.Sprites).Concat(WindowBuilder.ToolSprites)
        .Concat(new[] { 1, 2 }.SelectMany(i => new[] { $"busback/patch_worn_{i}", $"busback/scratches_{i}", $"busback/filler_{i}" }));

    /// <param name="m">The controller whose steps the coats, the window and the plate call.</param>
    public static BackBody Build(Scene scene, BusBackManager m)
    {
        WorldSprites.Add(scene, "Backdrop", "busback/backdrop", L.BackdropAt, L.BackdropOrder).transform.localScale = new Vector2(L.BackdropScale);
        WorldSprites.Add(scene, "Back", "busback/back", L.BackAt, L.BodyOrder);
        var window = Window(scene, m);
        var patches = Patches(scene, m);

        var haze = Coat(scene, "shineScratch", L.BackAt, "busback/haze", L.BackSize, HazeBrush, L.HazeOrder, null, m.ShineComplete);
        var dirt = Coat(scene, "dirtScratch", L.BackAt, "busback/dirt", L.BackSize, DirtBrush, L.DirtOrder, m.WashMid, m.WashComplete);
        var sticker = Coat(scene, "sticker", L.StickerAt, "busback/sticker", L.StickerSize, StickerBrush, L.StickerOrder, m.SpatulaMid, m.StickerComplete);

        var plate = WorldSprites.Add(scene, "numberPlate", "busback/plate_old", L.PlateLoose, L.PartOrder);
        plate.transform.localRotation = L.PlateLooseTurn;
        BusTapTargets.Arm(plate.gameObject, L.PlateSize, m.FixNumberPlate);
        var lights = L.LightAt.Select((at, i) => Hidden(scene, "light" + i, "busback/light", at)).ToArray();
        var board = Hidden(scene, "board", "busback/board", L.BoardAt);
        var flash = WorldSprites.Add(scene, "flash", "busback/flash", L.BoardAt, L.PartOrder + 1).gameObject;
        flash.SetActive(false);
        return new BackBody(window, patches, haze, dirt, sticker, plate, lights, board, flash);
    }

    /// <summary>The cracked window, the hammer and the new pane to drag in, from the shared window builder.</summary>
    static WindowParts Window(Scene scene, BusBackManager m)
    {
        var w = WindowBuilder.Build(scene, L.Window, new WindowBuilder.Orders(L.GlassOrder, L.SlotOrder, L.ToolOrder, L.PaneOrder),
            BusClips.Strike, m.HammerHit, m.WindowFix);
        // The hit area answers only once the hammer step arms it.
        w.HitArea.enabled = false;
        foreach (var hand in w.Hands) hand.transform.localScale = new Vector2(HandScale);
        return w;
    }

    /// <summary>Each patch: the worn primer to spray away, its scratch marks, and the filler brushed on from nothing.</summary>
    static BackPatches Patches(Scene scene, BusBackManager m)
    {
        var paint = new List<ScratchCoat>();
        var filler = new List<ScratchCoat>();
        var marks = new List<SpriteRenderer>();
        Action[] painted = { m.PaintDone1, m.PaintDone2 }, brushed = { m.BrushSplashDone1, m.BrushSplashDone2 };
        for (int i = 0; i < L.PatchAt.Length; i++)
        {
            var (at, art) = (L.PatchAt[i], L.PatchArt[i]);
            paint.Add(Coat(scene, "paintScratch" + i, at, $"busback/patch_worn_{art}", L.PatchSize, PatchBrush, L.PatchOrder, null, painted[i]));
            var mark = WorldSprites.Add(scene, "scratches" + i, $"busback/scratches_{art}", at, L.ScratchesOrder);
            mark.color = mark.color with { A = 0f };
            marks.Add(mark);
            var coat = ScratchCoats.At(scene, "paintSplash" + i, at, $"busback/filler_{art}", L.PatchSize, PatchBrush, L.FillerOrder, ScratchMode.Restore);
            var task = coat.Surface.gameObject.AddComponent<Restoring>();
            (task.scratchSurface, task.cleanArea) = (coat.Surface, FillerDone);
            task.barTick = coat.Surface.gameObject.AddChild("Tick");
            task.OnTaskComp.AddListener(brushed[i]);
            filler.Add(coat);
        }
        return new BackPatches(paint.ToArray(), filler.ToArray(), marks.ToArray());
    }

    /// <summary>An erase coat whose task reports its mid mark (when given) and its end.</summary>
    static ScratchCoat Coat(Scene scene, string name, Vector2 at, string sprite, Vector2 size, float brush, int order, Action? mid, Action done)
    {
        var coat = ScratchCoats.At(scene, name, at, sprite, size, brush, order);
        var task = coat.Surface.gameObject.AddComponent<Cleaner>();
        (task.scratchSurface, task.midProgress, task.cleanArea) = (coat.Surface, mid == null ? 1f : MidMark, DoneMark);
        task.barTick = coat.Surface.gameObject.AddChild("Tick");
        task.barTick.SetActive(false);
        if (mid != null) task.onMidTask.AddListener(mid);
        task.OnTaskComp.AddListener(done);
        return coat;
    }

    static SpriteRenderer Hidden(Scene scene, string name, string sprite, Vector2 at)
    {
        var part = WorldSprites.Add(scene, name, sprite, at, L.PartOrder);
        part.enabled = false;
        return part;
    }
}
