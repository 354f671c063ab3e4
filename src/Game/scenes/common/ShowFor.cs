using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Hides its object a few seconds after each time it is shown: a message that says its word and goes.</summary>
public sealed class ShowFor : Behaviour
{
    public float seconds = 3f;

    protected override void OnEnable() => Invoke(() => gameObject.SetActive(false), seconds, nameof(ShowFor));
}
