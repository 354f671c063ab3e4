/*
 * Checks ShelfPacker, which finds room for rectangles on a square page and refuses those that
 * don't fit. Random sizes from fixed seeds give the same run each time, so a failure can be
 * repeated.
 */
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Textures;

public class ShelfPackerTests
{
    [Fact]
    public void Placements_stay_on_the_page_and_never_overlap()
    {
        var packer = new ShelfPacker(256, 1);
        var rng = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 200; i++)
        {
            int w = rng.Next(4, 80), h = rng.Next(4, 80);
            if (packer.TryPlace(w, h, out var x, out var y)) placed.Add((x, y, w, h));
        }
        // Without this, a packer that refused everything would pass the checks below.
        Assert.True(placed.Count > 10);
        foreach (var a in placed)
        {
            Assert.InRange(a.X, 0, 256 - a.W);
            Assert.InRange(a.Y, 0, 256 - a.H);
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // The comparisons are strict, so rectangles that only touch don't overlap: x 0
                // with width 10 and x 10 are neighbours.
                var overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
    }

    [Fact]
    public void Too_big_or_full_is_refused()
    {
        var packer = new ShelfPacker(64, 0);
        Assert.False(packer.TryPlace(65, 10, out _, out _));
        // With no padding a 64 x 64 piece takes the whole page, so not even 1 x 1 fits afterwards.
        Assert.True(packer.TryPlace(64, 64, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    [Fact]
    public void Fits_says_what_a_placement_then_does_and_places_nothing()
    {
        var packer = new ShelfPacker(256, 1, 200);
        var rng = new Random(5);
        for (int i = 0; i < 300; i++)
        {
            int w = rng.Next(4, 120), h = rng.Next(4, 120);
            var fits = packer.Fits(w, h);
            // Asked twice before placing: a Fits that used up room could change its own second
            // answer.
            Assert.Equal(fits, packer.Fits(w, h));
            Assert.Equal(fits, packer.TryPlace(w, h, out _, out _));
        }
    }
}
