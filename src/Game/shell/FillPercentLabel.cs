using System.Globalization;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Shell;

/// <summary>Shows a bar's fill as a whole percentage ("85%").</summary>
public sealed class FillPercentLabel : Behaviour
{
    public Image bar = null!;
    public Label label = null!;

    protected override void Update() => label.text = ((int)MathF.Round(bar.fillAmount * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}
