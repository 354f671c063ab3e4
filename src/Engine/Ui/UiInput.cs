using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Ui;

/// <summary>Routes the pointer to screen elements before the world sees it.</summary>
public sealed class UiInput
{
    readonly World _world;
    Button? _pressedButton;

    internal UiInput(World world) => _world = world;

    /// <summary>The current press landed on a raycast target, so world colliders do not get it.</summary>
    public bool PressCaptured { get; private set; }

    /// <summary>Canvases and their elements in draw order (later is on top).</summary>
    public IEnumerable<GameObject> DrawOrder()
    {
        var canvases = _world.Scenes.AllObjects().Where(o => o.Parent == null && o.GetComponent<Canvas>() != null && o.activeInHierarchy)
            .OrderBy(o => o.GetComponent<Canvas>()!.sortOrder).ThenBy(o => o.Order);
        foreach (var c in canvases)
            foreach (var o in Walk(c)) yield return o;
    }

    static IEnumerable<GameObject> Walk(GameObject o)
    {
        if (!o.activeInHierarchy) yield break;
        yield return o;
        foreach (var ch in o.Children) foreach (var d in Walk(ch)) yield return d;
    }

    /// <summary>The topmost element under the canvas point that takes presses.</summary>
    public GameObject? RaycastTop(Vector2 canvasPoint)
    {
        // Nothing parked outside the view is ever hit, whoever asks (the pointer, Esc, a script).
        if (!Input.Pointer.OnScreen(canvasPoint)) return null;
        GameObject? top = null;
        foreach (var o in DrawOrder())
        {
            var g = o.GetComponent<Graphic>();
            if (g == null || !g.enabled || !g.raycastTarget) continue;
            if (o.GetComponent<RectTransform>() is { } rt && rt.Contains(canvasPoint)) top = o;
        }
        return top;
    }

    static Button? ButtonOf(GameObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.GetComponent<Button>() is { } b) return b;
        return null;
    }

    internal void Dispatch()
    {
        var p = _world.Pointer;
        if (p.pressedThisFrame)
        {
            var hit = RaycastTop(p.screenPosition);
            PressCaptured = hit != null;
            _pressedButton = ButtonOf(hit);
            if (_pressedButton is { interactable: true, isActiveAndEnabled: true }) _pressedButton.isPressed = true;
            else _pressedButton = null;
        }
        if (_pressedButton != null && (!_pressedButton.isActiveAndEnabled || !_pressedButton.interactable))
        {
            _pressedButton.isPressed = false;
            _pressedButton = null;
        }
        if (p.releasedThisFrame)
        {
            var button = _pressedButton;
            _pressedButton = null;
            if (button != null)
            {
                button.isPressed = false;
                if (ButtonOf(RaycastTop(p.screenPosition)) == button)
                    _world.Lifecycle.Guard(button, button.Click);
            }
        }
        if (!p.held && !p.releasedThisFrame) PressCaptured = false;
    }
}
