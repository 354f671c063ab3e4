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

/// <summary>The bus back close-up: the bay, the back with its sticker, dirt, cracked window, worn patches, loose plate and dull film, and the rear upgrades hidden on their mounts.</summary>
public static class BackBodyBuilder
{
    const float MidMark = 0.45f, DoneMark = 0.85f, FillerDone = 0.15f;
    const float StickerBrush = 0.45f, DirtBrush = 0.8f, PatchBrush = 0.4f, HazeBrush = 0.8f;
    const float HandScale = 1.2f;

    public static IEnumerable<string> Sprites =>
        new[] { "busback/backdrop", "busback/back", "busback/sticker", "busback/dirt", "busback/plate_old",
            "busback/plate_new", "busback/light", "busback/board", "busback/flash", "busback/haze" }
        .Concat(L.Window.Sprites).Concat(WindowBuilder.ToolSprites)
        .Concat(new[] { 1, 2 }.SelectMany(i => new[] { $"busback/patch_worn_{i}", $"busback/scratches_{i}", $"busback/filler_{i}" }));

    public static void Build(Scene scene, BusBackManager m)
    {
        WorldSprites.Add(scene, "Backdrop", "busback/backdrop", L.BackdropAt, L.BackdropOrder).transform.localScale = new Vector2(L.BackdropScale);
        WorldSprites.Add(scene, "Back", "busback/back", L.BackAt, L.BodyOrder);
        Window(scene, m);
        Patches(scene, m);

        var haze = Coat(scene, "shineScratch", L.BackAt, "busback/haze", L.BackSize, HazeBrush, L.HazeOrder, null, m.ShineComplete);
        (m.shineScratch, m.shineScratch1) = haze;
        var dirt = Coat(scene, "dirtScratch", L.BackAt, "busback/dirt", L.BackSize, DirtBrush, L.DirtOrder, m.WashMid, m.WashComplete);
        (m.dirtScratch, m.dirtScratch1, m.Dirt) = (dirt.Surface, dirt.Card, dirt.Surface.gameObject);
        var sticker = Coat(scene, "sticker", L.StickerAt, "busback/sticker", L.StickerSize, StickerBrush, L.StickerOrder, m.SpatulaMid, m.StickerComplete);
        (m.StickerScratch, m.StickerScratch1, m.sticker) = (sticker.Surface, sticker.Card, sticker.Surface.gameObject);

        m.numberPlate = WorldSprites.Add(scene, "numberPlate", "busback/plate_old", L.PlateLoose, L.PartOrder);
        m.numberPlate.transform.localRotation = L.PlateLooseTurn;
        m.numberPlateSp = "busback/plate_new";
        BusTapTargets.Arm(m.numberPlate.gameObject, L.PlateSize, m.FixNumberPlate);
        m.light = L.LightAt.Select((at, i) => Hidden(scene, "light" + i, "busback/light", at)).ToArray();
        m.board = Hidden(scene, "board", "busback/board", L.BoardAt);
        m.flash = WorldSprites.Add(scene, "flash", "busback/flash", L.BoardAt, L.PartOrder + 1).gameObject;
        m.flash.SetActive(false);
    }

    /// <summary>The cracked window, the hammer and the new pane to drag in, from the shared window builder.</summary>
    static void Window(Scene scene, BusBackManager m)
    {
        var w = WindowBuilder.Build(scene, L.Window, new WindowBuilder.Orders(L.GlassOrder, L.SlotOrder, L.ToolOrder, L.PaneOrder),
            BusClips.Strike, m.HammerHit, m.WindowFix);
        (m.piecesPar, m.mirrorPiece, m.hitArea, m.MHand, m.hammerHit) = (w.PiecesParent, w.Pieces, w.HitArea, w.Hands, w.HammerHit);
        (m.hammer, m.planMirror, m.brokenPiece) = (w.Hammer, w.NewGlass, L.Window.ShardSprite);
        // The hit area answers only once the hammer step arms it.
        m.hitArea.enabled = false;
        foreach (var hand in m.MHand) hand.transform.localScale = new Vector2(HandScale);
    }

    /// <summary>Each patch: the worn primer to spray away, its scratch marks, and the filler brushed on from nothing.</summary>
    static void Patches(Scene scene, BusBackManager m)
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
        m.paintScratch = paint.Select(c => c.Surface).ToArray();
        m.paintScratch1 = paint.Select(c => c.Card).ToArray();
        m.paintSplashScratch = filler.Select(c => c.Surface).ToArray();
        m.paintSplashScratch1 = filler.Select(c => c.Card).ToArray();
        // The brushed filler and the scratch marks go together, leaving smooth primer to spray.
        m.paintSplash = filler.Select(c => c.Surface.gameObject).Concat(marks.Select(s => s.gameObject)).ToArray();
        m.scratches = marks.ToArray();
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
