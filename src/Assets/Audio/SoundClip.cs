namespace FixShine.Assets;

/// <summary>A synthesised mono 16-bit clip; loops are seamless from the last sample back to the first.</summary>
public sealed record SoundClip(string Id, int SampleRate, short[] Samples, bool Loop)
{
    /// <summary>Length in seconds.</summary>
    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
