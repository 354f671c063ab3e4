using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>
/// The parts every tyre change has, built and handed to its chain: hub and studs, the two tyres, the
/// nuts, the wrenches, the two jack forms, the foam-and-water finish, the sparkles and the sounds. A
/// scene adds its camera, body, panels and own choices around it.
/// </summary>
public static class TyreChainBuilder
{
    public static IEnumerable<string> Sprites(WheelArt art) => WrenchBuilder.Sprites.Concat(NutBuilder.Sprites).Concat(art.Sprites).Append(WheelBuilder.Stud)
        .Concat(JackBuilder.Sprites).Concat(WashBuilder.Sprites).Concat(new[] { HandHints.Sprite }).Concat(EndPanelBuilder.SparkleSprites);

    /// <summary>Builds the chain's parts for the wheel; the chain's tuning and progress tick must already be set.</summary>
    public static void Build(Scene scene, TyreChain m, WheelLayout wheel, Action onWashed)
    {
        WheelBuilder.Hub(scene, wheel);
        m.Take(WheelBuilder.Tyres(scene, wheel, m.RemoveTyre, m.PlaceNewTyre));
        m.Take(NutBuilder.Old(scene, wheel), NutBuilder.New(scene, wheel));
        m.Take(WrenchBuilder.Add(scene, "nutMachine", WrenchBuilder.LooseSprite, TyreLayout.LooseWrenchStartX, m.LossNut),
            WrenchBuilder.Add(scene, "cleanNutMachine", WrenchBuilder.TightSprite, TyreLayout.TightWrenchStartX, m.TightNut));

        var raise = JackBuilder.Raising(scene, wheel.JackStart, m.Jack, wheel.JackBase);
        var lower = JackBuilder.Lowering(scene, m.tuning.JackParked, m.Jack2, wheel.JackBase);
        // The lowering jack has no hint of its own in the chain; its hand comes and goes with it.
        lower.Hint.SetActive(true);
        lower.Root.SetActive(false);
        m.Take(raise, lower);

        m.Take(WashBuilder.Build(scene, wheel.Axle, wheel.ToolRest, m.tyreTick, new WashSteps(m.FoamBottle, m.Foam, m.WaterGun, onWashed)));
        m.Take(Effects(scene, wheel.Axle));
    }

    static TyreEffects Effects(Scene scene, System.Numerics.Vector2 axle)
    {
        var star = EndPanelBuilder.Sparkle(scene, axle);
        var starMist = EndPanelBuilder.StarMist(scene, axle);
        var sounds = scene.CreateObject("Sounds");
        AudioSource Clip(string name, string clip, float volume = 0.7f) => SceneSounds.Add(sounds, name, clip, volume);
        return new TyreEffects(star, starMist,
            Clip("jackAud", Clips.Jack),
            Clip("rmAudio", Clips.Wrench),
            Clip("cmAudio", Clips.Wrench),
            Clip("nutAud", Clips.Ratchet),
            Clip("tyreAud1", Clips.Knock),
            Clip("tyreAud2", Clips.Fix),
            Clip("particleAud", Clips.Sparkle),
            Clip("particleAud1", Clips.Success),
            Clip("swipAud", Clips.Swipe, 0.5f));
    }
}
