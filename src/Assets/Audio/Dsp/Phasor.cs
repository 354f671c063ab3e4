namespace FixShine.Assets;

/// <summary>A sine oscillator by rotation (no Math.Sin per sample): the music holds thousands of note-seconds.</summary>
internal struct Phasor
{
    private readonly double _stepCos, _stepSin;
    private double _cos, _sin;

    /// <summary>Starts at phase zero at a fixed frequency.</summary>
    public Phasor(double hz)
    {
        double step = 2 * Math.PI * hz / SoundSynth.SampleRate;
        (_stepSin, _stepCos) = Math.SinCos(step);
        _cos = 1;
        _sin = 0;
    }

    /// <summary>Sine of the current phase.</summary>
    public readonly double Sin => _sin;

    /// <summary>Cosine of the current phase.</summary>
    public readonly double Cos => _cos;

    /// <summary>Sine of twice the current phase (the octave), from the same rotation.</summary>
    public readonly double Sin2 => 2 * _sin * _cos;

    /// <summary>Sine of three times the current phase (octave and a fifth).</summary>
    public readonly double Sin3 => _sin * (3 - 4 * _sin * _sin);

    /// <summary>Moves on one sample.</summary>
    public void Advance()
    {
        double cos = _cos * _stepCos - _sin * _stepSin;
        _sin = _sin * _stepCos + _cos * _stepSin;
        _cos = cos;
    }
}
