using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>
/// Builds and steps the first scene once in a silent throwaway world on a worker while the window
/// opens, so the code the real build and first step run is compiled by the time the main thread
/// gets there. Nothing of it is seen, heard, logged or saved.
/// </summary>
public static class FirstSceneWarmUp
{
    // The build, then the first steps' Start and Update hooks.
    const int Steps = 2;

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
                host.Step(Steps);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: the real build reports its own faults.
            }
        });
    }
}
