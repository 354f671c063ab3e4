/*
 * Checks the bumper scene twice over: the auto player goes through sanding, choice and return to
 * the hub, then direct calls pin down what a choice saves. A first completion in order moves the
 * task on and sends one event, while a replay from the menu leaves the save as it was.
 */
using FixShine.Game.Car;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class BumperSceneTests
{
    const string Complete = "{\"Play\":{\"Bumber\":\"Complete\"}}";

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_auto_player_sands_chooses_and_goes_home_and_the_hub_counts_it(int seed)
    {
        // Drawing one or three numbers first shifts the random sequence, so the rows play
        // differently.
        using var host = TyreStage.Open(Scenes.BumberScene, 5, before: h => { for (int i = 0; i < seed; i++) h.World.Random.Next(); });
        Assert.True(host.AutoPlayer.PlayScene(120));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal(6, host.Prefs.GetInt(Keys.Task));
        Assert.Equal(6, host.Prefs.GetInt(Keys.C1));
        Assert.Equal(1, host.Prefs.GetInt(Keys.BumperC1));
        Assert.InRange(host.Prefs.GetInt(Keys.CB1), 1, 3);
        Assert.Single(host.Analytics, e => e.Json == Complete);
    }

    /// <summary>
    /// Choice 2 is saved as 3 in normal play, which leaves 0 to mean no choice; from the menu it
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 6, 6, 1)]
    [InlineData(0, 2, 3, 6, 6, 1)]
    [InlineData(1, 2, 0, 5, 0, 0)]
    public void The_choice_is_kept_as_its_index_plus_one_and_a_replay_keeps_and_counts_nothing(int menu, int choice, int cb1, int task, int c1, int events)
    {
        using var host = TyreStage.Open(Scenes.BumberScene, 5, menu);
        var m = host.Find<BumperManager>()!;
        m.Bumper(choice);
        // A second, late tap on another bumper changes nothing.
        m.Bumper((choice + 1) % 3);
        host.Run(2f);
        Assert.Equal(cb1, host.Prefs.GetInt(Keys.CB1));
        // Compares the whole row of bumpers, so the chosen one must be visible and the others
        // hidden.
        Assert.Equal(m.bumperSp.Select((_, i) => i == choice), m.bumperSp.Select(b => b.activeSelf));
        Assert.Equal(task, host.Prefs.GetInt(Keys.Task));
        Assert.Equal(c1, host.Prefs.GetInt(Keys.C1));
        Assert.Equal(events, host.Analytics.Count(e => e.Json == Complete));
        Assert.True(m.endPanel.activeSelf);
    }
}
