using System.Numerics;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>One frame drawn over a clear window with premultiplied blending, read back as RGBA bytes.</summary>
internal static class ScreenBytes
{
    public static byte[] Shot(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        draw();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                var c = Raylib.GetImageColor(image, i % image.Width, i / image.Width);
                (bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]) = (c.R, c.G, c.B, c.A);
            }
            return bytes;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Two shots agree to within the rounding of bilinear sampling, and the first drew at least <paramref name="drawn"/> bytes.</summary>
    public static void AssertSame(byte[] actual, byte[] expected, int drawn, string what = "")
    {
        var worst = actual.Zip(expected, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"{what}a pixel differs by {worst}/255");
        Assert.True(actual.Count(b => b != 0) > drawn, $"{what}the sprite drew");
    }

    /// <summary>Draws the region as a quad at each placement: centre, size in pixels, turn in degrees, flips.</summary>
    public static byte[] Placed(TextureRegion region, IEnumerable<(Vector2 At, float Size, float Degrees, bool FlipX, bool FlipY)> placements) => Shot(() =>
    {
        foreach (var (at, size, degrees, flipX, flipY) in placements)
        {
            var m = Matrix3x2.CreateScale(size / 2) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
            Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), m);
            QuadDrawer.Quad(region, P(-1, 1), P(1, 1), P(1, -1), P(-1, -1), Color.White, flipX, flipY);
        }
    });
}
