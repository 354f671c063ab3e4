using FixShine.Engine.Core;
using FixShine.Engine.Events;

namespace FixShine.Engine.Ui;

/// <summary>Fires onClick when a press that began on it is released over it, while interactable.</summary>
public sealed class Button : Behaviour
{
    public bool interactable { get; set; } = true;
    public SceneEvent onClick { get; } = new();
    /// <summary>Held down right now; the renderer sinks the face by its lip.</summary>
    public bool isPressed { get; internal set; }
    /// <summary>Reference pixels the face sinks while pressed.</summary>
    public float pressDepth { get; set; } = 10f;

    /// <summary>Clicks as a release over it would (the harness and keyboard shortcuts use it).</summary>
    public void Click()
    {
        if (interactable && isActiveAndEnabled) onClick.Invoke();
    }
}
