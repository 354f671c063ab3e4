using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>The frames of a row of choice panels: the pressed option's frame is the only one marked.</summary>
public static class ChoiceFrames
{
    /// <summary>Gives every frame <paramref name="unselected"/> and frame <paramref name="frame"/> <paramref name="selected"/>; an index outside the frames changes nothing.</summary>
    public static void Mark(IReadOnlyList<Image> frames, string selected, string unselected, int frame)
    {
        if (!Has(frames, frame)) return;
        foreach (var f in frames) f.sprite = unselected;
        frames[frame].sprite = selected;
    }

    /// <summary>A pick's index names one of its options.</summary>
    public static bool Has<T>(IReadOnlyList<T> options, int index) => index >= 0 && index < options.Count;
}
