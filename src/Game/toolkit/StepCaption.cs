using FixShine.Engine.Core;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>Marks a label that tells the player the current step, so checks can read it.</summary>
public sealed class StepCaption : Component
{
    public Label Label => gameObject.GetComponent<Label>()!;
}
