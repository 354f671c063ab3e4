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
    static readonly Vector2 RibbonAt = new(0, 430);

    public static IEnumerable<string> Sprites => DecorPanelsBuilder.Sprites.Concat(DecorCarBuilder.Sprites)
        .Concat(Celebrations.Sprites);

    /// <summary>The decoration on the owner's object; <paramref name="celebrationAt"/> is where the confetti bursts (world).</summary>
    public static DecorPanels Add(Scene scene, GameObject canvas, GameObject owner, Camera camera, DecorCar car, Vector2 celebrationAt)
    {
        var decor = owner.AddComponent<DecorPanels>();
        decor.mainCam = camera;
        DecorCarBuilder.Dress(decor, car.Body, car.Rims, car.BodyOrder);
        DecorPanelsBuilder.Build(canvas, decor);
        Sounds(owner, decor);
        decor.bidPar = Celebrations.Confetti(scene, celebrationAt);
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

    /// <summary>The "Finished!" ribbon, hidden; it pops in with a star mist and asks for the picture of the dressed car.</summary>
    static GameObject FinishRibbon(Scene scene, GameObject canvas, Vector2 mistAt) =>
        Celebrations.Ribbon(scene, canvas, "FinishRibbon", "Finished!", RibbonAt, mistAt, "decor-finished");
}
