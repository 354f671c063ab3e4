using System.Diagnostics;
using System.Numerics;
using FixShine.Assets;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Window;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// The baseline: plain raylib drawing a captured sprite list, one texture per sprite, no engine, no atlas.
/// Scratch cards go through the game's mask shader with a batch each, as any masked draw must.
/// One frame at a time, so a bench can alternate it with the game in blocks.
/// </summary>
public sealed unsafe class BareSpriteLoop : IDisposable
{
    readonly DrawList _list;
    readonly Font _font;
    readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    readonly Dictionary<(int, int), Texture2D> _masks;
    readonly Shader _shader;
    readonly int _maskLoc, _regionLoc;
    readonly Stopwatch _clock = Stopwatch.StartNew();

    public BareSpriteLoop(DrawList list, SpriteLibrary library, float scale, Font font)
    {
        _list = list;
        _font = font;
        foreach (var id in list.Sprites.Select(s => s.Sprite).Concat(list.Masked.Select(m => m.Sprite)).OfType<string>().Distinct())
            if (Upload(library, id, scale) is { } tex) _textures[id] = tex;
        _masks = list.Masked.Select(m => (m.MaskWidth, m.MaskHeight)).Distinct().ToDictionary(s => s, s => WhiteMask(s.MaskWidth, s.MaskHeight));
        _shader = Raylib.LoadShaderFromMemory(null, Shaders.MaskFragment);
        _maskLoc = Raylib.GetShaderLocation(_shader, "mask");
        _regionLoc = Raylib.GetShaderLocation(_shader, "region");
    }

    /// <summary>When set, each present is split into the rasteriser's part and the copy (see <see cref="PresentSplit"/>).</summary>
    public PresentSplit? Split { get; init; }

    /// <summary>Per-frame (CPU before EndDrawing, whole frame) in ms; the CPU part on the given clock (default: wall).</summary>
    public static List<(double Cpu, double Frame)> Run(DrawList list, SpriteLibrary library, float scale, Font font, int warmup, int frames,
        Func<double>? cpuClock = null)
    {
        using var bare = new BareSpriteLoop(list, library, scale, font);
        var timings = new List<(double, double)>();
        for (int f = 0; f < warmup + frames && !Raylib.WindowShouldClose(); f++)
        {
            var (cpu, frame, _) = bare.Frame(cpuClock);
            if (f >= warmup) timings.Add((cpu, frame));
        }
        return timings;
    }

    /// <summary>Draws and presents one frame: CPU before EndDrawing, whole frame, and the process's CPU over EndDrawing, in ms.</summary>
    public (double Cpu, double Frame, double PresentCpu) Frame(Func<double>? cpuClock = null)
    {
        var start = _clock.Elapsed.TotalMilliseconds;
        var cpuStart = cpuClock?.Invoke() ?? start;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (sprite, dest, tint) in _list.Sprites)
        {
            if (sprite != null && _textures.TryGetValue(sprite, out var tex))
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, tint);
            else Raylib.DrawRectangleRec(dest, tint);
        }
        foreach (var (sprite, dest, mw, mh) in _list.Masked)
        {
            if (!_textures.TryGetValue(sprite, out var tex)) continue;
            Raylib.BeginShaderMode(_shader);
            Raylib.SetShaderValueTexture(_shader, _maskLoc, _masks[(mw, mh)]);
            Raylib.SetShaderValue(_shader, _regionLoc, new Vector4(0, 0, 1, 1), ShaderUniformDataType.Vec4);
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }
        foreach (var (from, to, width) in _list.Segments) Raylib.DrawLineEx(from, to, width, Color.White);
        foreach (var (text, at, size) in _list.Texts) Raylib.DrawTextEx(_font, text, at, size, 0, Color.White);
        Raylib.EndBlendMode();
        var cpu = (cpuClock?.Invoke() ?? _clock.Elapsed.TotalMilliseconds) - cpuStart;
        var presentCpu = ThreadCpu.ProcessMs();
        if (Split != null) Split.Bare.Add(Split.Present());
        else Raylib.EndDrawing();
        return (cpu, _clock.Elapsed.TotalMilliseconds - start, ThreadCpu.ProcessMs() - presentCpu);
    }

    public void Dispose()
    {
        foreach (var tex in _textures.Values) Raylib.UnloadTexture(tex);
        foreach (var mask in _masks.Values) Raylib.UnloadTexture(mask);
        Raylib.UnloadShader(_shader);
    }

    static Texture2D? Upload(SpriteLibrary library, string id, float scale)
    {
        using var image = library.Rasterize(id, scale);
        if (image == null) return null;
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
