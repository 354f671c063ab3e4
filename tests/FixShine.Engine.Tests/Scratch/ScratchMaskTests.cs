/*
 * Tests ScratchMask by itself, in cell units and without a world. Shapes supplies the opaque
 * cells, strokes are applied with Stamp, StampLine or Fill, and the results are checked against
 * areas worked out by geometry or against a slow scan of the grid. Besides the erased fraction,
 * the tests cover the running count, the cost of a stroke and gaps along fast strokes.
 */
using FixShine.Engine.Scratch;

namespace FixShine.Engine.Tests.Scratch;

public class ScratchMaskTests
{
    const int Size = 128;
    const float Tolerance = 0.01f;
    /// <summary>So large that the part of its circle over the grid is a straight edge at x = Size / 2.</summary>
    const float HalfPlane = 1e5f;

    /// <summary>
    /// Rows lie one brush radius apart, so a point between two rows is at most half a radius from
    /// the nearer one. Strokes also start and end a radius outside the grid to cover its side
    /// edges.
    /// </summary>
    static void FullPass(ScratchMask mask, float brush)
    {
        for (float y = 0; y <= mask.Height; y += brush)
            mask.StampLine(-brush, y, mask.Width + brush, y, brush, erase: true);
    }

    /// <summary>
    /// The circle's rightmost point is at x = 64; at the top and bottom rows its edge has drawn
    /// back by only 64 * 64 / 200000, about 0.02 cells.
    /// </summary>
    static void EraseLeftHalf(ScratchMask mask) => mask.Stamp(Size / 2f - HalfPlane, Size / 2f, HalfPlane, erase: true);

    /// <summary>
    /// Expected values are ratios of opaque area. The off-centre rectangle spans x 16 to 96, so
    /// erasing below 64 takes 48 of 80 columns, 0.6. The circle of radius 20 covers 400 pi of 64 *
    /// 64 cells. Restoring it inside an erased disc of radius 40 gives back 400 / 1600, leaving
    /// 0.75. The transparent case stays at 0 because its stamps reach only x = 22 and x = 98,
    /// outside 32 to 96.
    /// </summary>
    static readonly Dictionary<string, (Func<bool[]> Opaque, Action<ScratchMask> Scratch, float Expected)> Cases = new()
    {
        ["disc, full pass"] = (() => Shapes.Disc(Size, Size, 40), m => FullPass(m, 3), 1f),
        ["disc, left half"] = (() => Shapes.Disc(Size, Size, 40), EraseLeftHalf, 0.5f),
        ["off-centre rectangle, left half"] = (() => Shapes.Rect(Size, Size, 16, 8, 96, 40), EraseLeftHalf, 0.6f),
        ["rectangle, circle inside it"] = (() => Shapes.Rect(Size, Size, 32, 32, 96, 96), m => m.Stamp(64, 64, 20, true), MathF.PI * 400 / 4096),
        ["rectangle, scratched only where transparent"] = (() => Shapes.Rect(Size, Size, 32, 32, 96, 96), m => { m.Stamp(12, 12, 10, true); m.Stamp(110, 64, 12, true); }, 0f),
        ["disc, erased then a circle restored"] = (() => Shapes.Disc(Size, Size, 40), m => { m.Fill(erased: true); m.Stamp(64, 64, 20, false); }, 1f - 400f / 1600f),
        ["everything opaque, left half"] = (() => Shapes.Grid(Size, Size, (_, _) => true), EraseLeftHalf, 0.5f),
    };

    public static TheoryData<string> CaseNames()
    {
        var data = new TheoryData<string>();
        // Only the name is passed on, because xUnit cannot serialize the delegates to list the
        // cases separately.
        foreach (var k in Cases.Keys) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_erased_fraction_counts_only_opaque_cells(string name)
    {
        var (opaque, scratch, expected) = Cases[name];
        var mask = new ScratchMask(Size, Size, opaque());
        scratch(mask);
        Assert.InRange(mask.ErasedFraction, expected - Tolerance, expected + Tolerance);
    }

    [Fact]
    public void The_kept_count_matches_a_recount_after_mixed_strokes()
    {
        // The fixed seed repeats the same strokes on every run, so a failure can be reproduced.
        var random = new Random(7);
        var mask = new ScratchMask(Size, Size, Shapes.Disc(Size, Size, 50));
        for (int i = 0; i < 300; i++)
        {
            // Values run from -10 to 138, so strokes also cross the border and leave the grid.
            float X() => (float)random.NextDouble() * (Size + 20) - 10;
            mask.StampLine(X(), X(), X(), X(), 1 + (float)random.NextDouble() * 12, erase: random.Next(3) > 0);
        }
        var recount = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (mask.IsOpaque(x, y) && mask.IsErased(x, y)) recount++;
        Assert.Equal(recount, mask.ErasedOpaqueCount);
        // Rules out a match that proves little, with nothing erased or everything erased.
        Assert.InRange(recount, 1, mask.OpaqueCount - 1);
    }

    [Fact]
    public void A_stamp_costs_the_same_cells_whatever_the_mask_size()
    {
        var visited = new[] { 128, 512, 2048 }.Select(size =>
        {
            var mask = new ScratchMask(size, size);
            // Subtracting this leaves out any cells counted while the mask was being constructed.
            var before = mask.CellsVisited;
            mask.Stamp(size / 2f, size / 2f, 8, erase: true);
            mask.StampLine(10, 10, 40, 25, 6, erase: true);
            return mask.CellsVisited - before;
        }).ToArray();
        Assert.All(visited, v => Assert.Equal(visited[0], v));
        Assert.InRange(visited[0], 1, 5000); // about the brush's own area, nowhere near 128 x 128
    }

    [Theory]
    [InlineData(0.8f, 5f, 5f, 120f, 90f)]
    [InlineData(2f, 120f, 3f, 4f, 124f)]
    [InlineData(10f, 0f, 64f, 127f, 64f)]
    [InlineData(3f, 60f, 60f, 61f, 61f)]
    public void A_fast_stroke_leaves_no_gaps(float radius, float ax, float ay, float bx, float by)
    {
        var mask = new ScratchMask(Size, Size);
        mask.StampLine(ax, ay, bx, by, radius, erase: true);
        var gaps = new List<(int, int)>();
        // Only cells whose centre lies within 0.7 of the radius must be erased, which leaves the
        // ragged rim of the brush out of the check.
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (DistanceToSegment(x + 0.5f, y + 0.5f, ax, ay, bx, by) <= radius * 0.7f && !mask.IsErased(x, y)) gaps.Add((x, y));
        Assert.Empty(gaps);
    }

    static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        // Clamping t measures to the nearer end when the point lies beyond the segment: from (13,
        // 4) to the segment (0, 0) to (10, 0), t drops from 1.3 to 1 and the distance is 5. The
        // lower bound on the divisor avoids dividing by zero when both ends coincide.
        var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / MathF.Max(1e-6f, dx * dx + dy * dy), 0f, 1f);
        float cx = ax + dx * t - px, cy = ay + dy * t - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }
}
