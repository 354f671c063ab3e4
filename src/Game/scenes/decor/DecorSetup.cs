using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>The car the decoration dresses: its layered body, the body's sorting order and its rims.</summary>
public sealed record DecorCar(CarLook Body, int BodyOrder, IReadOnlyList<SpriteRenderer> Rims);

/// <summary>
/// Adds the whole decoration to a scene: the panels on its canvas, the dressed car's layers, the
/// sounds and the celebration. The hub and the replay scene each call it once and bind the end.
/// </summary>
public static class DecorSetup
{
    const string Ribbon = "decor/celebrate_ribbon";
    static readonly Vector2 RibbonAt = new(0, 430), RibbonSize = new(760, 239);
    static readonly Rgba RibbonOutline = Rgba.Hex("1E7A4A");
    const int ConfettiOrder = 85;
    /// <summary>White paper, so each particle takes its colour from the tint.</summary>
    const string Confetto = "fx/confetti?base=FFFFFF";

    public static IEnumerable<string> Sprites => DecorPanelsBuilder.Sprites.Concat(DecorCarBuilder.Sprites)
        .Concat(new[] { Ribbon, Confetto, "fx/star_small" });

    /// <summary>The decoration on the owner's object; <paramref name="celebrationAt"/> is where the confetti bursts (world).</summary>
    public static DecorPanels Add(Scene scene, GameObject canvas, GameObject owner, Camera camera, DecorCar car, Vector2 celebrationAt)
    {
        var decor = owner.AddComponent<DecorPanels>();
        decor.mainCam = camera;
        DecorCarBuilder.Dress(decor, car.Body, car.Rims, car.BodyOrder);
        DecorPanelsBuilder.Build(canvas, decor);
        Sounds(owner, decor);
        decor.bidPar = Confetti(scene, celebrationAt);
        decor.bidAud = DecorCarBuilder.Sound(owner, "bidAud", Clips.Success);
        decor.ribbon = FinishRibbon(scene, canvas, celebrationAt);
        return decor;
    }

    static void Sounds(GameObject owner, DecorPanels decor)
    {
        decor.carColorAud = DecorCarBuilder.Sound(owner, "carColorAud", Clips.Spray);
        decor.rimAud = DecorCarBuilder.Sound(owner, "rimAud", Clips.Ratchet);
        decor.roofAud = DecorCarBuilder.Sound(owner, "roofAud", Clips.Knock);
        decor.mirrorAud = DecorCarBuilder.Sound(owner, "mirrorAud", Clips.Fix);
        decor.stickerAud = DecorCarBuilder.Sound(owner, "stickerAud", Clips.Swipe);
        decor.decorNextAud = DecorCarBuilder.Sound(owner, "decorNextAud", Clips.Pop);
        decor.zoomAud = DecorCarBuilder.Sound(owner, "zoomAud", Clips.Whoosh);
    }

    /// <summary>A burst of paper confetti in the palette's warm colours, falling over the car.</summary>
    static ParticleEffect Confetti(Scene scene, Vector2 at)
    {
        var confetti = scene.CreateObject("bidPar");
        confetti.transform.position = at + new Vector2(0, 1.5f);
        var fx = Particles.Add(confetti, new ParticleLook(Confetto, 90, 2.2f, 3f, 7.5f, 0.3f, 0.26f)
        {
            Radius = 1.2f, Spread = 150f, Gravity = 6f, SpinMax = 540f,
            Colors = new[] { Rgba.Hex("FF6B5B"), Rgba.Hex("FFB23E"), Rgba.Hex("FFD84D"), Rgba.Hex("3DC47E"), Rgba.Hex("4BA3DB"), Rgba.Hex("8A5CF6") },
        }, ConfettiOrder);
        return fx;
    }

    /// <summary>The "Finished!" ribbon, hidden; it pops in with a star mist and asks for the picture of the dressed car.</summary>
    static GameObject FinishRibbon(Scene scene, GameObject canvas, Vector2 mistAt)
    {
        var ribbon = Ui.Image(canvas, "FinishRibbon", Ribbon, Ui.Center, RibbonAt, RibbonSize).gameObject;
        Ui.Label(ribbon, "Label", "Finished!", Ui.Center, new Vector2(0, 12), new Vector2(440, 100), 78, Rgba.White, RibbonOutline);
        ribbon.AddComponent<PopIn>();
        var mist = ribbon.AddComponent<SparkleOnShow>();
        mist.effect = EndPanelBuilder.StarMist(scene, mistAt);
        ribbon.AddComponent<ScreenshotOnShow>().shotName = "decor-finished";
        ribbon.SetActive(false);
        return ribbon;
    }
}
