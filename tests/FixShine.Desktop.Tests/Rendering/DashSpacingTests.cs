/*
 * Checks that LineDrawer.EvenlySpaced measures its step along the whole path, not afresh in each
 * segment. The list starts with a stale mark, which the call must clear.
 */
using System.Numerics;
using FixShine.Desktop.Rendering;

namespace FixShine.Desktop.Tests.Rendering;

public class DashSpacingTests
{
    [Fact]
    public void A_path_of_tiny_segments_still_gets_a_dash_every_step()
    {
        // A finger-drawn stitch: one point per frame, each a pixel apart.
        var path = Enumerable.Range(0, 101).Select(i => new Vector2(i, 0)).ToList();
        var marks = new List<Vector2> { new(-1, -1) };
        LineDrawer.EvenlySpaced(path, 10f, marks);
        Assert.Equal(11, marks.Count);
        Assert.All(marks.Select((m, i) => (m, i)), x => Assert.InRange(x.m.X, x.i * 10f - 1e-3f, x.i * 10f + 1e-3f));
    }

    [Fact]
    public void Spacing_follows_the_path_round_corners()
    {
        // The path is 20 long. The mark at 10 uses up the first leg of 5 and goes 5 up the second,
        // giving (5,5); the one at 20 is the end point.
        var path = new List<Vector2> { new(0, 0), new(5, 0), new(5, 15) };
        var marks = new List<Vector2> { new(-1, -1) };
        LineDrawer.EvenlySpaced(path, 10f, marks);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(5, 5), new Vector2(5, 15) }, marks);
    }
}
