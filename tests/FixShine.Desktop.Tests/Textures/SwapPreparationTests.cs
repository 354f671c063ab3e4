/*
 * Runs the real game world, texture cache, scene preparer and renderer together in a small window
 * and changes scenes as a player would. A scene request starts preparation, each frame steps the
 * world, pumps uploads and draws, and the swap comes in one of those steps. The tests then read
 * the active scene and the captured log lines, where the renderer's complaints about unprepared or
 * missing sprites would show up.
 */
using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Host;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Tests.Smoke;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Textures;

/// <summary>Scene swaps prepared in the background, in a hidden window: the swap frame has every sprite, quick repeats end well.</summary>
[Collection(RaylibWindowCollection.Name)]
public class SwapPreparationTests
{
    sealed class Game : IDisposable
    {
        readonly TempDir _dir = new();
        readonly TextRenderer _text = new(SdfGlyphs.Start());
        public readonly World World = new(new MemoryPreferenceStore());
        public readonly TextureCache Textures;
        public readonly ScenePreparer Preparer;
        public readonly Renderer Renderer;
        public readonly SceneWarmup Warmup;
        /// <summary>
        /// Log lines caught so far. Preparation also works in the background, so hold the lock on
        /// this list for each read, write or clear.
        /// </summary>
        public readonly List<string> Lines = new();

        public Game()
        {
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, _dir.Path));
            World.Services.Set<IVibrationDevice>(new NoVibrationDevice());
            World.Services.Set<ISpriteCatalog>(catalog);
            GameSetup.Install(World);
            // Attached before the first scene is prepared, so lines logged during start-up are
            // caught too.
            Log.Attach(World, (_, line) => { lock (Lines) Lines.Add(line); });
            Textures = new TextureCache(catalog, 0.5f);
            Renderer = new Renderer(Textures, _text, catalog);
            Warmup = new SceneWarmup(catalog, SceneWarmup.Order(World.Scenes.Table, Scenes.MainMenu), progress: World.Prefs);
            Preparer = new ScenePreparer(Textures, catalog.Library) { Warmup = Warmup };
            World.Services.Set<IScenePreparer>(Preparer);
            // The menu's textures go up before the menu is loaded, so the first frame drawn
            // already has them and adds no warning of its own.
            Preparer.PrepareNow(World.Scenes.Table.Get(Scenes.MainMenu)!);
            World.Scenes.LoadNow(Scenes.MainMenu);
        }

        /// <summary>One window frame: a step, the uploads, the draw.</summary>
        public void Frame()
        {
            // The step comes before the draw, so a swap made in this step is drawn in the same
            // frame. Swapping the order would hide a scene that opens before its sprites are
            // ready.
            World.Step();
            Preparer.Pump();
            Raylib.BeginDrawing();
            Renderer.Draw(World, ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero);
            Raylib.EndDrawing();
        }

        /// <summary>
        /// Runs frames until the condition holds or the frame limit is reached, and returns whether
        /// it holds. It is tested before each frame, so no frame runs if it is true at the start,
        /// and once more after the last one. The short sleep gives background work time to move on.
        /// </summary>
        public bool RunUntil(Func<bool> done, int frames = 3000)
        {
            for (int i = 0; i < frames && !done(); i++) { Frame(); Thread.Sleep(1); }
            return done();
        }

        public void Dispose()
        {
            // The world closes and the warm-up stops before the renderer and textures they work
            // alongside are disposed. The text renderer goes after the Renderer that was given it,
            // and the folder last, as the sprite library caches into it.
            GameSetup.Close(World);
            Warmup.Dispose();
            Renderer.Dispose();
            Textures.Dispose();
            _text.Dispose();
            _dir.Dispose();
        }
    }

    static void InWindow(Action<Game> body)
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"needs a display: {why}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(270, 480, "swap preparation test");
        // The using ends inside the try, so the game's textures are disposed while the window and
        // its graphics context still exist; the finally closes the window even when the test body
        // throws.
        try { using var game = new Game(); body(game); }
        finally { Raylib.CloseWindow(); }
    }

    [SkippableFact]
    public void Each_car_scene_draws_every_sprite_from_its_first_frame()
    {
        InWindow(game =>
        {
            // MainCar1 comes up three times, so the run covers going back to a scene as well as
            // opening new ones.
            foreach (var scene in new[] { Scenes.MainCar1, Scenes.DoorScene, Scenes.MainCar1, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.MainCar1 })
            {
                game.World.Scenes.LoadAsync(scene);
                lock (game.Lines) game.Lines.Clear();
                // Read after the request but before any frame runs, so the wait below ends at the
                // swap this request leads to. The lines were cleared just before, so a complaint
                // can only belong to this round.
                var at = game.World.Scenes.LastSwap;
                // The frame whose step swaps also draws the new scene: nothing in it may be drawn unprepared.
                Assert.True(game.RunUntil(() => !game.World.Scenes.LastSwap.Equals(at)), $"{scene} was never swapped in");
                Assert.Equal(scene, game.World.Scenes.ActiveName);
                lock (game.Lines) Assert.DoesNotContain(game.Lines, l => l.Contains("was drawn before its scene prepared it") || l.Contains("is missing"));
            }
        });
    }

    [SkippableFact]
    public void A_second_scene_asked_for_while_the_first_prepares_is_the_one_that_opens()
    {
        InWindow(game =>
        {
            // Quick taps on two task tiles: the second request replaces the first before its textures are up.
            game.World.Scenes.LoadAsync(Scenes.DoorScene);
            // One frame passes so that the first request is under way when the next replaces it.
            // Bonnet is then asked for twice, which must do no harm.
            game.Frame();
            game.World.Scenes.LoadAsync(Scenes.Bonnet);
            game.World.Scenes.LoadAsync(Scenes.Bonnet);
            Assert.True(game.RunUntil(() => game.World.Scenes.ActiveName == Scenes.Bonnet && game.Preparer.Pending == 0));
            // Keeps running after everything is prepared, to show that the dropped DoorScene
            // request doesn't open late.
            for (int i = 0; i < 30; i++) game.Frame();
            Assert.Equal(Scenes.Bonnet, game.World.Scenes.ActiveName);
            lock (game.Lines) Assert.DoesNotContain(game.Lines, l => l.Contains("was drawn before its scene prepared it"));
        });
    }
}
