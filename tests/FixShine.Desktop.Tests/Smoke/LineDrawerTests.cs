/*
 * Measures the managed memory that LineDrawer allocates, then checks that the lines really appear.
 * Build makes a solid line in world space and a dashed one local to a moved object. The test loads
 * that scene into a bare world, opens a window and draws three frames: the first warms things up,
 * the later two are measured, and the last is read back through Pixels.
 */
using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A stitch line is drawn every frame while it is sewn: once warm, drawing it allocates nothing, and it still shows.</summary>
[Collection(RaylibWindowCollection.Name)]
public class LineDrawerTests
{
    const string Dash = "t/dash";

    static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 5;
        // World space, solid, with joints.
        Line(scene, "Solid", null, true, new(-2, 2), new(0, 2.5f), new(2, 2));
        // Local to a moved object, dashed: the form the stitch areas use.
        var dashed = Line(scene, "Dashed", Dash, false, new(-2, 0), new(2, 0));
        // Moves the dashed line's points from y = 0 to y = -2 in the world; a drawer that ignored
        // the object's position would put it in the middle.
        dashed.transform.localPosition = new Vector2(0, -2);
    }

    /// <summary>
    /// A null dash gives the solid form. The points are world positions when world is true,
    /// otherwise positions relative to the line's object.
    /// </summary>
    static LineRenderer Line(Scene scene, string name, string? dash, bool world, params Vector2[] points)
    {
        var line = scene.CreateObject(name).AddComponent<LineRenderer>();
        line.useWorldSpace = world;
        line.width = 0.3f;
        line.dashSprite = dash;
        line.points.AddRange(points);
        return line;
    }

    [SkippableFact]
    public void Drawing_solid_and_dashed_lines_allocates_nothing_once_warm()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Window test skipped: {why}");
        using var sprites = new SvgSprites((Dash,
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"16\"><rect width=\"20\" height=\"16\" fill=\"#FFFFFF\"/></svg>"));
        var world = new World(new MemoryPreferenceStore());
        var catalog = sprites.Catalog;
        world.Services.Set<ISpriteCatalog>(catalog);
        world.Scenes.Table.Register(new SceneDefinition("Lines", Build));
        world.Scenes.LoadNow("Lines");
        // Collected into an array up front, so neither the query nor the loop over it allocates
        // while measuring.
        var lines = world.Scenes.Active.Roots.Select(r => r.GetComponent<LineRenderer>()).OfType<LineRenderer>().ToArray();
        Assert.Equal(2, lines.Length);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "line test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            // Built after the window opens, because it needs the real screen size, and before the
            // loop, so its cost is not measured.
            var view = new ViewTransform(ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, world.MainCamera);
            long allocated = 0;
            Color[] pixels = Array.Empty<Color>();
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                // The counter covers this thread only, so work on other threads does not disturb
                // the result.
                var before = GC.GetAllocatedBytesForCurrentThread();
                foreach (var line in lines) LineDrawer.Draw(line, view, textures);
                // Frame 0 is left out because first use may load textures and grow buffers. The
                // sum is taken before Pixels runs, whose array would otherwise count.
                if (frame > 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                // Raylib queues geometry; without this flush the read-back could miss the lines
                // just drawn.
                Rlgl.DrawRenderBatchActive();
                if (frame == 2) pixels = Pixels();
                Raylib.EndDrawing();
            }
            Assert.Equal(0, allocated);
            bool Lit(Vector2 w)
            {
                var p = view.FromWorld(w);
                // Rows are stored one after another, so a pixel's index is y times the width plus
                // x.
                return pixels[(int)p.Y * Raylib.GetScreenWidth() + (int)p.X] is { R: > 200, G: > 200, B: > 200 };
            }
            Assert.True(Lit(new Vector2(0, 2.5f)), "the solid line's joint");
            // The line starts at x = -2, so this probe lies 0.1 units inside its first dash.
            Assert.True(Lit(new Vector2(-1.9f, -2)), "the dashed line starts at its moved object's point");
            Assert.False(Lit(new Vector2(0, 0)), "nothing between the lines");
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Copies the screen into managed memory and frees raylib's native image. Index 542 in a
    /// 540-wide image is x = 2, y = 1.
    /// </summary>
    static Color[] Pixels()
    {
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Color[image.Width * image.Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Raylib.GetImageColor(image, i % image.Width, i / image.Width);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
