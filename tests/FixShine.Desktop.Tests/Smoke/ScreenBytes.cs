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
}
