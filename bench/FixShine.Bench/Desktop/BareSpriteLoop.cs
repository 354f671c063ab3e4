using System.Diagnostics;
using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// The baseline: plain raylib drawing a captured sprite list, one texture per sprite, no engine, no atlas.
/// Scratch cards go through the game's mask shader with a batch each, as any masked draw must.
/// </summary>
public static unsafe class BareSpriteLoop
{
    /// <summary>Per-frame (CPU before EndDrawing, whole frame) in ms; the CPU part on the given clock (default: wall).</summary>
    public static List<(double Cpu, double Frame)> Run(DrawList list, SpriteLibrary library, float scale, Font font, int warmup, int frames,
        Func<double>? cpuClock = null)
    {
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        foreach (var id in list.Sprites.Select(s => s.Sprite).Concat(list.Masked.Select(m => m.Sprite)).OfType<string>().Distinct())
            if (Upload(library, id, scale) is { } tex) textures[id] = tex;
        var masks = list.Masked.Select(m => (m.MaskWidth, m.MaskHeight)).Distinct().ToDictionary(s => s, s => WhiteMask(s.MaskWidth, s.MaskHeight));
        var shader = Raylib.LoadShaderFromMemory(null, Shaders.MaskFragment);
        int maskLoc = Raylib.GetShaderLocation(shader, "mask"), regionLoc = Raylib.GetShaderLocation(shader, "region");

        var timings = new List<(double, double)>();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < warmup + frames && !Raylib.WindowShouldClose(); f++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            var cpuStart = cpuClock?.Invoke() ?? start;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (sprite, dest, tint) in list.Sprites)
            {
                if (sprite != null && textures.TryGetValue(sprite, out var tex))
                    Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, tint);
                else Raylib.DrawRectangleRec(dest, tint);
            }
            foreach (var (sprite, dest, mw, mh) in list.Masked)
            {
                if (!textures.TryGetValue(sprite, out var tex)) continue;
                Raylib.BeginShaderMode(shader);
                Raylib.SetShaderValueTexture(shader, maskLoc, masks[(mw, mh)]);
                Raylib.SetShaderValue(shader, regionLoc, new Vector4(0, 0, 1, 1), ShaderUniformDataType.Vec4);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, Color.White);
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
            }
            foreach (var (from, to, width) in list.Segments) Raylib.DrawLineEx(from, to, width, Color.White);
            foreach (var (text, at, size) in list.Texts) Raylib.DrawTextEx(font, text, at, size, 0, Color.White);
            Raylib.EndBlendMode();
            var cpu = (cpuClock?.Invoke() ?? clock.Elapsed.TotalMilliseconds) - cpuStart;
            Raylib.EndDrawing();
            if (f >= warmup) timings.Add((cpu, clock.Elapsed.TotalMilliseconds - start));
        }
        foreach (var tex in textures.Values) Raylib.UnloadTexture(tex);
        foreach (var mask in masks.Values) Raylib.UnloadTexture(mask);
        Raylib.UnloadShader(shader);
        return timings;
    }

    static Texture2D? Upload(SpriteLibrary library, string id, float scale)
    {
        if (library.Rasterize(id, scale) is not { } image) return null;
        fixed (byte* p = image.Pixels)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    static Texture2D WhiteMask(int width, int height)
    {
        var img = Raylib.GenImageColor(width, height, Color.White);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayscale);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
