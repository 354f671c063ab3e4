/*
 * Pairs a build step with the sprites it uses, then fills one canvas with the menu backdrop and
 * the shell's panels and hands those panels to the tour component sitting on that same canvas.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Showcase;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>Developer scene: the shell's panels in turn (loading, interstitial, coin offer, rate), then home.</summary>
public static class ShellShowcaseScene
{
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");
    const float CameraSize = 5f;

    public static SceneDefinition Definition => new(Scenes.ShellShowcase, Build,
        new[] { "bg/menu" }.Concat(ShowcasePanelsBuilder.Sprites).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, CameraSize, Sky);
        var canvas = Ui.Canvas(scene);
        Ui.Backdrop(canvas, "Backdrop", "bg/menu", raycast: false);
        var tour = canvas.AddComponent<ShellShowcase>();
        // The panels are built as an argument, so they exist before the tour is bound to them.
        ShowcaseBinding.Bind(tour, ShowcasePanelsBuilder.Build(canvas));
    }
}
