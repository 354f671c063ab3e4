/*
 * Follows textures through preparation, release, delayed unloading and return. ReleaseExcept drops
 * the sprites outside a keep set at once but only queues big textures, and PumpUnloads then
 * unloads them one at a time, so Contains and UnloadsWaiting are checked apart. Some tests drive
 * the cache and preparer by hand; others load scenes in a headless world where SceneTextureRelease
 * does the releasing. Each test gets a new window, cache and preparer, so the counts start from
 * nothing.
 */
using FixShine.Assets;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Testing;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>Big textures freed after a swap come back when a later scene asks for them (a hidden window in this process).</summary>
[Collection(RaylibWindowCollection.Name)]
public class TextureReleaseTests
{
    [SkippableFact]
    public void A_released_texture_is_prepared_again_when_a_later_scene_needs_it()
    {
        InWindow((textures, preparer) =>
        {
            // A backdrop (big: its own texture) and a small packed icon.
            const string big = "hub/garage", small = "ui/coin";
            // The build action is empty because the preparer works from the sprite list; no
            // objects are needed.
            var scene = new SceneDefinition("Both", _ => { }, new[] { big, small });
            preparer.PrepareNow(scene);
            Assert.True(textures.Contains(big) && textures.Contains(small));
            // Counted before the release, since TexturesOf reads the region that is about to go.
            var bigTextures = TexturesOf(textures, big);

            // The result counts sprites, not textures: one backdrop gives 1 even when it is cut
            // into several tiles.
            Assert.Equal(1, textures.ReleaseExcept(new HashSet<string> { small }));
            Assert.False(textures.Contains(big));
            Assert.True(textures.Contains(small));
            // Unloaded over the next frames, not in the swap's: one a pump.
            Assert.Equal(bigTextures, textures.UnloadsWaiting);
            for (int i = 0; i < bigTextures; i++) textures.PumpUnloads();
            Assert.Equal(0, textures.UnloadsWaiting);

            var again = preparer.Prepare(scene);
            // Uploads happen only inside Pump, so awaiting the task without pumping would hang.
            // The limit makes a stuck preparation fail instead.
            for (int i = 0; i < 2000 && !again.IsCompleted; i++) { preparer.Pump(); Thread.Sleep(2); }
            Assert.True(again.IsCompleted);
            Assert.True(textures.Contains(big));
            // Get can answer with a placeholder, so this checks that the real art is back.
            Assert.False(textures.Get(big).IsPlaceholder);
        });
    }

    [SkippableFact]
    public void Small_sprites_of_a_scene_left_behind_free_their_page_and_come_back_when_asked_for()
    {
        InWindow((textures, preparer) =>
        {
            var hub = new SceneDefinition("Hub", _ => { }, new[] { "ui/coin" });
            var task = new SceneDefinition("Task", _ => { }, new[] { "ui/dim", "ui/icon_play" });
            var keepHub = new HashSet<string>(hub.Sprites!);
            preparer.PrepareNow(hub);
            // Frees nothing, as the coin is the only sprite and is kept. The call plays the part
            // of the swap, after which new sprites go to another page.
            textures.ReleaseExcept(keepHub);

            // Uploaded after a swap, the task's icons get a page of their own, not room beside the hub's coin.
            preparer.PrepareNow(task);
            Assert.Equal(2, textures.Memory.Pages);
            // Both icons leave, which empties their page: the count falls from 2 to 1 while the
            // coin's page stays.
            Assert.Equal(2, textures.ReleaseExcept(keepHub));
            Assert.Equal(1, textures.Memory.Pages);
            Assert.True(textures.Contains("ui/coin"));
            Assert.False(textures.Contains("ui/dim"));

            preparer.PrepareNow(task);
            Assert.All(task.Sprites!, id => Assert.False(textures.Get(id).IsPlaceholder));
            // The coin was never released, so its region must still hold after another page came,
            // went and came back.
            Assert.False(textures.Get("ui/coin").IsPlaceholder);
        });
    }

    [SkippableFact]
    public void Textures_a_swap_releases_stay_through_the_new_scenes_first_frames_then_go_one_a_frame()
    {
        InWindow((textures, preparer) =>
        {
            using var host = GameHost.Headless();
            var world = host.World;
            var task = new SceneDefinition("Task", _ => { }, new[] { "hub/garage", "bg/menu", "ui/coin" });
            var hub = new SceneDefinition("Hub", _ => { }, new[] { "ui/coin" });
            world.Scenes.Table.Register(task);
            world.Scenes.Table.Register(hub);
            // Made before the scenes load, so it is there for the swap from the task to the hub.
            // Its hub name tells it whose sprites to keep.
            var release = new SceneTextureRelease(world, textures, hub.Name);
            preparer.PrepareNow(task);
            world.Scenes.LoadNow(task.Name);
            // Only the two backdrops count: the coin is in the hub's list too and stays loaded.
            var released = TexturesOf(textures, "hub/garage") + TexturesOf(textures, "bg/menu");

            world.Scenes.LoadNow(hub.Name);
            // The swap queues the textures and unloads none of them itself.
            Assert.Equal(released, textures.UnloadsWaiting);
            // These ticks are the wait after a swap; the count must not move until they have
            // passed.
            for (int frame = 0; frame < SceneTextureRelease.UnloadAfterFrames; frame++) release.Tick();
            Assert.Equal(released, textures.UnloadsWaiting);
            // From here each tick unloads exactly one: with 3 released, the counts run 2, 1, 0.
            for (int left = released - 1; left >= 0; left--)
            {
                release.Tick();
                Assert.Equal(left, textures.UnloadsWaiting);
            }
            Assert.True(textures.Contains("ui/coin"));
        });
    }

    [SkippableFact]
    public void A_scene_done_with_part_of_its_art_frees_what_it_no_longer_shows_and_keeps_the_hubs()
    {
        InWindow((textures, preparer) =>
        {
            using var host = GameHost.Headless();
            var world = host.World;
            var task = new SceneDefinition("Task", s =>
            {
                s.CreateObject("Shown").AddComponent<SpriteRenderer>().sprite = "ui/coin";
                var hidden = s.CreateObject("Hidden");
                hidden.AddComponent<SpriteRenderer>().sprite = "hub/garage";
                // The object exists but is inactive, so its backdrop doesn't count as shown.
                hidden.SetActive(false);
            }, new[] { "ui/coin", "hub/garage", "bg/menu", "ui/dim" });
            var hub = new SceneDefinition("Hub", _ => { }, new[] { "ui/icon_play" });
            world.Scenes.Table.Register(task);
            world.Scenes.Table.Register(hub);
            _ = new SceneTextureRelease(world, textures, hub.Name);
            preparer.PrepareNow(task);
            // The hub's icon is loaded too, to show that narrowing the task leaves the hub's art
            // in place.
            preparer.PrepareNow(hub);
            world.Scenes.LoadNow(task.Name);

            // The argument names art to keep although no object shows it.
            world.Scenes.NarrowToShown(new[] { "bg/menu" });
            // In order: garage goes, being only on the hidden object; coin stays, being shown;
            // bg/menu stays, being named in the call; ui/dim goes, being listed but not shown;
            // icon_play stays, being the hub's.
            Assert.Equal(new[] { false, true, true, false, true },
                new[] { "hub/garage", "ui/coin", "bg/menu", "ui/dim", "ui/icon_play" }.Select(textures.Contains).ToArray());
        });
    }

    [SkippableFact]
    public void A_look_ahead_waits_for_the_released_textures_to_be_unloaded_and_a_load_does_not()
    {
        InWindow((textures, preparer) =>
        {
            preparer.PrepareNow(new SceneDefinition("Old", _ => { }, new[] { "hub/garage" }));
            var released = TexturesOf(textures, "hub/garage");
            // An empty keep set releases everything, which leaves the backdrop's textures waiting
            // to be unloaded.
            textures.ReleaseExcept(new HashSet<string>());
            var ahead = new SceneDefinition("Ahead", _ => { }, new[] { "bg/menu" });
            preparer.Prefetch(ahead);
            // Pumps only the preparer, never the unloads, so the queue stays full and the
            // look-ahead must not start, however long it is given.
            for (int i = 0; i < 50; i++) { preparer.Pump(); Thread.Sleep(2); }
            Assert.Equal((0, false), (preparer.Pending, textures.Contains("bg/menu")));

            var load = preparer.Prepare(new SceneDefinition("Load", _ => { }, new[] { "ui/coin" }));
            for (int i = 0; i < 2000 && !load.IsCompleted; i++) { preparer.Pump(); Thread.Sleep(2); }
            // The load finished with the queue untouched, and the look-ahead is still held back.
            Assert.Equal((true, released, false), (load.IsCompleted, textures.UnloadsWaiting, textures.Contains("bg/menu")));

            // Emptying the queue is what lets the look-ahead go on; it was put off, not dropped,
            // so no second Prefetch is needed.
            for (int i = 0; i < released; i++) textures.PumpUnloads();
            for (int i = 0; i < 2000 && !textures.Contains("bg/menu"); i++) { preparer.Pump(); Thread.Sleep(2); }
            Assert.True(textures.Contains("bg/menu"));
        });
    }

    [SkippableFact]
    public void A_raster_is_freed_once_its_sprite_is_on_the_gpu_and_the_sprite_draws_from_its_texture()
    {
        InWindow((textures, _) =>
        {
            var library = new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cacheDir: null);
            // A packed icon, a backdrop with a texture of its own, and one already there.
            var rasters = new[] { "ui/coin", "hub/garage", "ui/coin" }
                .Select(id => (Id: id, Image: library.Rasterize(id, SpriteScale.For(id, textures.RasterScale))!)).ToList();
            // Add takes ownership of the image: it is disposed by the time Add returns, so callers
            // must not use it again. That holds for the second coin too, although its sprite is
            // already there.
            foreach (var (id, image) in rasters)
            {
                var region = textures.Add(id, image);
                Assert.False(region.IsPlaceholder);
                Assert.Throws<ObjectDisposedException>(() => image.Pixels.Length);
            }
            // The two coins share one texture, so the total is 1 plus those of the backdrop.
            Assert.Equal(1 + TexturesOf(textures, "hub/garage"), textures.TextureCount);
        });
    }

    /// <summary>The textures a sprite takes: one, or a big one's tiles.</summary>
    internal static int TexturesOf(TextureCache textures, string id) => textures.Get(id).Tiles?.Length ?? 1;

    /// <summary>A hidden window with a fresh sprite cache, its texture cache and preparer.</summary>
    internal static void InWindow(Action<TextureCache, ScenePreparer> test)
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"needs a display: {why}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "texture release test");
        try
        {
            // The using declarations dispose the textures first and the folder after them, both
            // before the finally closes the window that the textures need.
            using var dir = new TempDir();
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, dir.Path));
            using var textures = new TextureCache(catalog, 1f);
            test(textures, new ScenePreparer(textures, catalog.Library));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
