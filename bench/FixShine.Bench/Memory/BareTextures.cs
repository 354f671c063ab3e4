using FixShine.Bench.Desktop;
using Raylib_cs;

namespace FixShine.Bench.Memory;

/// <summary>
/// The floor under the game's figures: a bare raylib window of the same size holding the same
/// bytes of textures (4 MB pages), drawn once, in a process of its own.
/// </summary>
public static class BareTextures
{
    const int Side = 1024;

    public static ProcessMemory Run(int width, int height, double megabytes)
    {
        BenchGame.OpenWindow(width, height);
        var textures = new List<Texture2D>();
        try
        {
            for (double held = 0; held < megabytes; held += Side * Side * 4 / (1024.0 * 1024.0))
            {
                var img = Raylib.GenImageColor(Side, Side, new Color(200, 120, 60, 255));
                textures.Add(Raylib.LoadTextureFromImage(img));
                Raylib.UnloadImage(img);
            }
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                foreach (var t in textures) Raylib.DrawTexture(t, 0, 0, Color.White);
                Raylib.EndDrawing();
            }
            return ProcessMemory.Now();
        }
        finally
        {
            foreach (var t in textures) Raylib.UnloadTexture(t);
            BenchGame.CloseWindow();
        }
    }
}
