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

/// <summary>One frame of a scene drawn by the real renderer at 540x960, read back as the window's pixels.</summary>
public sealed record SceneShot(Color[] Pixels, int Width, ViewLetterbox View, World World, int WorldItems, int CanvasItems)
{
    /// <summary>
    /// Builds the scene from the given sprites (id to SVG text), lets the test touch the loaded world,
    /// and draws it once; skips without a display.
    /// </summary>
    public static SceneShot Render(Action<Scene> build, IReadOnlyDictionary<string, string>? svgs = null, bool needsSystemFont = false,
        Action<World>? loaded = null)
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Pixel test skipped: {why}");
        using var sprites = new SvgSprites((svgs ?? new Dictionary<string, string>()).Select(kv => (kv.Key, kv.Value)).ToArray());
        var world = new World(new MemoryPreferenceStore());
        var catalog = sprites.Catalog;
        world.Services.Set<ISpriteCatalog>(catalog);
        world.Scenes.Table.Register(new SceneDefinition("Check", build));
        world.Scenes.LoadNow("Check");
        loaded?.Invoke(world);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "pixel test");
        try
        {
            using var textures = new TextureCache(catalog, 1f);
            using var text = new TextRenderer(SdfGlyphs.Start());
            Skip.If(needsSystemFont && !text.HasSystemFont, "no system font: labels use raylib's own font, drawn one by one");
            using var renderer = new Renderer(textures, text, catalog);
            var view = ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            renderer.Draw(world, view, Vector2.Zero);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            var pixels = new Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = Raylib.GetImageColor(image, i % image.Width, i / image.Width);
            var width = image.Width;
            Raylib.UnloadImage(image);
            return new SceneShot(pixels, width, view, world, renderer.LastWorldItems, renderer.LastCanvasItems);
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>The pixel at a point of the 1080x1920 reference canvas.</summary>
    public Color AtReference(Vector2 reference)
    {
        var p = View.ReferenceToWindow(reference);
        return Pixels[(int)p.Y * Width + (int)p.X];
    }

    /// <summary>Pixels matching inside a rectangle of the reference canvas (centre and size).</summary>
    public int Count(Vector2 centre, Vector2 size, Func<Color, bool> match)
    {
        var a = View.ReferenceToWindow(centre - size / 2);
        var b = View.ReferenceToWindow(centre + size / 2);
        int n = 0;
        for (int y = (int)b.Y; y < (int)a.Y; y++)
            for (int x = (int)a.X; x < (int)b.X; x++)
                if (match(Pixels[y * Width + x])) n++;
        return n;
    }
}
