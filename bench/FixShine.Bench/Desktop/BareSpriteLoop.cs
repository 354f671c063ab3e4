using System.Diagnostics;
using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The baseline: plain raylib drawing a captured sprite list, one texture per sprite, no engine, no atlas.</summary>
public static unsafe class BareSpriteLoop
{
    /// <summary>Per-frame (CPU before EndDrawing, whole frame) in ms.</summary>
    public static List<(double Cpu, double Frame)> Run(DrawList list, SpriteLibrary library, float scale, Font font, int warmup, int frames)
    {
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        foreach (var id in list.Sprites.Select(s => s.Sprite).OfType<string>().Distinct())
        {
            if (library.Rasterize(id, scale) is not { } image) continue;
            fixed (byte* p = image.Pixels)
            {
                var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                textures[id] = tex;
            }
        }
        var timings = new List<(double, double)>();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < warmup + frames && !Raylib.WindowShouldClose(); f++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (sprite, dest, tint) in list.Sprites)
            {
                if (sprite != null && textures.TryGetValue(sprite, out var tex))
                    Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, tint);
                else Raylib.DrawRectangleRec(dest, tint);
            }
            foreach (var (text, at, size) in list.Texts) Raylib.DrawTextEx(font, text, at, size, 0, Color.White);
            Raylib.EndBlendMode();
            var cpu = clock.Elapsed.TotalMilliseconds - start;
            Raylib.EndDrawing();
            if (f >= warmup) timings.Add((cpu, clock.Elapsed.TotalMilliseconds - start));
        }
        foreach (var tex in textures.Values) Raylib.UnloadTexture(tex);
        return timings;
    }
}
