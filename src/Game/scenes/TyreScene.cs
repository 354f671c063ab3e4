using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Rendering;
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
    const int BackdropOrder = -10, ShadowOrder = -5, BodyOrder = 6;

    public static SceneDefinition Definition => new(Scenes.TyreScene, Build,
        new[] { "tyre/backdrop", "tyre/shadow", "tyre/body_closeup", WrenchBuilder.LooseSprite, WrenchBuilder.TightSprite }
            .Concat(WheelBuilder.Sprites).Concat(JackBuilder.Sprites).Concat(WashBuilder.Sprites).Concat(TyreUi.Sprites)
            .Concat(new[] { HandHints.Sprite, "fx/sparkle", "fx/star_small" }).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var camera = SceneCamera.Add(scene, TyreLayout.CameraSize, Wall);
        var m = scene.CreateObject("TyreManager").AddComponent<TyreManager>();
        m.mainCamera = camera;

        WheelBuilder.Sprite(scene, "Backdrop", "tyre/backdrop", TyreLayout.BackdropAt, BackdropOrder);
        WheelBuilder.Sprite(scene, "Shadow", "tyre/shadow", TyreLayout.ShadowAt, ShadowOrder);
        m.carUpper = scene.CreateObject("carUpper");
        m.carUpper.transform.position = TyreLayout.CarRest;
        var body = WheelBuilder.Sprite(scene, "Body", "tyre/body_closeup", Vector2.Zero, BodyOrder, m.carUpper);
        body.transform.localPosition = TyreLayout.BodyOffset;

        var canvas = Ui.Canvas(scene);
        TyreUi.Build(canvas, m);
        WheelBuilder.Build(scene, m);
        var loose = WrenchBuilder.Add(scene, "nutMachine", WrenchBuilder.LooseSprite, TyreLayout.LooseWrenchStartX, m.LossNut);
        m.nutMachine = loose.Tool;
        m.machineHand = loose.Hint;
        var tight = WrenchBuilder.Add(scene, "cleanNutMachine", WrenchBuilder.TightSprite, TyreLayout.TightWrenchStartX, m.TightNut);
        m.cleanNutMachine = tight.Tool;
        m.cleanMachineHand = tight.Hint;

        var raise = JackBuilder.Raising(scene, TyreLayout.JackStart, m.Jack);
        m.jackMachine = raise.Root;
        m.jackAnim = raise.Saddle;
        m.jackHand = raise.Hint;
        m.jackHandle = raise.Root.FindChild("Crank");
        m.middleJack = raise.Root.FindChild("Arms");
        var lower = JackBuilder.Lowering(scene, TyreLayout.JackParked, m.Jack2);
        m.jackMachine2 = lower.Root;
        m.jackAnim2 = lower.Saddle;
        // The lowering jack has no hint of its own in the chain; its hand comes and goes with it.
        lower.Hint.SetActive(true);
        m.jack2Hand = lower.Hint;
        lower.Root.SetActive(false);

        WashBuilder.Build(scene, m);
        Shots(m);
        m.star = EndPanelBuilder.Sparkle(scene, TyreLayout.Axle);
        m.starMist = EndPanelBuilder.StarMist(scene, TyreLayout.Axle);
        Sounds(scene, m);
    }

    /// <summary>Pictures of the moments worth a look, when the host takes them: once each, a while after its touch.</summary>
    static void Shots(TyreManager m)
    {
        void At(string name, float delay, SceneEvent moment)
        {
            var taken = false;
            moment.AddListener(() =>
            {
                if (taken) return;
                taken = true;
                m.Invoke(() => m.World.Services.Get<IScreenshotRequests>()?.Request($"{Scenes.TyreScene}-{name}"), delay, "Shot " + name);
            });
        }
        At("jack", 1.0f, m.jackMachine.GetComponent<ClickAction>()!.onClick);
        At("loosening", 1.6f, m.nutMachine.GetComponent<ClickAction>()!.onClick);
        At("rim-bar", 2.4f, m.rustTyre.GetComponent<ClickAction>()!.onClick);
        At("tightening", 1.3f, m.cleanNutMachine.GetComponent<ClickAction>()!.onClick);
        At("foam", 2.5f, m.foam.GetComponent<DragControl>()!.onClick);
    }

    static void Sounds(Scene scene, TyreManager m)
    {
        var sounds = scene.CreateObject("Sounds");
        AudioSource Clip(string name, string clip, float volume = 0.7f)
        {
            var source = sounds.AddChild(name).AddComponent<AudioSource>();
            source.clip = clip;
            source.volume = volume;
            return source;
        }
        m.jackAud = Clip("jackAud", Clips.Jack);
        m.rmAudio = Clip("rmAudio", Clips.Wrench);
        m.cmAudio = Clip("cmAudio", Clips.Wrench);
        m.nutAud = Clip("nutAud", Clips.Ratchet);
        m.tyreAud1 = Clip("tyreAud1", Clips.Knock);
        m.tyreAud2 = Clip("tyreAud2", Clips.Fix);
        m.particleAud = Clip("particleAud", Clips.Sparkle);
        m.particleAud1 = Clip("particleAud1", Clips.Success);
        m.swipAud = Clip("swipAud", Clips.Swipe, 0.5f);
    }
}
