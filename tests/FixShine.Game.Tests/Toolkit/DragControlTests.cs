/*
 * Checks DragControl, which brings a tool to the pointer wherever the press lands, and enlarges
 * and tilts it while held. Build makes one tool with water, looping sound and a drag hint, and
 * returns it with a host the caller must dispose. The tests press, hold for a number of frames and
 * release, then run the host long enough for the tool to settle. They tell apart three ways a hold
 * ends or fails: a release, a disable, and a press that began on a screen panel.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

public class DragControlTests
{
    /// <summary>
    /// Both held values differ from the default rest pose in Build, a scale of 0.8 and 10 degrees,
    /// so a held tool cannot pass for a resting one.
    /// </summary>
    const float Tilt = 30f;
    const float Held = 1.2f;

    sealed class Tool
    {
        public DragControl Drag = null!;
        public GameObject Water = null!;
        public AudioSource Sound = null!;
        public GameObject Hint = null!;
        public int Clicks;
    }

    /// <summary>
    /// The start angle is 10 rather than 0, so a tool that returned to zero instead of its own
    /// angle would be noticed. Passing false for enabled turns the component off as the scene is
    /// built.
    /// </summary>
    static (GameHost Host, Tool Tool) Build(bool withWater = true, Vector2? restScale = null, float startAngle = 10f, bool enabled = true)
    {
        var tool = new Tool();
        var host = Rig.Host(scene =>
        {
            var go = scene.CreateObject("Tool");
            go.transform.position = new Vector2(3, -3);
            go.transform.localScale = restScale ?? new Vector2(0.8f);
            go.transform.localRotation = startAngle;
            tool.Water = go.AddChild("Water");
            tool.Water.SetActive(false);
            tool.Sound = go.AddComponent<AudioSource>();
            tool.Sound.clip = "water";
            tool.Sound.loop = true;
            tool.Hint = scene.CreateObject("DragHint");
            tool.Drag = go.AddComponent<DragControl>();
            tool.Drag.enabled = enabled;
            // Only the component's reference is dropped; the water object still exists in the
            // scene.
            tool.Drag.water = withWater ? tool.Water : null;
            tool.Drag.dragIndi = tool.Hint;
            tool.Drag.toolAud = tool.Sound;
            tool.Drag.objScale = Held;
            tool.Drag.rotateAngle = Tilt;
            tool.Drag.restSize = 5f; // authored value; the start overwrites it
            tool.Drag.onClick.AddListener(() => tool.Clicks++);
        });
        return (host, tool);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-2.5f, 4f)]
    [InlineData(2.8f, -4.9f)]
    public void A_press_anywhere_puts_the_tool_centre_under_the_pointer_on_that_frame(float x, float y)
    {
        var (host, tool) = Build();
        using var _ = host;
        // The tool rests at (3, -3), away from each of the tested points, so the press has to
        // bring it over.
        host.Pointer.Press(new Vector2(x, y));
        Assert.True(Rig.Near(new Vector2(x, y), tool.Drag.transform.position));
        Assert.True(tool.Drag._isStart);
        Assert.True(tool.Water.activeSelf);
        Assert.True(tool.Sound.isPlaying);
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void OnClick_fires_once_per_held_frame_and_only_with_water_bound(bool withWater, int expected)
    {
        var (host, tool) = Build(withWater);
        using var _ = host;
        // Two holds of six frames with a release between them give 12 clicks. Without water bound,
        // the same 12 frames give none.
        host.Hold(Vector2.Zero, 6);
        host.Pointer.Release();
        host.Hold(Vector2.One, 6);
        Assert.Equal(expected, tool.Clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_non_uniform_rest_scale_becomes_uniform_after_the_first_release_or_disable(bool byRelease)
    {
        // The horizontal part is taken as the rest size, so (0.7, 1.3) settles at (0.7, 0.7) and
        // the height is not restored.
        var (host, tool) = Build(restScale: new Vector2(0.7f, 1.3f));
        using var _ = host;
        host.Hold(Vector2.Zero, 10);
        // Both ways of ending a hold must shrink the tool to the same uniform size.
        if (byRelease) host.Pointer.Release(); else tool.Drag.enabled = false;
        host.Run(0.3f);
        Assert.Equal(0.7f, tool.Drag.restSize);
        Assert.True(Rig.Near(new Vector2(0.7f), tool.Drag.transform.localScale));
    }

    [Fact]
    public void Held_it_grows_and_tilts_and_release_turns_it_back_where_it_was_let_go()
    {
        var (host, tool) = Build();
        using var _ = host;
        // Twenty frames are enough for the growth and the tilt to finish, so the exact held values
        // can be compared.
        host.Hold(new Vector2(1, 1), 20);
        Assert.True(Rig.Near(new Vector2(Held), tool.Drag.transform.localScale));
        Assert.True(Rig.Near(Tilt, tool.Drag.transform.rotation));
        host.Pointer.Release();
        host.Run(0.3f);
        // Only size and angle go back. The tool stays at (1, 1) and does not return to (3, -3).
        Assert.True(Rig.Near(new Vector2(1, 1), tool.Drag.transform.position));
        Assert.True(Rig.Near(10f, tool.Drag.transform.rotation));
        Assert.True(Rig.Near(new Vector2(0.8f), tool.Drag.transform.localScale));
        Assert.False(tool.Water.activeSelf);
        Assert.False(tool.Sound.isPlaying);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(2.8f, -4.9f, true)]   // under the banner, at the right edge
    [InlineData(-2.8f, 4.9f, true)]   // behind the top panels, at the left edge
    public void Let_go_outside_the_play_area_it_glides_back_in_and_touches_nothing_on_the_way(float x, float y, bool moves)
    {
        var (host, tool) = Build();
        using var _ = host;
        // Added by the test so that it can watch the tool switch its collider off and on again.
        var hit = tool.Drag.gameObject.AddComponent<FixShine.Engine.Physics.CircleCollider2D>();
        var at = new Vector2(x, y);
        host.Hold(at, 10);
        host.Pointer.Release();
        // One step after the release the glide is still under way, so the collider is off if the
        // tool has to move and on if it does not.
        host.Step();
        Assert.Equal(!moves, hit.enabled);
        host.Run(0.5f);
        var camera = host.World.MainCamera!;
        var rest = tool.Drag.transform.position;
        // Keep must return the resting point unchanged, which shows that the tool has come to rest
        // inside the play area.
        Assert.Equal(rest, PlayArea.Keep(camera, rest));
        Assert.Equal(moves, !Rig.Near(at, rest));
        Assert.True(hit.enabled);
    }

    [Fact]
    public void Disabled_while_held_it_shrinks_and_falls_silent_but_stays_tilted()
    {
        var (host, tool) = Build();
        using var _ = host;
        host.Hold(Vector2.Zero, 20);
        tool.Drag.enabled = false;
        // Holding on after the disable must not bring back the size, the water or the sound.
        host.Hold(Vector2.Zero, 20);
        Assert.True(Rig.Near(new Vector2(0.8f), tool.Drag.transform.localScale));
        // Unlike a release, a disable leaves the angle alone, so the tool stays at 30 degrees and
        // not at its starting 10.
        Assert.True(Rig.Near(Tilt, tool.Drag.transform.rotation));
        Assert.False(tool.Sound.isPlaying);
        Assert.False(tool.Water.activeSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_hint_shown_again_is_hidden_at_once_unless_the_controller_cleared_isStart(bool clear, bool hintStays)
    {
        var (host, tool) = Build();
        using var _ = host;
        host.Hold(Vector2.Zero, 3);
        host.Pointer.Release();
        Assert.False(tool.Hint.activeSelf);
        // The flag outlives the release, and while it is set the next step hides the hint again. A
        // controller that wants the hint to stay must clear the flag before showing it.
        if (clear) tool.Drag._isStart = false;
        tool.Hint.SetActive(true);
        host.Step();
        Assert.Equal(hintStays, tool.Hint.activeSelf);
    }

    [Fact]
    public void Disabled_before_its_first_start_it_keeps_its_size()
    {
        var (host, tool) = Build(enabled: false);
        using var _ = host;
        var before = tool.Drag.transform.localScale;
        // Turned on and off with no step between, so the tool never starts and restSize still
        // holds the authored 5. Shrinking to that value would blow the tool up from 0.8.
        tool.Drag.enabled = true;
        tool.Drag.enabled = false;
        host.Run(0.3f);
        Assert.Equal(before, tool.Drag.transform.localScale);
    }

    [Fact]
    public void Two_enabled_tools_both_follow_the_pointer()
    {
        var (host, tool) = Build();
        using var _ = host;
        // Has no water, sound or hint bound, and must follow the pointer all the same.
        var second = host.World.Scenes.Active.CreateObject("Other").AddComponent<DragControl>();
        // Gives the new tool a step to start before the hold begins.
        host.Step();
        host.Hold(new Vector2(-2, 2), 2);
        Assert.True(Rig.Near(new Vector2(-2, 2), tool.Drag.transform.position));
        Assert.True(Rig.Near(new Vector2(-2, 2), second.transform.position));
    }

    [Fact]
    public void A_press_that_begins_on_a_screen_panel_never_becomes_a_tool_hold()
    {
        var (host, tool) = Build();
        using var _ = host;
        // Takes raycasts, which is what lets the panel claim the press before the tool does.
        var panel = Ui.Image(Ui.Canvas(host.World.Scenes.Active), "Card", null, Ui.Center, Vector2.Zero, new Vector2(400, 400), raycast: true).gameObject;
        host.Step();
        var rest = tool.Drag.transform.position;
        // The panel covers the screen's middle: a press there, held and dragged off it, leaves the tool where it was.
        host.Pointer.Press(Vector2.Zero);
        // The press is decided where it begins, so dragging off the panel must not hand it to the
        // tool.
        host.Pointer.MoveTo(new Vector2(2f, 3f));
        Assert.Equal(rest, tool.Drag.transform.position);
        Assert.False(tool.Drag._isStart);
        Assert.True(tool.Hint.activeSelf);
        Assert.Equal(0, tool.Clicks);
        host.Pointer.Release();
        // With the panel gone the same press takes the tool, which shows that the panel alone had
        // held it back.
        panel.SetActive(false);
        host.Pointer.Press(Vector2.Zero);
        Assert.True(Rig.Near(Vector2.Zero, tool.Drag.transform.position));
    }
}
