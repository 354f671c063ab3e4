using System.Numerics;
using FixShine.Engine.Audio;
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
        var dressing = DecorCarBuilder.Dress(car.Body, car.BodyOrder);
        var bars = DecorPanelsBuilder.Build(canvas, decor);
        var sounds = new DecorSounds(owner);
        var confetti = Celebrations.Confetti(scene, celebrationAt);
        var cheer = DecorCarBuilder.Sound(owner, "bidAud", Clips.Success);
        var ribbon = FinishRibbon(scene, canvas, celebrationAt);

        (decor.mainCam, decor.mainCar) = (camera, car.Body);
        decor.rimSp.AddRange(car.Rims);
        decor.carColor.AddRange(DecorCarBuilder.OnCar(DecorCatalog.PaintPanel));
        decor.rim.AddRange(DecorCarBuilder.OnCar(DecorCatalog.RimPanel));
        decor.roof.AddRange(DecorCarBuilder.OnCar(DecorCatalog.RoofPanel));
        decor.mirror.AddRange(DecorCarBuilder.OnCar(DecorCatalog.MirrorPanel));
        decor.sticker.AddRange(DecorCarBuilder.OnCar(DecorCatalog.StickerPanel));
        (decor.stickerSp, decor.mirrorSp) = (dressing.Sticker, dressing.Mirror);
        decor.roofSp.AddRange(dressing.Roofs);
        decor.shine.AddRange(dressing.Shines);
        (decor.selected, decor.unselected) = (DecorPanelsBuilder.SelectedFrame, DecorPanelsBuilder.UnselectedFrame);
        decor.decorBar.AddRange(bars.Bars);
        decor.box.AddRange(bars.Frames);
        decor.nextBtn = bars.Next;
        (decor.carColorAud, decor.rimAud, decor.roofAud, decor.mirrorAud) = (sounds.Paint, sounds.Rim, sounds.Roof, sounds.Mirror);
        (decor.stickerAud, decor.decorNextAud, decor.zoomAud) = (sounds.Sticker, sounds.Next, sounds.Zoom);
        (decor.bidPar, decor.bidAud, decor.ribbon) = (confetti, cheer, ribbon);
        return decor;
    }

    /// <summary>A sound per decoration step, in the order they are made.</summary>
    sealed record DecorSounds(AudioSource Paint, AudioSource Rim, AudioSource Roof, AudioSource Mirror, AudioSource Sticker, AudioSource Next, AudioSource Zoom)
    {
        public DecorSounds(GameObject owner) : this(
            DecorCarBuilder.Sound(owner, "carColorAud", Clips.Spray),
            DecorCarBuilder.Sound(owner, "rimAud", Clips.Ratchet),
            DecorCarBuilder.Sound(owner, "roofAud", Clips.Knock),
            DecorCarBuilder.Sound(owner, "mirrorAud", Clips.Fix),
            DecorCarBuilder.Sound(owner, "stickerAud", Clips.Swipe),
            DecorCarBuilder.Sound(owner, "decorNextAud", Clips.Pop),
            DecorCarBuilder.Sound(owner, "zoomAud", Clips.Whoosh)) { }
    }

    /// <summary>The "Finished!" ribbon, hidden; it pops in with a star mist and asks for the picture of the dressed car.</summary>
    static GameObject FinishRibbon(Scene scene, GameObject canvas, Vector2 mistAt) =>
        Celebrations.Ribbon(scene, canvas, "FinishRibbon", "Finished!", RibbonAt, mistAt, "decor-finished");
}
