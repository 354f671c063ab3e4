using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>
/// Builds the first scene once in a silent throwaway world on a worker while the window opens, so
/// the code the real build runs is compiled by the time the main thread gets there. Nothing of it is
/// seen, heard, logged or saved. Built only, never stepped: a first Start would create the process's
/// hang monitor before the window has told it the graphics device. (<see cref="SceneWarmup"/> builds
/// the other scenes, stepped, once the window is open.)
/// </summary>
public static class FirstSceneWarmUp
{
    public static Task Start(string scene)
    {
        // Without the caller's flow the throwaway world's lines reach no log sink.
        using var detached = ExecutionContext.SuppressFlow();
        return Task.Run(() =>
        {
            try
            {
                using var host = GameHost.Headless();
                host.LoadScene(scene);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: the real build reports its own faults.
            }
        });
    }
}
