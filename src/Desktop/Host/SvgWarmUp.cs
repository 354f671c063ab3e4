using FixShine.Assets;

namespace FixShine.Desktop.Host;

/// <summary>
/// Compiles the SVG reader on a worker. With an empty sprite cache the first scratch mask or sprite
/// rasterises an SVG, and the reader's first use is a few hundred ms of compiling; started early,
/// that happens beside the run instead of inside it.
/// </summary>
public static class SvgWarmUp
{
    const string Tiny = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#fff'/></svg>";

    public static Task Start() => Task.Run(() => SvgRasterizer.Rasterize(Tiny, 1f)?.Dispose());
}
