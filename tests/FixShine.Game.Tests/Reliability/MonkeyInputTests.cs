using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Reliability;

/// <summary>Random taps, double taps, drags and holds everywhere, then the auto player must still finish the scene.</summary>
public class MonkeyInputTests
{
    const float MonkeySeconds = 15f, FinishSeconds = 400f;

    public static TheoryData<string, int> ScenesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        using var host = GameHost.Headless();
        foreach (var scene in host.World.Scenes.Table.All.Select(s => s.Name))
            foreach (var seed in new[] { 1, 2 }) data.Add(scene, seed);
        return data;
    }

    [Theory, MemberData(nameof(ScenesAndSeeds))]
    public void After_random_input_the_scene_can_still_be_finished(string scene, int seed)
    {
        using var host = GameHost.Headless(seed: seed);
        host.LoadScene(scene);
        host.Step();

        // A hook that throws fails the test here: the harness rethrows them.
        new MonkeyInput(host.World, seed).Run(MonkeySeconds);

        Assert.True(host.ActiveScene != scene || host.AutoPlayer.PlayScene(FinishSeconds),
            $"{scene} (seed {seed}) could not be finished after the random input");
    }
}
