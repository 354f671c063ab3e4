using System.Globalization;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Shell;

/// <summary>Shows a bar's fill as a whole percentage ("85%").</summary>
public sealed class FillPercentLabel : Behaviour
{
    public Image bar = null!;
    public Label label = null!;
    int _percent = -1;
    string? _shown;

    // The text is made only when the whole percentage moves, not every step of a slow fill.
    protected override void Update()
    {
        var percent = (int)MathF.Round(bar.fillAmount * 100);
        if (percent == _percent && ReferenceEquals(label.text, _shown)) return;
        _percent = percent;
        label.text = _shown = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
