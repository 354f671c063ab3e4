using FixShine.Engine.Rendering;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>How long a ratchet stroke turns, rests at the end, and swings back.</summary>
public sealed record StrokeTiming(float Stroke, float Pause, float Return)
{
    public float Cycle => Stroke + Pause + Return;
}

/// <summary>The ratchet wrench's clip: strokes that each turn the handle and swing it back alone.</summary>
public static class RatchetStrokes
{
    /// <summary>
    /// <paramref name="count"/> strokes from angle <paramref name="from"/> by <paramref name="stroke"/> degrees;
    /// <paramref name="onStroke"/> runs as stroke i starts, <paramref name="atEnd"/> when the last has swung back.
    /// </summary>
    public static AnimationClip Clip(string name, float from, float stroke, int count, StrokeTiming timing, Action<int> onStroke, Action? atEnd = null)
    {
        var clip = new AnimationClip { Name = name, Length = count * timing.Cycle };
        for (int i = 0; i < count; i++)
        {
            var t = i * timing.Cycle;
            clip.Rotation.Add((t, from));
            clip.Rotation.Add((t + timing.Stroke, from + stroke));
            clip.Rotation.Add((t + timing.Stroke + timing.Pause, from + stroke));
            var n = i;
            // Just after the key, so the event runs once the stroke's own key has been sampled.
            clip.Events.Add((t + 0.001f, () => onStroke(n)));
        }
        clip.Rotation.Add((clip.Length, from));
        if (atEnd != null) clip.Events.Add((clip.Length, atEnd));
        return clip;
    }
}
