/*
 * Assembles the tyre change around one TyreManager. Build creates the manager early because the
 * panels and the wheel chain take its methods as callbacks, then binds the built parts to it and
 * sets up the steps. Shots comes last and listens to the manager's machines and tools to request
 * pictures.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Tyre;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>The tyre change: a close-up of the car's front wheel, the jack under its sill to the left.</summary>
public static class TyreScene
{
    static readonly Rgba Wall = Rgba.Hex("DCEBF6");
    /// <summary>
    /// Lower orders draw behind higher ones: the backdrop at the back, then the shadow, then the
    /// body.
    /// </summary>
    const int BackdropOrder = -10, ShadowOrder = -5, BodyOrder = 6;

    public static SceneDefinition Definition => new(Scenes.TyreScene, Build,
        new[] { "tyre/backdrop", "tyre/shadow", "tyre/body_closeup" }.Concat(TyreChainBuilder.Sprites(WheelArt.Car)).Concat(WheelBuilder.ChoiceSprites).Concat(TyreUi.Sprites)
            .Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var camera = SceneCamera.Add(scene, TyreLayout.CameraSize, Wall);
        var m = scene.CreateObject("TyreManager").AddComponent<TyreManager>();
        var body = Body(scene);
        // The choice arrives as an index: 0 replaces the rim, and any other value skips it.
        var panels = TyreUi.Build(Ui.Canvas(scene), i => { if (i == 0) m.ReplaceRim(); else m.SkipRim(); }, m.SelectTyre, m.NextMode, m.Replay);
        var wheel = TyreLayout.Wheel;
        var rims = WheelBuilder.Rims(scene, wheel, TyreLayout.PieceAt);
        TyreBinding.Bind(m, camera, body, panels, rims, WheelBuilder.DesignsOn(scene, wheel));
        TyreChainBuilder.Build(scene, m, wheel, m.CleanCar);
        TyreSteps.Bind(panels.Line, m, panels.Ending);
        // Must follow the binding and the chain: it reads the manager's machine, tyre and foam
        // fields at once, and an unset field or missing component would throw here.
        Shots(m);
    }

    /// <summary>The backdrop and the car body the jack lifts, returned.</summary>
    static GameObject Body(Scene scene)
    {
        WheelBuilder.Sprite(scene, "Backdrop", "tyre/backdrop", TyreLayout.BackdropAt, BackdropOrder);
        WheelBuilder.Sprite(scene, "Shadow", "tyre/shadow", TyreLayout.ShadowAt, ShadowOrder);
        // The body hangs from this empty parent, so lifting the parent carries it along. The
        // shadow and backdrop are placed without that parent and stay put.
        var upper = scene.CreateObject("carUpper");
        upper.transform.position = TyreLayout.CarRest;
        var body = WheelBuilder.Sprite(scene, "Body", "tyre/body_closeup", Vector2.Zero, BodyOrder, upper);
        body.transform.localPosition = TyreLayout.BodyOffset;
        return upper;
    }

    /// <summary>Pictures of the moments worth a look, when the host takes them: once each, a while after its touch.</summary>
    static void Shots(TyreManager m)
    {
        void At(string name, float delay, SceneEvent moment)
        {
            // Each call of At captures its own flag, so one moment's picture doesn't use up
            // another's. The flag is set at the touch, not when the delay ends: a second tap on
            // the nut machine within its 1.6 seconds schedules nothing.
            var taken = false;
            moment.AddListener(() =>
            {
                if (taken) return;
                taken = true;
                m.Invoke(() => Screenshots.Request(m.World, name), delay, "Shot " + name);
            });
        }
        At("jack", 1.0f, m.jackMachine.GetComponent<ClickAction>()!.onClick);
        At("loosening", 1.6f, m.nutMachine.GetComponent<ClickAction>()!.onClick);
        At("rim-bar", 2.4f, m.rustTyre.GetComponent<ClickAction>()!.onClick);
        At("tightening", 1.3f, m.cleanNutMachine.GetComponent<ClickAction>()!.onClick);
        At("foam", 2.5f, m.foam.GetComponent<DragControl>()!.onClick);
    }
}
