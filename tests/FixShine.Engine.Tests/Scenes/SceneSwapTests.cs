/*
 * Pins down when a scene change takes effect and what survives it. Scenes are built directly or
 * registered in the scene table, Probe components record lifecycle calls and running work, and the
 * tests step the world by hand to see on which step the swap happens. Fake preparers hold the
 * preparation task open, which separates asking for a scene from showing it.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Engine.Tests.Scenes;

public class SceneSwapTests
{
    sealed class Running
    {
        /// <summary>
        /// A one-element array lets the sequence and the test share a counter, since an iterator
        /// cannot take a ref parameter.
        /// </summary>
        public readonly int[] Steps = { 0 };
        public int Calls, Completions;
        public Probe Probe = null!;
    }

    /// <summary>Gives the probe a counting sequence, a delayed call and a tween, all still going after 10 steps.</summary>
    static Running StartEverything(Probe probe)
    {
        var r = new Running { Probe = probe };
        // The first count falls in the first step after the build, so Steps[0] equals the number
        // of steps run since then.
        probe.OnStarted = p =>
        {
            p.StartSequence(Routines.CountSteps(r.Steps), "count");
            p.Invoke(() => r.Calls++, 1f, "late");
            p.transform.TweenMoveX(5f, 1f).OnComplete(() => r.Completions++);
        };
        return r;
    }

    [Fact]
    public void A_swap_keeps_persistent_objects_and_ends_what_the_old_scene_was_running()
    {
        var world = TestWorld.Create();
        Running kept = null!, old = null!;
        world.Build("Hub", scene =>
        {
            var audio = scene.CreateObject("Audio");
            audio.DontDestroyOnLoad();
            kept = StartEverything(audio.AddComponent<Probe>());
            old = StartEverything(scene.CreateObject("Car").AddComponent<Probe>());
        });
        // Ten steps are well short of the one second that the call and the tween need, so the swap
        // catches both unfinished.
        world.Steps(10);
        world.Build("Door", scene => scene.CreateObject("Door"));
        world.Steps(2 * TestWorld.StepsPerSecond);

        Assert.Equal("Door", world.Scenes.ActiveName);
        Assert.Equal(new[] { "Audio", "Door" }, world.Scenes.AllObjects().Select(o => o.name));
        Assert.False(kept.Probe.gameObject.IsDestroyed);
        // The persistent probe counts on without a gap or a restart across the swap, and its call
        // and tween each finish exactly once in the two seconds that follow.
        Assert.Equal((10 + 2 * TestWorld.StepsPerSecond, 1, 1), (kept.Steps[0], kept.Calls, kept.Completions));
        Assert.Equal(5f, kept.Probe.transform.position.X);

        Assert.True(old.Probe.gameObject.IsDestroyed);
        // The count stays at 10 and nothing completes, although the same two seconds would have
        // been enough for the call and the tween.
        Assert.Equal((10, 0, 0), (old.Steps[0], old.Calls, old.Completions));
        // Taking the last two entries also shows that no further callback reaches the probe after
        // OnDestroy.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, old.Probe.Lifecycle.TakeLast(2));
    }

    [Fact]
    public void A_load_asked_for_during_a_step_swaps_at_its_end_and_the_new_scene_starts_before_its_first_update()
    {
        var world = TestWorld.Create();
        // Probes of both scenes write to this one list, so positions in it give the order of
        // events across the swap.
        var calls = new List<string>();
        world.Scenes.Table.Register(new SceneDefinition("Door", scene =>
        {
            var p = scene.CreateObject("door").AddComponent<Probe>();
            p.Calls = calls; p.Label = "door";
        }));
        world.Build("Hub", scene =>
        {
            var first = scene.CreateObject("button").AddComponent<Probe>();
            first.Calls = calls; first.Label = "button";
            first.OnUpdated = p => p.World.Scenes.Load("Door");
            var second = scene.CreateObject("later").AddComponent<Probe>();
            second.Calls = calls; second.Label = "later";
        });
        // The first step ends with the swap and the second gives the door its single Update; a
        // third step would add another Update to the expected list.
        world.Steps(2);
        Assert.Equal("Door", world.Scenes.ActiveName);
        var swap = calls.IndexOf("button.OnDestroy");
        Assert.True(calls.IndexOf("later.Update") < swap, "the step finished before the swap");
        Assert.Equal(new[] { "door.Awake", "door.OnEnable", "door.Start", "door.Update" }, calls.Where(c => c.StartsWith("door")));
    }

    sealed class ManualPreparer : IScenePreparer
    {
        /// <summary>
        /// The load stays pending until the test completes this source, which puts the moment of
        /// readiness under its control.
        /// </summary>
        public readonly TaskCompletionSource Ready = new();
        public Task Prepare(SceneDefinition scene) => Ready.Task;
    }

    [Fact]
    public void An_async_load_keeps_the_current_scene_running_until_the_next_is_prepared()
    {
        var world = TestWorld.Create();
        var preparer = new ManualPreparer();
        world.Services.Set<IScenePreparer>(preparer);
        world.Scenes.Table.Register(new SceneDefinition("Door", scene => scene.CreateObject("door")));
        Running hub = null!;
        world.Build("Hub", scene => hub = StartEverything(scene.CreateObject("car").AddComponent<Probe>()));
        world.Step();

        var load = world.Scenes.LoadAsync("Door");
        world.Steps(20);
        Assert.Equal("Hub", world.Scenes.ActiveName);
        // One step before the request and 20 after it make 21, so the waiting load cost the
        // running scene no step.
        Assert.Equal(21, hub.Steps[0]);
        Assert.False(load.IsDone);

        preparer.Ready.SetResult();
        // Completing the task does not by itself finish the load in this test; a step is run for
        // the swap to take place.
        world.Step();
        Assert.Equal("Door", world.Scenes.ActiveName);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void An_unknown_scene_name_leaves_the_scene_as_it_is()
    {
        var world = TestWorld.Create();
        world.Build("Hub", scene => scene.CreateObject("car"));
        world.Scenes.Load("NoSuchScene");
        world.Scenes.LoadNow("NoSuchScene");
        // Load may leave its work to the end of a step, so one is run before checking that Hub
        // still has its root.
        world.Step();
        Assert.Equal("Hub", world.Scenes.ActiveName);
        Assert.Single(world.Scenes.Active.Roots);
    }

    sealed class CountingPreparer : IScenePreparer
    {
        public readonly List<string> Prepared = new();
        /// <summary>
        /// The returned task never completes, so the world has to keep stepping while the
        /// preparation is still pending.
        /// </summary>
        public Task Prepare(SceneDefinition scene) { Prepared.Add(scene.Name); return new TaskCompletionSource().Task; }
    }

    [Fact]
    public void A_look_ahead_prepares_the_scene_without_loading_it()
    {
        var world = TestWorld.Create();
        var preparer = new CountingPreparer();
        world.Services.Set<IScenePreparer>(preparer);
        world.Scenes.Table.Register(new SceneDefinition("Door", scene => scene.CreateObject("door")));
        world.Build("Hub", scene => scene.CreateObject("car"));

        world.Scenes.Prefetch("Door");
        world.Scenes.Prefetch("NoSuchScene");
        world.Steps(5);
        Assert.Equal("Hub", world.Scenes.ActiveName);
        // Hub is missing from the list because Build does not go through the preparer, and the
        // unknown name never reaches it.
        Assert.Equal(new[] { "Door" }, preparer.Prepared);
    }
}
