/*
 * Builds one-shot hits by summing layers, each shaped by its own envelope, in a function passed to
 * ClipBuilder.OneShot. The thumps and the knock add up a captured phase sample by sample, and the
 * noise and filters also carry state, so samples must be computed once each and in time order.
 * GlassBreak has no such phase; it draws its random timings before rendering starts.
 */
namespace FixShine.Assets;

/// <summary>Hits: low thumps with a short click; glass adds a bright burst and ring.</summary>
internal static class ImpactClips
{
    /// <summary>Heavy thump, click and a little metal clang.</summary>
    public static SoundClip Hammer()
    {
        var noise = new Noise(0x5EED_0301);
        var high = new Filter();
        double phase = 0;
        return ClipBuilder.OneShot(ClipIds.Hammer, 0.4, 0.5, t =>
        {
            // The pitch falls from 110 Hz towards 55 Hz, passing about 75 Hz at 40 ms. Summing
            // frequency into phase keeps the sine continuous during the fall.
            phase += (55 + 55 * Wave.Decay(t, 0.04)) / SoundSynth.SampleRate;
            double thump = Wave.Sine(phase) * Wave.Pluck(t, 0.002, 0.09);
            double click = 0.5 * high.HighPass(noise.White(), 3000) * Wave.Decay(t, 0.004);
            double clang = 0.15 * (Wave.Sine(1250 * t) + 0.7 * Wave.Sine(2130 * t)) * Wave.Decay(t, 0.05);
            return thump + click + clang;
        });
    }

    /// <summary>Hollow knock on a panel.</summary>
    public static SoundClip Knock()
    {
        var noise = new Noise(0x5EED_0302);
        var band = new Filter();
        double phase = 0;
        return ClipBuilder.OneShot(ClipIds.Knock, 0.25, 0.45, t =>
        {
            phase += (120 + 50 * Wave.Decay(t, 0.02)) / SoundSynth.SampleRate;
            // The phase must not be wrapped to one cycle: 2.6 is not a whole number, so the upper
            // partial would jump at each wrap.
            double body = (Wave.Sine(phase) + 0.3 * Wave.Sine(2.6 * phase)) * Wave.Pluck(t, 0.001, 0.045);
            return body + 0.6 * band.BandPass(noise.White(), 1500, 1.2) * Wave.Decay(t, 0.003);
        });
    }

    /// <summary>Soft thump and click, then a bright two-note ping: the part is back in shape.</summary>
    public static SoundClip Fix()
    {
        var noise = new Noise(0x5EED_0303);
        var high = new Filter();
        double phase = 0;
        return ClipBuilder.OneShot(ClipIds.Fix, 0.65, 0.45, t =>
        {
            phase += (70 + 60 * Wave.Decay(t, 0.03)) / SoundSynth.SampleRate;
            double thump = 0.8 * Wave.Sine(phase) * Wave.Pluck(t, 0.002, 0.06);
            double click = 0.4 * high.HighPass(noise.White(), 2500) * Wave.Decay(t, 0.004);
            // Pluck is zero before its start, so the notes enter at 0.08 s and 0.16 s. At t = 0.1
            // the first is at about 0.87 of its peak and the second is still silent.
            double ping = 0.3 * Wave.Sine(1568 * t) * Wave.Pluck(t - 0.08, 0.003, 0.12)
                        + 0.3 * Wave.Sine(2093 * t) * Wave.Pluck(t - 0.16, 0.003, 0.16);
            return thump + click + ping;
        });
    }

    /// <summary>Bright crash, ringing shards and a few late tinkles.</summary>
    public static SoundClip GlassBreak()
    {
        double[] ringHz = [2637, 3520, 4186, 5274];
        var noise = new Noise(0x5EED_0304);
        var ringStart = ringHz.Select(_ => 0.03 * noise.Unit()).ToArray();
        // ToArray fixes the ten tinkles once; a lazy query would draw new ones for every sample.
        // The latest starts before 0.6 s, so its 0.25 s window ends inside the 0.9 s clip.
        var tinkles = Enumerable.Range(0, 10).Select(_ => (At: 0.05 + 0.55 * noise.Unit(), Hz: 3000 + 3000 * noise.Unit())).ToArray();
        var high = new Filter();
        return ClipBuilder.OneShot(ClipIds.GlassBreak, 0.9, 0.45, t =>
        {
            double crash = high.HighPass(noise.White(), 2500) * (Wave.Pluck(t, 0.001, 0.06) + 0.25 * Wave.Decay(t, 0.2));
            double ring = 0;
            // Each higher partial rings slightly longer, with time constants from 0.12 to 0.21 s.
            for (int i = 0; i < ringHz.Length; i++)
                ring += 0.12 * Wave.Sine(ringHz[i] * t) * Wave.Pluck(t - ringStart[i], 0.001, 0.12 + 0.03 * i);
            // The window only saves work: after 0.25 s a 0.02 s decay has faded to a few
            // millionths, so the cut leaves no click.
            foreach (var (at, hz) in tinkles)
                if (t >= at && t < at + 0.25) ring += 0.1 * Wave.Sine(hz * t) * Wave.Pluck(t - at, 0.001, 0.02);
            return crash + ring;
        });
    }
}
