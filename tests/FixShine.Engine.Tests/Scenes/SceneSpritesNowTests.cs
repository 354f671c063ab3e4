/*
 * Checks which sprite ids reach the scene preparer when a scene's needs depend on the save.
 * HubAndDoor installs a RecordingPreparer and registers two scenes; the tests then call Prefetch
 * or LoadAsync and compare the recorded requests in order. No step is run, so the requests must
 * arrive during those calls themselves.
 */
using FixShine.Engine.Scenes;
using FixShine.Engine.Tests.Core;

namespace FixShine.Engine.Tests.Scenes;

/// <summary>A scene that draws less at some saves is prepared with the part the save wants, on a load and a look-ahead alike.</summary>
public class SceneSpritesNowTests
{
    sealed class RecordingPreparer : IScenePreparer
    {
        public readonly List<IReadOnlyList<string>?> Asked = new();
        public Task Prepare(SceneDefinition scene) { Asked.Add(scene.Sprites); return Task.CompletedTask; }
    }

    static (FixShine.Engine.Core.World World, RecordingPreparer Preparer) HubAndDoor()
    {
        var world = TestWorld.Create();
        var preparer = new RecordingPreparer();
        world.Services.Set<IScenePreparer>(preparer);
        world.Scenes.Table.Register(new SceneDefinition("Hub", _ => { }, new[] { "car", "bus" })
        {
            SpritesNow = prefs => prefs.GetInt("Mode") == 1 ? new[] { "car", "bus", "car" } : new[] { "car" },
        });
        world.Scenes.Table.Register(new SceneDefinition("Door", _ => { }, new[] { "door" }));
        return (world, preparer);
    }

    [Fact]
    public void The_preparer_gets_the_sprites_for_the_save_as_it_stands()
    {
        var (world, preparer) = HubAndDoor();

        // Mode is unset here, so SpritesNow yields just car. With Mode at 1, its car, bus, car
        // arrives as car, bus, while Door, having no SpritesNow, sends its declared list.
        world.Scenes.Prefetch("Hub");
        world.Prefs.SetInt("Mode", 1);
        world.Scenes.LoadAsync("Hub");
        world.Scenes.LoadAsync("Door");

        Assert.Equal(new[] { new[] { "car" }, new[] { "car", "bus" }, new[] { "door" } }, preparer.Asked);
    }

    [Fact]
    public void A_look_ahead_for_a_save_still_to_come_asks_for_the_part_given_whatever_the_save_is_now()
    {
        var (world, preparer) = HubAndDoor();
        // The given list replaces the car that SpritesNow would yield, and duplicates drop out in
        // order of first appearance.
        world.Scenes.Prefetch("Hub", new[] { "bus", "car", "bus" });
        world.Scenes.Prefetch("Nowhere", new[] { "car" });
        Assert.Equal(new[] { new[] { "bus", "car" } }, preparer.Asked);
    }
}
