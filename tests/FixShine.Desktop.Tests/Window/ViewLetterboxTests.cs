using System.Numerics;
using FixShine.Desktop.Window;

namespace FixShine.Desktop.Tests;

public class ViewLetterboxTests
{
    [Theory]
    // window w, h -> view x, y, width, height
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]      // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]      // tall window: bars top and bottom
    [InlineData(1920, 1080, 656.25, 0, 607.5, 1080)]
    public void View_is_the_largest_centred_9_by_16_rect(float w, float h, float x, float y, float vw, float vh)
    {
        var view = ViewLetterbox.Fit(w, h);
        Assert.Equal(x, view.X, 3);
        Assert.Equal(y, view.Y, 3);
        Assert.Equal(vw, view.Width, 3);
        Assert.Equal(vh, view.Height, 3);
    }

    [Theory]
    // window size, window pixel -> reference pixel (bottom-left origin, y up)
    [InlineData(540, 960, 0, 960, 0, 0)]           // bottom-left corner
    [InlineData(540, 960, 0, 0, 0, 1920)]          // top-left corner
    [InlineData(540, 960, 270, 480, 540, 960)]     // centre
    [InlineData(540, 960, 540, 0, 1080, 1920)]     // top-right corner
    [InlineData(1000, 960, 230, 960, 0, 0)]        // view's bottom-left behind a left bar
    [InlineData(1000, 960, 500, 240, 540, 1440)]   // upper middle
    [InlineData(1000, 960, 100, 480, -260, 960)]   // on the left bar: outside the canvas
    [InlineData(540, 1200, 270, 120, 540, 1920)]   // view top behind a top bar
    [InlineData(1080, 1920, 108, 1728, 108, 192)]
    public void Window_pixels_map_to_reference_pixels(float w, float h, float px, float py, float rx, float ry)
    {
        var view = ViewLetterbox.Fit(w, h);
        var r = view.WindowToReference(new Vector2(px, py));
        Assert.Equal(rx, r.X, 2);
        Assert.Equal(ry, r.Y, 2);
        var back = view.ReferenceToWindow(r);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Theory]
    [InlineData(229, 480, false)]
    [InlineData(230, 480, true)]
    [InlineData(769, 480, true)]
    [InlineData(770, 480, false)]
    public void Bars_are_outside_the_view(float px, float py, bool inside) =>
        Assert.Equal(inside, ViewLetterbox.Fit(1000, 960).Contains(new Vector2(px, py)));
}
