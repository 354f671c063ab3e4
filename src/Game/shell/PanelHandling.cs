using FixShine.Engine.Core;

namespace FixShine.Game.Shell;

/// <summary>Shows a panel's backdrop together with the panel.</summary>
public sealed class PanelHandling : Behaviour
{
    public GameObject? wall;

    protected override void OnEnable() => wall?.SetActive(true);
    protected override void OnDisable() => wall?.SetActive(false);
}
