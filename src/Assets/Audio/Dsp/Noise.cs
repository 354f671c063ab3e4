namespace FixShine.Assets;

/// <summary>Seeded noise (xorshift64*), so every run of the synth produces the same samples.</summary>
internal sealed class Noise
{
    private ulong _state;
    private double _pink0, _pink1, _pink2, _brown;

    /// <summary>Starts a stream from a seed; zero is remapped because xorshift sticks at zero.</summary>
    public Noise(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>White noise in [-1, 1).</summary>
    public double White()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        ulong bits = (_state * 0x2545F4914F6CDD1DUL) >> 11;
        return bits * (2.0 / (1UL << 53)) - 1.0;
    }

    /// <summary>Uniform value in [0, 1).</summary>
    public double Unit() => (White() + 1) * 0.5;

    /// <summary>Pink-ish noise (three-pole approximation), roughly [-1, 1].</summary>
    public double Pink()
    {
        double white = White();
        _pink0 = 0.99765 * _pink0 + white * 0.0990460;
        _pink1 = 0.96300 * _pink1 + white * 0.2965164;
        _pink2 = 0.57000 * _pink2 + white * 1.0526913;
        return (_pink0 + _pink1 + _pink2 + white * 0.1848) * 0.25;
    }

    /// <summary>Brown noise (leaky integrated white), roughly [-1, 1].</summary>
    public double Brown()
    {
        // The leak keeps the walk from drifting away from zero.
        _brown = _brown * 0.995 + White() * 0.06;
        return _brown;
    }
}
