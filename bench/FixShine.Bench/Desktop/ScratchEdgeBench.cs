/*
 * Times frames of overlapping full-window cards drawn through two fragment shaders and reports the
 * first as a ratio of the second. For each window size, Run opens a window, builds one mask and
 * one sprite, and hands both to FrameMs once per shader, so the shader is the only input that
 * differs. Textures and shaders need the open window's graphics context, so they are created after
 * it opens and released before it closes.
 */
using System.Diagnostics;
using System.Numerics;
using FixShine.Desktop.Rendering;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// What the scratch cards' smooth edge costs: a frame of window-sized cards, half scratched, drawn with the
/// game's mask shader (four filtered taps and a soft cut) against the same cards read with one tap (stair steps).
/// </summary>
public static class ScratchEdgeBench
{
    /// <summary>
    /// Frames 0 to 29 are drawn but not timed; the next 240 give the figures.
    /// </summary>
    const int Cards = 4, Warmup = 30, Frames = 240;
    // A bonnet coat's mask grid; brush dabs clear about half of it.
    const int MaskW = 84, MaskH = 100, Dabs = 60;

    // The game's shader with its main swapped for a single mask read: same inputs, stair-stepped edge.
    static readonly string OneTap = Shaders.MaskFragment[..Shaders.MaskFragment.IndexOf("void main()", StringComparison.Ordinal)] + """
        void main()
        {
            vec2 t = (fragTexCoord - region.xy) / region.zw;
            float keep = texture(mask, vec2(t.x, 1.0 - t.y)).r;
            finalColor = texture(texture0, fragTexCoord) * fragColor * keep;
        }
        """;

    public static void Run()
    {
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
        {
            BenchGame.OpenWindow(w, h);
            try
            {
                var mask = HalfScratchedMask();
                var sprite = Raylib.LoadTextureFromImage(Raylib.GenImageColor(512, 512, new Color(140, 106, 67, 255)));
                var smooth = FrameMs(Shaders.MaskFragment, sprite, mask, w, h);
                var plain = FrameMs(OneTap, sprite, mask, w, h);
                BenchReport.Note($"{Cards} window-sized scratch cards at {w}x{h}, {Frames} frames each");
                BenchReport.Figure($"scratch-edge.{w}.one-tap.frame.p50", plain.P50, "ms");
                // The ratio is smooth over one-tap: 3 ms against 2 ms gives 1.5. The 1e-6 floor
                // keeps a zero median from dividing.
                BenchReport.Figure($"scratch-edge.{w}.smooth.frame.p50", smooth.P50, "ms", smooth.P50 / Math.Max(1e-6, plain.P50), "one-tap");
                BenchReport.Figure($"scratch-edge.{w}.smooth.frame.p99", smooth.P99, "ms", smooth.P99 / Math.Max(1e-6, plain.P99), "one-tap");
                Raylib.UnloadTexture(sprite);
                Raylib.UnloadTexture(mask);
            }
            finally { BenchGame.CloseWindow(); }
        }
    }

    static unsafe Texture2D HalfScratchedMask()
    {
        var cells = new byte[MaskW * MaskH];
        // 255 keeps the card fully visible and 0 clears it, since the shader multiplies its colour
        // by the mask value.
        Array.Fill(cells, (byte)255);
        // The fixed seed gives both window sizes the same scratches, so their figures stay
        // comparable.
        var random = new Random(7);
        for (int d = 0; d < Dabs; d++)
        {
            // Radii run from 4 to 9 cells. A dab may overhang the grid, so the loops clamp: cx 2
            // with r 5 starts at x 0, not -3.
            int cx = random.Next(MaskW), cy = random.Next(MaskH), r = 4 + random.Next(6);
            for (int y = Math.Max(0, cy - r); y < Math.Min(MaskH, cy + r); y++)
                for (int x = Math.Max(0, cx - r); x < Math.Min(MaskW, cx + r); x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) cells[y * MaskW + x] = 0;
        }
        var img = Raylib.GenImageColor(MaskW, MaskH, Color.White);
        // UpdateTexture reads raw bytes in the texture's own format, so it must be one byte per
        // cell to match the array. The white pixels only set the size and are overwritten.
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayscale);
        var texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        fixed (byte* p = cells) Raylib.UpdateTexture(texture, p);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    static FrameStats FrameMs(string fragment, Texture2D sprite, Texture2D mask, int w, int h)
    {
        // A null vertex source selects raylib's default vertex shader.
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        int maskLoc = Raylib.GetShaderLocation(shader, "mask"), regionLoc = Raylib.GetShaderLocation(shader, "region");
        var times = new List<double>();
        for (int f = 0; f < Warmup + Frames; f++)
        {
            var clock = Stopwatch.StartNew();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (int c = 0; c < Cards; c++)
            {
                Raylib.BeginShaderMode(shader);
                // Set again for each card, because raylib drops extra texture bindings once a
                // batch is drawn.
                Raylib.SetShaderValueTexture(shader, maskLoc, mask);
                Raylib.SetShaderValue(shader, regionLoc, new Vector4(0, 0, 1, 1), ShaderUniformDataType.Vec4);
                Raylib.DrawTexturePro(sprite, new Rectangle(0, 0, sprite.Width, sprite.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
                // One batch per card, as the game draws them.
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
            }
            Raylib.EndDrawing();
            // The time spans BeginDrawing through EndDrawing, so it includes the buffer swap.
            if (f >= Warmup) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        Raylib.UnloadShader(shader);
        return FrameStats.Of(times);
    }
}
