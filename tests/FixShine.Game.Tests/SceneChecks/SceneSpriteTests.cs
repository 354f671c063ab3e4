using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.SceneChecks;

/// <summary>
/// Every scene of the game, played by the auto player until it hands over to another scene: each
/// sprite any of its objects carries must be in the scene's own list, or the host would rasterise it
/// on the main thread mid-scene; and each sprite shown must be in the part of that list the scene
/// asks to have ready for the save it was loaded at.
/// </summary>
public class SceneSpriteTests
{
    const float PlaySeconds = 400f;
    /// <summary>Frames between two looks at the scene; objects carry their sprites hidden or shown, so only a sprite swapped in for less than this could slip by.</summary>
    const int LookEvery = 30;

    /// <summary>The hub's look at each value of "Task", so every car look and in-hub task is drawn.</summary>
    static readonly int[] LookAtTask = { 0, 0, 1, 3, 4, 5, 6, 6 };

    /// <summary>Each scene of the game on a fresh save.</summary>
    public static TheoryData<string> Everyone()
    {
        using var host = GameHost.Headless();
        return new TheoryData<string>(host.World.Scenes.Table.All.Select(s => s.Name));
    }

    [Theory]
    [MemberData(nameof(Everyone))]
    public void A_scene_draws_only_the_sprites_it_declares(string scene) => Check(scene, -1);

    /// <summary>The hub's rows, in a class of their own so they run beside the others.</summary>
    public class Hub
    {
        public static TheoryData<int> Tasks() => new(Enumerable.Range(0, LookAtTask.Length));

        [Theory]
        [MemberData(nameof(Tasks))]
        public void The_hub_at_every_task_draws_only_the_sprites_it_declares(int task) => Check(Scenes.MainCar1, task);

        [Theory]
        [InlineData(0)]
        [InlineData(2)] // past the cargo's clear-out
        public void The_bus_garage_hub_draws_only_the_sprites_it_declares(int busLevel) => Check(Scenes.MainCar1, -1, busGarage: true, busLevel);
    }

    /// <summary>Plays the scene on a fresh save (task -1) or a save at the task until it hands over, looking at what it carries.</summary>
    static void Check(string scene, int task, bool busGarage = false, int busLevel = 0)
    {
        using var host = GameHost.Headless();
        if (busGarage)
        {
            host.Prefs.SetInt(Keys.Mode, 1);
            host.Prefs.SetInt(Keys.BusLvl, busLevel);
        }
        if (task >= 0)
        {
            host.Prefs.SetInt(Keys.Task, task);
            host.Prefs.SetInt(Keys.C1, LookAtTask[task]);
            host.Prefs.SetInt(Keys.CoinCheck, Math.Max(0, task - 1)); // the coin flight of the last task's reward
            if (task > 0) host.Prefs.SetInt(Keys.Leaf, 2);
        }
        var declared = host.World.Scenes.Table.Get(scene)!.Sprites?.ToHashSet(StringComparer.Ordinal) ?? new HashSet<string>();
        var undeclared = new SortedSet<string>(StringComparer.Ordinal);
        var unprepared = new SortedSet<string>(StringComparer.Ordinal);
        var ready = new HashSet<string>(StringComparer.Ordinal);
        // A reload of the same scene (the hub going into a task of its own) narrows the list again.
        host.World.Scenes.Loaded += name =>
        {
            ready.Clear();
            ready.UnionWith(host.World.Scenes.Table.Get(name)!.SpritesFor(host.Prefs) ?? Array.Empty<string>());
        };
        host.LoadScene(scene);
        var frame = 0;
        host.AutoPlayer.PlayUntil(() =>
        {
            if (host.ActiveScene != scene) return true;
            if (frame++ % LookEvery == 0)
            {
                foreach (var id in Carried(host.World, shownOnly: false)) if (!declared.Contains(id)) undeclared.Add(id);
                foreach (var id in Carried(host.World, shownOnly: true)) if (!ready.Contains(id)) unprepared.Add(id);
            }
            return false;
        }, PlaySeconds);
        Assert.True(undeclared.Count == 0, $"{scene} (Task {task}) draws sprites it does not declare: {string.Join(", ", undeclared)}");
        Assert.True(unprepared.Count == 0, $"{scene} (Task {task}) shows sprites it did not ask to have ready: {string.Join(", ", unprepared)}");
    }

    /// <summary>Every sprite id the loaded objects carry, shown or not (or only those in shown objects).</summary>
    static IEnumerable<string> Carried(World world, bool shownOnly)
    {
        foreach (var o in world.Scenes.AllObjects())
        {
            if (o.IsDestroyed || (shownOnly && !o.activeInHierarchy)) continue;
            if (o.GetComponent<SpriteRenderer>()?.sprite is { Length: > 0 } renderer) yield return renderer;
            if (o.GetComponent<Image>()?.sprite is { Length: > 0 } image) yield return image;
            if (o.GetComponent<ScratchCard>()?.sprite is { Length: > 0 } card) yield return card;
            if (o.GetComponent<ParticleEffect>()?.sprite is { Length: > 0 } particles) yield return particles;
        }
    }
}
