/*
 * Checks a stored lock, a turning wheel and a pulsing scale on bare headless scenes made through
 * Rig.Host. The lock tests store a value before the scene loads, then find the button and its lock
 * by path. The wheel and pulse tests keep the component made in the build callback, run the host
 * for a set time and read its transform.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class SmallBehaviourTests
{
    /// <summary>
    /// Both the lock object's name and its key in Prefs, so the two must match.
    /// </summary>
    const string LockName = "FrontBoard";

    static GameHost LockScene(Action<GameHost>? before = null) => Rig.Host(scene =>
    {
        var canvas = scene.CreateObject("Canvas");
        var button = canvas.AddChild("Board").AddComponent<Button>();
        canvas.AddChild(LockName).AddComponent<UnLocking>().objBtn = button;
    }, before);

    static (Button Button, GameObject Lock) LockParts(GameHost host) =>
        (host.Find("Canvas/Board")!.GetComponent<Button>()!, host.Find("Canvas/" + LockName)!);

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_lock_opens_at_start_only_for_a_stored_1(int? stored, bool open)
    {
        // The null row writes nothing, which tests a key that was never set.
        using var host = LockScene(h => { if (stored is { } v) h.Prefs.SetInt(LockName, v); });
        var (button, cover) = LockParts(host);
        Assert.Equal(open, button.enabled);
        Assert.Equal(open, button.interactable);
        Assert.Equal(!open, cover.activeSelf);
    }

    [Fact]
    public void UnlockObj_frees_the_button_for_good()
    {
        using var host = LockScene(h => h.Prefs.SetInt(LockName, 2));
        var (_, cover) = LockParts(host);
        cover.GetComponent<UnLocking>()!.UnlockObj();
        Assert.Equal(1, host.Prefs.GetInt(LockName));
        // The reload builds new objects while the host keeps its Prefs, so the parts are looked up
        // again below.
        host.LoadScene(Rig.SceneName);
        host.Step();
        var (button, again) = LockParts(host);
        Assert.True(button.enabled && button.interactable);
        Assert.False(again.activeSelf);
    }

    [Fact]
    public void A_wheel_turns_clockwise_keeps_its_angle_when_disabled_and_resumes_from_it()
    {
        Z wheel = null!;
        using var host = Rig.Host(scene =>
        {
            wheel = scene.CreateObject("Tyre").AddComponent<Z>();
            wheel.speed = 30f;
        });
        host.Run(0.5f);
        var turned = wheel.transform.rotation;
        Assert.True(turned < 30f - 90f);
        wheel.enabled = false;
        host.Run(1f);
        Assert.Equal(turned, wheel.transform.rotation);
        wheel.enabled = true;
        host.Run(0.5f);
        // Half a second at speed 30 is about 100 degrees, or 3.3 per step of 1/60 s; the tolerance
        // allows one step either way.
        Assert.True(Rig.Near(turned - 100f, wheel.transform.rotation, 4f));
    }

    [Theory]
    [InlineData(0.5f, 1.3f)]
    [InlineData(1.0f, 1f)]
    [InlineData(1.5f, 1.3f)]
    public void Scaling_pulses_between_the_rest_scale_and_the_range(float seconds, float expected)
    {
        Scaling pulse = null!;
        using var host = Rig.Host(scene =>
        {
            var go = scene.CreateObject("Tick");
            pulse = go.AddComponent<Scaling>();
            pulse.spriteSp = go.transform;
            pulse.scaleRange = 1.3f;
        });
        // Rig.Host has already run one step, so it is taken off to land on the peak at 0.5 s and
        // the rest scale at 1 s.
        host.Run(seconds - 1f / 60f);
        Assert.True(Rig.Near(new Vector2(expected), pulse.spriteSp.localScale, 0.03f));
    }
}
