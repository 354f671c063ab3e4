/*
 * Holds the captions expected in nine bus scenes and plays the scenes through to compare them with
 * what the instruction line really shows. While the auto player works, its stop condition also
 * samples the caption, and a separate note of the line at its steps reveals any step that was
 * played without a caption.
 */
using FixShine.Game.Shell;
using FixShine.Game.Tests.EndToEnd;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

public class BusInstructionLineTests
{
    public static TheoryData<string, string[]> Lines => new()
    {
        { Scenes.BusWash, new[] { "Hose off the mud", "Now wash the back half" } },
        { Scenes.BusThing, new[] { "Take down the crate", "Take down the bags", "Take down the tyres", "The roof is clear!" } },
        { Scenes.BusBody, new[] { "Hammer out the dent", "Grind off the rust", "Brush in the cement", "Smooth the cement", "Paint the patch" } },
        { Scenes.BusBack, new[] { "Scrape off the sticker", "Hose off the dirt", "Knock out the glass", "Drag in the new window",
            "Paint the scratches", "Spray the patches", "Fix the loose plate", "Fit the new plate", "Add the back lights",
            "Add the sign board", "Polish the back" } },
        { Scenes.BusTyre, new[] { "Jack up the bus", "Loosen the nuts", "Take off the old tyre", "Fit the new tyre", "Tighten the nuts",
            "Lower the bus", "Foam the tyre", "Rinse it off" } },
        { Scenes.BusBonnet, new[] { "Hammer out the dents", "Cut the wire ties", "Knock off the bumper", "Fix the headlight",
            "Knock out the glass", "Foam the grill", "Sponge the grill clean", "Pick the headlights", "Add the sign board",
            "Pick a bumper", "Pick a number plate" } },
        { Scenes.BusRust, new[] { "Sand off the rust", "Now sand the back half" } },
        { Scenes.BusDecoration, new[] { "Pick the paint", "Pick the roof", "Pick the rims", "Pick the sticker", "Pick the mirror", "Pick the light" } },
        { Scenes.BusDashboard, new[] { "Pick a gadget", "Pick an ornament", "Hang up a charm", "Pick a steering wheel" } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_bus_scene_tells_every_step_in_order_from_its_first_frame_and_no_step_goes_untold(string scene, string[] expected)
    {
        // A scene that is not on the ladder gives index -1, which Math.Max turns into level 0.
        var level = Math.Max(0, Scenes.BusLadder.ToList().IndexOf(scene));
        using var host = BusStage.Scene(scene, level);
        // Attached before the first frame so that the list fills during play; it is read after the
        // run.
        var steps = InstructionLineTests.NoteTheLineAtEveryStep(host);
        var line = host.Find<InstructionLine>()!;
        var read = new List<string>();
        // From the first frame the caption tells what comes first; the decoration's pill waits for its tray.
        host.Step();
        Assert.Equal(scene == Scenes.BusDecoration ? "" : expected[0], line.Text);

        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            // Checked before the caption is read, so that nothing is sampled once the scene has
            // been left.
            if (host.ActiveScene != scene) return true;
            // Skips blanks and repeats of the last entry: A, A, blank, A, B is kept as A, B. A
            // caption that returns after a different one is added again and would break the
            // expected order.
            if (line.Text != "" && (read.Count == 0 || read[^1] != line.Text)) read.Add(line.Text);
            return false;
        }, 200));

        Assert.Equal(expected, read);
        // Looks at steps of this scene alone; the failure message lists the noted steps with their
        // lines to show where the gap is.
        var silent = steps.Where(s => s.Scene == scene && s.Line.Length == 0).Select(s => s.Strategy).Distinct();
        Assert.True(!silent.Any(), string.Join("; ", steps.Select(s => s.Strategy + ":" + s.Line)));
    }
}
