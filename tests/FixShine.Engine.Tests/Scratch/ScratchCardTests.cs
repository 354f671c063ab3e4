/*
 * Drives a ScratchCard and its ScratchSurface with simulated pointer input and checks the mask,
 * the progress and the reports that come out. Dirt builds a world with a camera and a linked card
 * and surface, and Scrub then feeds pointer positions in world units, with a step after each so
 * that the input is processed. Other tests call the surface directly or compare masks built in
 * different ways. DiscCatalog supplies a known opaque shape in place of real image data.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tests.Core;
using FixShine.Engine.Tests.Ui;

namespace FixShine.Engine.Tests.Scratch;

/// <summary>The card under the held pointer, through the camera, with its surface reporting progress.</summary>
public class ScratchCardTests
{
    const string DirtSprite = "car/dirt";
    const int Cells = 128;
    const float Tolerance = 0.01f;

    /// <summary>Knows one sprite: a disc filling 80 % of its width (cached: it says its cells are worked out already).</summary>
    sealed class DiscCatalog(bool cached = false) : ISpriteCatalog
    {
        public Vector2? SizeOf(string spriteId) => spriteId == DirtSprite ? new Vector2(400, 400) : null;
        /// <summary>
        /// The radius is in cells and follows the width alone: 51.2 for a mask 128 wide, 25.6 for
        /// one 64 wide, whatever the height.
        /// </summary>
        public bool[]? OpaqueCells(string spriteId, int width, int height) =>
            spriteId == DirtSprite ? Shapes.Disc(width, height, width * 0.4f) : null;
        public bool HasOpaqueCells(string spriteId, int width, int height) => cached;
    }

    /// <summary>
    /// With the default sprite only the disc counts towards progress; passing null makes the whole
    /// card count, which keeps expected areas simple.
    /// </summary>
    static (World World, ScratchCard Card, ScratchSurface Surface, List<float> Reports) Dirt(Vector2 size, string? sprite = DirtSprite)
    {
        var world = TestWorld.Create();
        world.Services.Set<ISpriteCatalog>(new DiscCatalog());
        ScratchCard card = null!;
        ScratchSurface surface = null!;
        var reports = new List<float>();
        world.Build("Wash", scene =>
        {
            CanvasBuilder.AddCamera(world);
            var go = scene.CreateObject("Dirt");
            card = go.AddComponent<ScratchCard>();
            card.sprite = sprite;
            card.size = size;
            card.maskWidth = Cells;
            card.maskHeight = Cells;
            card.brushRadius = 0.35f;
            surface = go.AddComponent<ScratchSurface>();
            // Card and surface refer to each other, so both links are set before the first step
            // runs.
            surface.card = card;
            card.surface = surface;
            surface.AddProgressListener(reports.Add);
        });
        // This step lets the new components start before a test feeds input; it adds nothing to
        // the reports.
        world.Step();
        return (world, card, surface, reports);
    }

    /// <summary>Sweeps the whole card in rows, each row crossed in a single step.</summary>
    static void Scrub(World world, Vector2 size, float rowGap = 0.2f)
    {
        // Rows begin and end 0.3 outside the card so that its edges are covered too. A 4 by 4 card
        // is swept from -2.3 to 2.3, and the default gap of 0.2 is well below the brush's 0.7
        // diameter, so neighbouring rows overlap.
        var half = size / 2 + new Vector2(0.3f);
        for (float y = -half.Y; y <= half.Y; y += rowGap)
        {
            world.Pointer.FeedWorld(true, new(-half.X, y));
            world.Step();
            world.Pointer.FeedWorld(true, new(half.X, y));
            world.Step();
        }
        // Without this release, a later Scrub would continue the same press instead of beginning a
        // new one.
        world.Pointer.FeedWorld(false, Vector2.Zero);
        world.Step();
    }

    [Fact]
    public void A_full_pass_scratches_everything_and_reports_rising_progress()
    {
        var (world, _, surface, reports) = Dirt(new(4, 4));
        Scrub(world, new(4, 4));
        Assert.InRange(surface.Progress, 1 - Tolerance, 1f);
        Assert.True(reports.Count > 5);
        // Comparing the list with its sorted self allows equal neighbours but no drop in progress.
        Assert.Equal(reports.Order(), reports);
        Assert.Equal(surface.Progress, reports[^1]);
    }

    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(4f, 2f)] // cells twice as tall as wide: the brush must stay round in the world
    [InlineData(1.5f, 3f)]
    public void One_press_erases_the_brush_area_of_the_card(float width, float height)
    {
        var (world, card, surface, _) = Dirt(new(width, height), sprite: null);
        world.Pointer.FeedWorld(true, Vector2.Zero);
        world.Steps(2);
        // The circle's area is about 0.385, which is 0.024 of the 4 by 4 card, 0.048 of the 4 by 2
        // one and 0.086 of the last. On the 4 by 2 card the brush must therefore reach 11.2 cells
        // sideways but 22.4 upwards.
        var expected = MathF.PI * card.brushRadius * card.brushRadius / (width * height);
        Assert.InRange(surface.Progress, expected - Tolerance, expected + Tolerance);
    }

    [Fact]
    public void A_press_that_lands_on_a_screen_panel_does_not_scratch_the_card_beneath()
    {
        var (world, _, surface, _) = Dirt(new(4, 4));
        var canvas = CanvasBuilder.Canvas(world);
        CanvasBuilder.Panel(canvas, "AdCard", Vector2.Zero, new Vector2(1080, 1920));
        Scrub(world, new(4, 4), rowGap: 1f);
        Assert.Equal(0f, surface.Progress);
        // Repeating the same sweep with the canvas off shows that the panel was what held the
        // brush back, not the setup.
        canvas.SetActive(false);
        Scrub(world, new(4, 4), rowGap: 1f);
        Assert.True(surface.Progress > 0);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_brush_works_only_while_both_switches_are_on(bool cardInput, bool surfaceInput, bool scratches)
    {
        var (world, card, surface, reports) = Dirt(new(4, 4));
        card.inputEnabled = cardInput;
        surface.inputEnabled = surfaceInput;
        Scrub(world, new(4, 4), rowGap: 1f);
        Assert.Equal(scratches, surface.Progress > 0);
        // A sweep that erases nothing must also stay silent, so listeners are not called with
        // unchanged progress.
        Assert.Equal(scratches, reports.Count > 0);
    }

    [Fact]
    public void A_jump_between_two_steps_is_scratched_all_along()
    {
        var (world, card, _, _) = Dirt(new(4, 4), sprite: null);
        world.Pointer.FeedWorld(true, new(-1.8f, 0));
        world.Step();
        world.Pointer.FeedWorld(true, new(1.8f, 0));
        world.Step();
        var row = (int)card.WorldToCell(Vector2.Zero).Y;
        var from = (int)card.WorldToCell(new(-1.8f, 0)).X;
        var to = (int)card.WorldToCell(new(1.8f, 0)).X;
        // The brush reaches about 11 cells to either side, while the stroke runs from about cell 6
        // to cell 121. Stamps at the two ends alone would leave most of this row standing.
        Assert.All(Enumerable.Range(from, to - from + 1), x => Assert.True(card.Mask.IsErased(x, row), $"cell {x} left standing"));
    }

    [Fact]
    public void Erase_all_and_restore_all_report_at_once()
    {
        var (_, _, surface, reports) = Dirt(new(4, 4));
        surface.EraseAll();
        surface.RestoreAll();
        // No step runs between the calls, so both reports must be made inside EraseAll and
        // RestoreAll.
        Assert.Equal(new[] { 1f, 0f }, reports);
    }

    [Theory]
    // width the card has when it asks for its mask, width it has when the mask is built, cells worked out before
    [InlineData(Cells, Cells, false)]
    [InlineData(Cells, Cells / 2, false)] // changed after asking: the mask follows the card, not the stale answer
    [InlineData(Cells, Cells, true)] // taken at once instead of on a worker: the same mask
    [InlineData(Cells, Cells / 2, true)]
    public void A_mask_asked_for_ahead_is_the_mask_the_card_would_have_built_at_once(int askedWidth, int builtWidth, bool cached)
    {
        var world = TestWorld.Create();
        world.Services.Set<ISpriteCatalog>(new DiscCatalog(cached));
        ScratchCard ahead = null!, atOnce = null!;
        ScratchCard Card(Scene scene, string name, int width)
        {
            var card = scene.CreateObject(name).AddComponent<ScratchCard>();
            (card.sprite, card.maskWidth, card.maskHeight) = (DirtSprite, width, Cells);
            return card;
        }
        world.Build("Wash", scene =>
        {
            ahead = Card(scene, "Ahead", askedWidth);
            // The request goes out with askedWidth and the width changes only afterwards, so in
            // the cases with half the width any prepared answer no longer fits the card.
            ahead.RequestMask();
            ahead.maskWidth = builtWidth;
            atOnce = Card(scene, "AtOnce", builtWidth);
            atOnce.EnsureMask();
        });
        Assert.Equal(builtWidth, ahead.Mask.Width);
        Assert.Equal(atOnce.Mask.OpaqueCount, ahead.Mask.OpaqueCount);
        // Guards against both masks agreeing only because they are fully opaque: a disc of radius
        // 51.2 fills about 8,200 of 16,384 cells.
        Assert.True(ahead.Mask.OpaqueCount < builtWidth * Cells, "the disc's corners are not part of the mask");
    }

    [Fact]
    public void A_listener_added_or_removed_during_a_report_counts_from_the_next_report()
    {
        var (world, _, surface, reports) = Dirt(new Vector2(2, 2));
        var calls = new List<string>();
        Action<float> late = _ => calls.Add("late");
        // Assigned in two steps because the lambda has to name itself in order to be removed.
        Action<float> once = null!;
        once = _ => { calls.Add("once"); surface.RemoveProgressListener(once); surface.AddProgressListener(late); };
        surface.AddProgressListener(once);
        surface.EraseAll();
        surface.RestoreAll();
        surface.EraseAll();
        // The first report reaches only once, although late is added during it; the second and
        // third reach only late. The untouched reports listener still gets all three.
        Assert.Equal(new[] { "once", "late", "late" }, calls);
        Assert.Equal(3, reports.Count);
    }
}
