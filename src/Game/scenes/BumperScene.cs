using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders.Bumper;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bumper repair: a close-up of the car's nose, the worn bumper in the middle of the view.</summary>
public static class BumperScene
{
    static readonly Rgba Wall = Rgba.Hex("DCEBF6");
    const float ChoiceShotDelay = 2.2f;

    public static SceneDefinition Definition => new(Scenes.BumberScene, Build,
        BumperCloseUpBuilder.Sprites.Concat(BumperSandingBuilder.Sprites).Concat(BumperScreen.Sprites).Concat(BumperEffects.Sprites)
            .Concat(new[] { HandHints.Sprite }).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject("BumperManager").AddComponent<BumperManager>();
        var camera = SceneCamera.Add(scene, BumperLayout.WideSize, Wall);
        var bumpers = BumperCloseUpBuilder.Build(scene);
        var sanding = BumperSandingBuilder.Build(scene, m.BumperClean);
        var screen = BumperScreen.Build(Ui.Canvas(scene), sanding.Sander.Drag, m.Bumper, m.BumberEnd, m.Replay);
        var fx = BumperEffects.Build(scene);
        BumperBinding.Bind(m, camera, bumpers, sanding, screen, fx);
        ChoiceShot(m, sanding.Task);
    }

    /// <summary>A picture of the bumper bar once it is up, when the host takes them.</summary>
    static void ChoiceShot(BumperManager m, Cleaner sanded) =>
        sanded.OnTaskComp.AddListener(() => m.Invoke(() => Screenshots.Request(m.World, "bumper-choice"), ChoiceShotDelay, "Shot bumper-choice"));
}
