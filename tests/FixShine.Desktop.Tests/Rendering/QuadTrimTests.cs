using System.Numerics;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Rendering;

public class QuadTrimTests
{
    // A turned, sheared parallelogram, as a rotated and scaled sprite lands on screen.
    static readonly Vector2 Tl = new(100, 50), Tr = new(300, 90), Bl = new(80, 250), Br = new(280, 290);
    const float U0 = 0.25f, V0 = 0.5f, U1 = 0.75f, V1 = 0.625f;
    static readonly ClearMargins Margins = new(0.1f, 0.2f, 0.3f, 0.05f);

    // The untrimmed quad's own map from raster fractions (from the left, from the top) to screen and uv.
    static (Vector2 Screen, Vector2 Uv) Full(float fx, float fy, bool flipX, bool flipY)
    {
        var s = flipX ? 1 - fx : fx;
        var t = flipY ? 1 - fy : fy;
        var screen = Tl + s * (Tr - Tl) + t * (Bl - Tl);
        return (screen, new Vector2(U0 + fx * (U1 - U0), V0 + fy * (V1 - V0)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Trimmed_corners_sit_where_the_whole_quad_shows_the_same_texels(bool flipX, bool flipY)
    {
        var (bl, br, tr, tl) = (Bl, Br, Tr, Tl);
        var (u0, v0, u1, v1) = (U0, V0, U1, V1);
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        QuadDrawer.Trim(Margins, flipX, flipY, ref bl, ref br, ref tr, ref tl, ref u0, ref v0, ref u1, ref v1);

        // Each trimmed corner, with the uv the drawer gives it, must be that uv's place on the whole quad.
        foreach (var (corner, u, v) in new[] { (tl, u0, v0), (tr, u1, v0), (bl, u0, v1), (br, u1, v1) })
        {
            var fx = (u - U0) / (U1 - U0);
            var fy = (v - V0) / (V1 - V0);
            var (screen, _) = Full(fx, fy, flipX, flipY);
            Assert.True(Vector2.Distance(screen, corner) < 1e-3f, $"corner {corner} should be at {screen}");
            Assert.InRange(fx, Margins.Left - 1e-5f, 1 - Margins.Right + 1e-5f);
            Assert.InRange(fy, Margins.Top - 1e-5f, 1 - Margins.Bottom + 1e-5f);
        }
        // And the trimmed quad spans the whole kept part, not less.
        Assert.Equal(1 - Margins.Left - Margins.Right, MathF.Abs(u1 - u0) / (U1 - U0), 4);
        Assert.Equal(1 - Margins.Top - Margins.Bottom, MathF.Abs(v1 - v0) / (V1 - V0), 4);
    }
}
