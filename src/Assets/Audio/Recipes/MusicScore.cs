namespace FixShine.Assets;

/// <summary>The background tune as data: 8 bars of C major at about 96 bpm, I-vi-IV-V then I-vi-ii-V.</summary>
internal static class MusicScore
{
    /// <summary>Samples per beat, divisible by 4 so every sixteenth lands on a whole sample (about 96 bpm).</summary>
    public const int BeatSamples = 27560;

    /// <summary>Beats per bar.</summary>
    public const int BeatsPerBar = 4;

    /// <summary>Bars in the loop.</summary>
    public const int Bars = 8;

    /// <summary>Loop length in samples.</summary>
    public const int LoopSamples = BeatSamples * BeatsPerBar * Bars;

    /// <summary>A note: start and length in beats from the loop start, MIDI pitch.</summary>
    public readonly record struct Note(double Beat, double Beats, int Pitch);

    /// <summary>One chord per bar, as close-voiced MIDI pitches around middle C, plus its bass root.</summary>
    public static readonly (int Root, int[] Voicing)[] Chords =
    [
        (36, [60, 64, 67]), // C
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (43, [59, 62, 67]), // G
        (36, [60, 64, 67]), // C
        (45, [57, 60, 64]), // Am
        (38, [57, 62, 65]), // Dm
        (43, [59, 62, 67]), // G, leading back to the top
    ];

    /// <summary>The lead line, bar by bar, as (beats, pitch) pairs that fill each bar.</summary>
    private static readonly (double Beats, int Pitch)[][] MelodyBars =
    [
        [(1, 76), (0.5, 79), (0.5, 81), (1, 79), (1, 76)],
        [(1, 72), (1, 76), (1.5, 81), (0.5, 79)],
        [(1, 77), (1, 81), (1, 84), (1, 81)],
        [(1.5, 79), (0.5, 77), (1, 76), (1, 74)],
        [(1, 76), (0.5, 79), (0.5, 81), (1, 79), (1, 84)],
        [(1, 81), (1, 76), (1, 72), (1, 76)],
        [(1, 74), (1, 77), (1, 81), (1, 77)],
        [(2, 79), (1, 74), (1, 71)],
    ];

    /// <summary>Bass rhythm within a bar: (beat, length, semitones above the root).</summary>
    private static readonly (double Beat, double Beats, int Offset)[] BassPattern =
        [(0, 1.5, 0), (1.5, 0.5, 7), (2, 1, 0), (3, 1, 12)];

    /// <summary>All lead notes across the loop.</summary>
    public static IEnumerable<Note> Melody()
    {
        for (int bar = 0; bar < MelodyBars.Length; bar++)
        {
            double beat = bar * BeatsPerBar;
            foreach (var (beats, pitch) in MelodyBars[bar])
            {
                yield return new Note(beat, beats, pitch);
                beat += beats;
            }
        }
    }

    /// <summary>All bass notes across the loop.</summary>
    public static IEnumerable<Note> Bass() =>
        Chords.SelectMany((chord, bar) => BassPattern.Select(step =>
            new Note(bar * BeatsPerBar + step.Beat, step.Beats, chord.Root + step.Offset)));

    /// <summary>Chord strikes: each bar's chord on beat 1 (held two beats) and again, softer, on beat 3.</summary>
    public static IEnumerable<(Note Note, double Level)> ChordHits() =>
        Chords.SelectMany((chord, bar) => chord.Voicing.SelectMany(pitch => new[]
        {
            (new Note(bar * BeatsPerBar, 2, pitch), 1.0),
            (new Note(bar * BeatsPerBar + 2, 2, pitch), 0.7),
        }));
}
