using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusFront.FrontLayout;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>The bus front close-up: the bay, the front with its dents, bumper, headlight, cracked windscreen and dirty grill, and the upgrades waiting off view.</summary>
public static class FrontBodyBuilder
{
    public static readonly string[] Bumpers = { "busfront/bumper_1", "busfront/bumper_2", "busfront/bumper_3" };
    public static readonly string[] LightStyles = { "busfront/light_1", "busfront/light_2" };
    public static readonly string[] PlateStyles = { "busfront/plate_1", "busfront/plate_2" };
    const float DentPopSeconds = 0.35f, FixSeconds = 1.2f, GrillBrush = 0.35f;
    /// <summary>Share of the grill the foam must cover, and of the suds the sponge must wipe.</summary>
    const float FoamDone = 0.1f, SpongeDone = 0.9f;

    public static IEnumerable<string> Sprites =>
        new[] { "busfront/backdrop", "busfront/front", "busfront/bonnet_damage", "busfront/wire_tie", "busfront/bumper_old", "busfront/headlight",
            "busfront/headlight_broken", "busfront/glass_new", "busfront/grill_dirty", "busfront/grill_foam", "busfront/grill_suds",
            "busfront/grill_clean", "busfront/grill_outline", "busfront/board", "busfront/flash", "door/glass_shards" }
        .Concat(Enumerable.Range(1, 3).Select(i => $"busfront/dent_{i}")).Concat(Enumerable.Range(1, 6).Select(i => $"busfront/glass_{i}"))
        .Concat(Bumpers).Concat(LightStyles).Concat(PlateStyles);

    public static void Build(Scene scene, BusBonnetManager m)
    {
        WorldSprites.Add(scene, "Backdrop", "busfront/backdrop", Vector2.Zero, L.BackdropOrder);
        WorldSprites.Add(scene, "Front", "busfront/front", L.FrontAt, L.BodyOrder);
        Bonnet(scene, m);
        Bumper(scene, m);
        Headlight(scene, m);
        Windscreen(scene, m);
        Grill(scene, m);
        Upgrades(scene, m);
    }

    static void Bonnet(Scene scene, BusBonnetManager m)
    {
        m.damageBonnet = WorldSprites.Add(scene, "damageBonnet", "busfront/bonnet_damage", L.DamageAt, L.DamageOrder);
        m.duntAnim = L.DentAt.Select((at, i) =>
        {
            var dent = WorldSprites.Add(scene, "Dent" + i, $"busfront/dent_{i + 1}", at, L.DentOrder);
            var pop = new AnimationClip { Name = BusClips.Pop, Length = DentPopSeconds };
            pop.Scale.AddRange(new[] { (0f, Vector2.One), (0.12f, new Vector2(1.15f)), (DentPopSeconds, Vector2.Zero) });
            var animator = dent.gameObject.AddComponent<Animator>();
            animator.AddClip(pop);
            return animator;
        }).ToArray();
    }

    static void Bumper(Scene scene, BusBonnetManager m)
    {
        m.plassHolder = scene.CreateObject("plassHolder");
        WorldSprites.Add(m.plassHolder, "OldBumper", "busfront/bumper_old", L.BumperAt, L.BumperOrder);
        WorldSprites.Add(m.plassHolder, "TieLeft", "busfront/wire_tie", L.TieLeft, L.TieOrder);
        WorldSprites.Add(m.plassHolder, "TieRight", "busfront/wire_tie", L.TieRight, L.TieOrder).flipX = true;
        m.bumperHolder = scene.CreateObject("bumperHolder");
        WorldSprites.Add(m.bumperHolder, "OldBumper", "busfront/bumper_old", L.BumperAt, L.BumperOrder);
        m.bumperHolder.SetActive(false);
        m.bumperSp = WorldSprites.Add(scene, "newBumper", Bumpers[0], L.NewBumperWait, L.BumperOrder);
        m.newBumper = m.bumperSp.gameObject;
        m.bumperCollection = Bumpers;
    }

    /// <summary>The broken headlight, tapped to fix it; the other one is whole.</summary>
    static void Headlight(Scene scene, BusBonnetManager m)
    {
        WorldSprites.Add(scene, "GoodLight", "busfront/headlight", L.GoodLightAt, L.BodyPartOrder).flipX = true;
        var broken = WorldSprites.Add(scene, "HeadLight", "busfront/headlight_broken", L.BrokenLightAt, L.BodyPartOrder);
        var fix = new AnimationClip { Name = BusClips.Fix, Length = FixSeconds };
        fix.Rotation.AddRange(new[] { (0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, -4f), (0.6f, 0f) });
        fix.Scale.AddRange(new[] { (0f, Vector2.One), (0.6f, new Vector2(0.92f)), (0.75f, new Vector2(1.12f)), (FixSeconds, Vector2.One) });
        fix.Sprites.AddRange(new[] { (0f, "busfront/headlight_broken"), (0.7f, "busfront/headlight") });
        m.lightAnim = broken.gameObject.AddComponent<Animator>();
        m.lightAnim.AddClip(fix);
        BusTapTargets.Arm(broken.gameObject, L.LightSize, m.HeadLight);
    }

    static void Windscreen(Scene scene, BusBonnetManager m)
    {
        var screen = scene.CreateObject("Windscreen");
        screen.transform.position = L.WindscreenAt;
        m.mirrorPiece = L.PieceAt.Select((at, i) => WorldSprites.Add(screen, "mirrorPiece" + i, $"busfront/glass_{i + 1}", at - L.WindscreenAt, L.GlassOrder)).ToArray();
        m.brokenPiece = "door/glass_shards";
        var glassHolder = scene.CreateObject("NewGlass");
        glassHolder.transform.position = L.WindscreenAt;
        m.newMirror = WorldSprites.Add(glassHolder, "newMirror", "busfront/glass_new", L.NewGlassWait, L.NewGlassOrder).gameObject;
        var area = screen.AddChild("hitArea");
        BusTapTargets.Arm(area, L.WindscreenSize, m.HammerHit);
        m.hitArea = area.GetComponent<Engine.Physics.Collider2D>()!;
    }

    static void Grill(Scene scene, BusBonnetManager m)
    {
        WorldSprites.Add(scene, "DirtyGrill", "busfront/grill_dirty", L.GrillAt, L.BodyPartOrder);
        m.newGrill = WorldSprites.Add(scene, "newGrill", "busfront/grill_clean", L.GrillAt, L.CleanGrillOrder).gameObject;
        m.newGrill.SetActive(false);
        m.grillOutLine = WorldSprites.Add(scene, "grillOutLine", "busfront/grill_outline", L.GrillAt, L.OutlineOrder).gameObject;
        m.grillOutLine.SetActive(false);

        var foam = ScratchCoats.At(scene, "foamScratch", L.GrillAt, "busfront/grill_foam", L.GrillSize, GrillBrush, L.CoatOrder, ScratchMode.Restore);
        (m.foamScratch, m.foamScratch1) = (foam.Surface, foam.Card);
        var foamTask = foam.Surface.gameObject.AddComponent<Restoring>();
        (foamTask.scratchSurface, foamTask.cleanArea) = (foam.Surface, FoamDone);
        foamTask.barTick = foam.Surface.gameObject.AddChild("Tick");
        foamTask.OnTaskComp.AddListener(m.Foam);

        var suds = ScratchCoats.At(scene, "spongeScratch", L.GrillAt, "busfront/grill_suds", L.GrillSize, GrillBrush, L.CoatOrder);
        (m.spongeScratch, m.spongeScratch1) = (suds.Surface, suds.Card);
        var sponge = suds.Surface.gameObject.AddComponent<Cleaner>();
        (sponge.scratchSurface, sponge.midProgress, sponge.cleanArea) = (suds.Surface, 1f, SpongeDone);
        sponge.barTick = suds.Surface.gameObject.AddChild("Tick");
        sponge.barTick.SetActive(false);
        sponge.OnTaskComp.AddListener(m.CleanGrill);
        suds.Card.enabled = false;
        suds.Surface.gameObject.SetActive(false);
    }

    static void Upgrades(Scene scene, BusBonnetManager m)
    {
        m.light = L.LightWait.Select((at, i) => WorldSprites.Add(scene, "light" + i, LightStyles[0], at, L.BodyPartOrder).gameObject).ToArray();
        m.lightStyles = LightStyles;
        m.board = WorldSprites.Add(scene, "board", "busfront/board", L.BoardWait, L.BodyPartOrder).gameObject;
        m.numberPlate = WorldSprites.Add(scene, "numberPlate", PlateStyles[0], L.PlateWait, L.PlateOrder).gameObject;
        m.plateStyles = PlateStyles;
        m.flash = WorldSprites.Add(scene, "flash", "busfront/flash", L.FlashAt, L.FlashOrder).gameObject;
        m.flash.SetActive(false);
    }
}
