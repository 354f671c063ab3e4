using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Shell;

/// <summary>
/// A volume slider on a screen panel: a press on its track (or knob) grabs it, dragging sets the
/// value 0..1 from the pointer's x, and the value is handed on while dragging and once at release.
/// </summary>
public sealed class SettingSlider : Behaviour
{
    /// <summary>The pill the knob runs along; its inner width is the value's range.</summary>
    public RectTransform track = null!;
    public Image fill = null!;
    public RectTransform knob = null!;
    /// <summary>Track pixels at each end the knob cannot enter (the pill's rounded caps).</summary>
    public float endInset = 35f;
    public Action<float>? changed;
    public Action<float>? committed;

    bool _dragging;

    public float value { get; private set; }

    /// <summary>Shows a value without telling anyone (the panel opening).</summary>
    public void Show(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        fill.fillAmount = value;
        var (min, size) = track.LocalRect();
        var x = min.X + endInset + (size.X - 2 * endInset) * value;
        knob.anchoredPosition = new Vector2(x - (min.X + size.X / 2), knob.anchoredPosition.Y);
    }

    protected override void OnDisable() => _dragging = false;

    protected override void Update()
    {
        var p = World.Pointer;
        if (p.pressedThisFrame) _dragging = Grabs(p.screenPosition);
        if (!_dragging) return;
        var v = ValueAt(p.screenPosition);
        if (p.held)
        {
            if (MathF.Abs(v - value) < 1e-4f) return;
            Show(v);
            changed?.Invoke(value);
            return;
        }
        _dragging = false;
        Show(v);
        committed?.Invoke(value);
    }

    // The press must land on the slider itself, not on a panel that covers it.
    bool Grabs(Vector2 screen)
    {
        for (var hit = World.Ui.RaycastTop(screen); hit != null; hit = hit.Parent)
            if (hit == gameObject) return true;
        return false;
    }

    float ValueAt(Vector2 screen)
    {
        var corners = track.CanvasCorners();
        float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
        var inset = endInset * (right - left) / MathF.Max(1f, track.LocalRect().Size.X);
        var span = right - left - 2 * inset;
        return span <= 0 ? value : Math.Clamp((screen.X - left - inset) / span, 0f, 1f);
    }
}
