/*
 * Checks the music and the vibration loop of SoundManager in a scene that holds only the shared
 * objects. Started writes the vibration setting, registers and loads that scene, and steps twice
 * so the manager is up. The tests then read what the host recorded in SoundsPlayed, Audio and
 * Vibrations.
 */
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>
    /// A null setting leaves the key unwritten, which is a different case from a stored 0.
    /// </summary>
    static GameHost Started(int? vib)
    {
        var host = GameHost.Headless();
        if (vib is { } v) host.Prefs.SetInt(Keys.Vib, v);
        host.World.Scenes.Table.Register(new("Bare", FixShine.Game.SceneBuilders.Common.SharedObjects.Add));
        host.LoadScene("Bare");
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_second_audio_object_does_not_restart_or_double_the_music()
    {
        using var host = Started(1);
        var first = SoundManager.instance!;
        // Loading the scene again adds the shared objects a second time, and the first manager
        // must be the one that stays.
        host.LoadScene("Bare");
        host.Step(2);
        Assert.Same(first, SoundManager.instance);
        // The history shows the music was started once, and the line after it that one copy is
        // playing now.
        Assert.Equal(1, host.SoundsPlayed.Count(c => c == Clips.Music));
        Assert.Single(host.Audio.Playing(), p => p.Clip == Clips.Music);
        Assert.Single(host.World.Scenes.AllObjects(), o => o.GetComponent<SoundManager>() != null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(null)]
    public void No_vibration_when_the_setting_is_off_or_missing(int? vib)
    {
        using var host = Started(vib);
        SoundManager.instance!.LoopVibration();
        host.Step(30);
        Assert.Empty(host.Vibrations);
    }

    [Fact]
    public void The_loop_pulses_every_frame_until_stopped()
    {
        using var host = Started(1);
        SoundManager.instance!.LoopVibration();
        host.Step(20);
        var during = host.Vibrations.Count;
        // Twenty frames give one pulse each, and the range leaves room for one more.
        Assert.InRange(during, 20, 21);
        Assert.All(host.Vibrations, ms => Assert.Equal(8, ms));
        SoundManager.instance.stopVibration();
        host.Step(20);
        Assert.Equal(during, host.Vibrations.Count);
    }

    [Fact]
    public void Stop_without_a_loop_only_sets_the_flag_and_the_next_start_clears_it()
    {
        using var host = Started(1);
        var sound = SoundManager.instance!;
        sound.stopVibration();
        Assert.True(sound.StopVibrate);
        // The earlier stop must not silence a loop that starts after it.
        sound.LoopVibration();
        Assert.False(sound.StopVibrate);
        host.Step(5);
        Assert.NotEmpty(host.Vibrations);
    }
}
