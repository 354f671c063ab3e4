using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Toolkit;

/// <summary>A headless game with a bare scene (a camera of half-height 5 at the origin) built by the test.</summary>
static class Rig
{
    public const string SceneName = "ToolkitRig";

    public static GameHost Host(Action<Scene> build, Action<GameHost>? before = null)
    {
        var host = GameHost.Headless();
        before?.Invoke(host);
        host.World.Scenes.Table.Register(new SceneDefinition(SceneName, scene =>
        {
            SceneCamera.Add(scene, 5f, Rgba.White);
            build(scene);
        }));
        host.LoadScene(SceneName);
        host.Step();
        return host;
    }

    /// <summary>Holds the pointer at the point for the given steps (the first one presses).</summary>
    public static void Hold(this GameHost host, Vector2 at, int steps)
    {
        for (int i = 0; i < steps; i++) { if (i == 0) host.Pointer.Press(at); else host.Pointer.MoveTo(at); }
    }

    public static bool Near(float expected, float actual, float tolerance = 1e-3f) => MathF.Abs(expected - actual) <= tolerance;

    public static bool Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) => Vector2.Distance(expected, actual) <= tolerance;
}
