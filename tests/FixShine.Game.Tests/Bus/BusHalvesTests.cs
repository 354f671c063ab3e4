/*
 * Checks the wash and the rust scene with one set of tests, since both hand out a tool, take it
 * away for a camera pan and hand it out again on the other half. A test opens a scene through
 * BusStage, wraps its manager in Parts, then either rubs by hand or lets the auto player work.
 * Progress of the scratch surface and the enabled flag of the drag control show which phase the
 * scene is in.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scratch;
using FixShine.Game.Bus;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

/// <summary>The wash and the rust removal: one design, played in two halves with the camera.</summary>
public class BusHalvesTests
{
    /// <summary>
    /// Pairs a scene with its own level on the ladder; the replay test stores another level and
    /// uses this number for its last check alone.
    /// </summary>
    public static readonly TheoryData<string, int> Scenes_ = new() { { Scenes.BusWash, 0 }, { Scenes.BusRust, 6 } };

    sealed record Parts(BusSurfaceManager M, GameObject Tool, ScratchSurface Surface)
    {
        public DragControl Drag => Tool.GetComponent<DragControl>()!;
    }

    /// <summary>
    /// Maps the differently named tool and surface fields of the two managers to one shape, and
    /// throws when the scene has neither manager, so a wrong scene name fails at once.
    /// </summary>
    static Parts Of(GameHost host) => host.Find<BusSurfaceManager>() switch
    {
        BusWashManager w => new Parts(w, w.waterGun, w.dirtScratch),
        BusRustManager r => new Parts(r, r.sander, r.rustScratch),
        _ => throw new InvalidOperationException("no two-half scene"),
    };

    /// <summary>Presses, zigzags across the bus where the camera looks and lets go.</summary>
    static void Rub(GameHost host, float seconds)
    {
        // Taken from the camera at the moment of the call, so the same stroke lands in view
        // before, during and after the pan.
        var x = host.World.MainCamera!.transform.position.X;
        host.Pointer.Press(new(x - 3f, 0f));
        var frames = (int)(seconds * 60);
        // X sweeps from 3 left of the centre to almost 3 right of it, while i % 20 - 10 runs from
        // -10 to 9, so y climbs from -2 to 1.8 and jumps back every 20 moves.
        for (int i = 0; i < frames; i++) host.Pointer.MoveTo(new(x - 3f + 6f * i / frames, (i % 20 - 10) * 0.2f));
        host.Pointer.Release();
    }

    [Theory]
    [MemberData(nameof(Scenes_))]
    public void Presses_before_the_hand_over_scratch_nothing(string scene, int level)
    {
        using var host = BusStage.Scene(scene, level);
        var p = Of(host);
        Rub(host, 2f);
        // The rub came before the drag control was enabled, so the surface must still be
        // untouched.
        Assert.Equal(0f, p.Surface.Progress);
        Assert.False(p.Drag.enabled);
        Assert.True(host.RunUntil(() => p.Drag.enabled, 2));
        Assert.True(p.M.DragIndi.activeSelf);
        Assert.Equal(p.M.Values.FirstToolX, p.Tool.transform.position.X, 2);
    }

    [Theory]
    [MemberData(nameof(Scenes_))]
    public void Past_the_mid_mark_the_tool_is_handed_over_again_on_the_left_half_with_its_drag_hint(string scene, int level)
    {
        using var host = BusStage.Scene(scene, level);
        var p = Of(host);
        Assert.True(host.AutoPlayer.PlayUntil(() => !p.Tool.activeSelf, 60));
        var mid = p.Surface.Progress;
        // The tool vanishes at the mid mark; a range is checked because the exact progress depends
        // on the strokes played.
        Assert.InRange(mid, 0.45f, 0.7f);
        // The pan: nothing to grab, nothing scratches.
        Assert.False(p.Drag.enabled);
        Rub(host, 1.5f);
        // Compared without tolerance, as a rub during the pan must not add even a little progress.
        Assert.Equal(mid, p.Surface.Progress);
        Assert.True(host.RunUntil(() => p.Drag.enabled, 4));
        Assert.True(p.Tool.activeSelf);
        // The first half was already dragged, so the control must come back with this flag cleared
        // as well as enabled.
        Assert.False(p.Drag._isStart);
        Assert.True(p.M.DragIndi.activeSelf);
        Assert.Equal(p.M.Values.SecondToolAt, p.Tool.transform.position);
        Assert.Equal(BusSurfaceManager.LeftHalfX, p.M.mainCamera.transform.position.X, 2);
        Assert.Equal(BusSurfaceManager.HalfSize, p.M.mainCamera.orthographicSize, 2);
    }

    [Theory]
    [InlineData(Scenes.BusWash, 0, 2)]
    [InlineData(Scenes.BusRust, 6, 0)]
    public void The_camera_moves_sound_only_in_the_wash(string scene, int level, int zooms)
    {
        using var host = BusStage.Scene(scene, level);
        var p = Of(host);
        // Stops at the end panel, when the camera is back at the whole-bus view; by then the wash
        // has played the whoosh twice and the rust removal not once.
        Assert.True(host.AutoPlayer.PlayUntil(() => p.M.endPanel.activeSelf, 120));
        Assert.Equal(zooms, host.SoundsPlayed.Count(c => c == Clips.Whoosh));
        Assert.Equal(BusSurfaceManager.WholeSize, p.M.mainCamera.orthographicSize, 2);
        Assert.Equal(BusSurfaceManager.WholeX, p.M.mainCamera.transform.position.X, 2);
    }

    [Theory]
    [MemberData(nameof(Scenes_))]
    public void A_replay_plays_the_same_chain_and_leaves_level_and_coins_alone(string scene, int level)
    {
        // Menu 1 marks a replay, and level 3 belongs to neither scene, so a payout or a level step
        // would show against the stored 70 and 3.
        using var host = BusStage.Scene(scene, level: 3, menu: 1, coins: 70);
        Assert.True(host.AutoPlayer.PlayScene(150));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal((70, 3), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Menu", scene, "Complete")));
        Assert.Equal(level, TaskOrder.Bus.NumberOf(scene));
    }
}
