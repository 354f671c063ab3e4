/*
 * Runs two headless games side by side and checks that static accessors such as
 * SoundManager.instance answer for the game that ran last. The order of calls therefore matters:
 * Shared() is read straight after the host it is meant to describe has moved.
 */
using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

/// <summary>Two games in one process, stepped in turn: each reaches its own shared objects and hears its own console.</summary>
public class SharedPerWorldTests
{
    static GameHost Door()
    {
        var host = GameHost.Headless();
        host.LoadScene(Scenes.DoorScene);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// The order is relied on below: index 4 is the DoorManager.
    /// </summary>
    static object?[] Shared() =>
        new object?[] { SoundManager.instance, AdsManager.Instance, AdsManager.m_Remote, DataHolder.dataHolder, DoorManager.instance };

    [Fact]
    public void Two_hosts_never_see_each_others_shared_objects()
    {
        using var a = Door();
        var ofA = Shared();
        using var b = Door();
        var ofB = Shared();

        Assert.All(ofA.Concat(ofB), Assert.NotNull);
        Assert.All(ofA.Zip(ofB), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.All(ofB.OfType<Component>(), c => Assert.Same(b.World, c.World));
        a.Step();
        // Stepping the first game turns the static accessors back to its own five objects.
        Assert.Equal(ofA, Shared());
        // Leaving the door in one game leaves the other's controller registered.
        a.LoadScene(Scenes.MainCar1);
        a.Step();
        Assert.Null(DoorManager.instance);
        b.Step();
        Assert.Same(ofB[4], DoorManager.instance);
    }

    [Fact]
    public void Each_host_records_only_its_own_console_lines()
    {
        using var a = Door();
        using var b = GameHost.Headless();
        b.LoadScene(Scenes.MainMenu);
        b.Step(2);
        Assert.Contains("Bus DataHolder", a.Log);
        // The count is taken before the other game fails to load a scene, so one stray line in
        // this log would show.
        var aLines = a.Log.Count;
        b.LoadScene("NoSuchScene");
        Assert.Contains(b.Log, l => l.Contains("NoSuchScene"));
        Assert.Equal(aLines, a.Log.Count);
    }
}
