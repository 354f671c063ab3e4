using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Window;

/// <summary>
/// Keeps sprites crisp as the window grows or shrinks: once its size has rested for a moment (a
/// drag of the window edge passes through many sizes), asks the textures for the scale it wants.
/// </summary>
public sealed class RasterScaleWatch
{
    const double SettleSeconds = 0.4;

    readonly TextureCache _textures;
    float _lastHeight = -1;
    double _changedAt;
    bool _settled = true;

    public RasterScaleWatch(TextureCache textures) => _textures = textures;

    /// <summary>Once a frame with the view's height in pixels and a seconds clock.</summary>
    public void Update(float viewHeight, double now)
    {
        if (MathF.Abs(viewHeight - _lastHeight) > 0.5f)
        {
            if (_lastHeight >= 0) { _changedAt = now; _settled = false; }
            _lastHeight = viewHeight;
        }
        if (!_settled && now - _changedAt >= SettleSeconds)
        {
            _settled = true;
            _textures.RescaleTo(WindowSetup.RasterScaleFor(viewHeight));
        }
        _textures.PumpRescale();
    }
}
