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

    readonly List<GameObject> _canvases = new();
    static readonly Comparison<GameObject> ByCanvasOrder = (a, b) =>
    {
        var sa = a.GetComponent<Canvas>()!.sortOrder;
        var sb = b.GetComponent<Canvas>()!.sortOrder;
        return sa != sb ? sa.CompareTo(sb) : a.Order.CompareTo(b.Order);
    };

    /// <summary>Canvases and their elements in draw order (later is on top); a copy, safe to keep.</summary>
    public IEnumerable<GameObject> DrawOrder()
    {
        var list = new List<GameObject>();
        CollectDrawOrder(list);
        return list;
    }

    /// <summary>Appends the draw order to the list without allocating (renderers reuse one list a frame).</summary>
    public void CollectDrawOrder(List<GameObject> into) => into.AddRange(CurrentDrawOrder);

    /// <summary>The draw order, walked again only after the scenes changed shape; read it before anything changes them.</summary>
    public IReadOnlyList<GameObject> CurrentDrawOrder
    {
        get
        {
            // The renderer, the hit test, the ad's free-space search and the auto player each ask every step.
            if (_walkedAt == _world.StructureVersion) return _walked;
            _walked.Clear();
            _canvases.Clear();
            AddCanvasRoots(_world.Scenes.Persistent.Roots);
            AddCanvasRoots(_world.Scenes.Active.Roots);
            _canvases.Sort(ByCanvasOrder);
            foreach (var c in _canvases) CollectActive(c, _walked);
            _walkedAt = _world.StructureVersion;
            return _walked;
        }
    }

    readonly List<GameObject> _walked = new();
    long _walkedAt = -1;

    void AddCanvasRoots(IReadOnlyList<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] is { activeSelf: true, IsDestroyed: false } r && r.GetComponent<Canvas>() != null) _canvases.Add(r);
    }

    static void CollectActive(GameObject o, List<GameObject> into)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        into.Add(o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    /// <summary>The topmost element under the canvas point that takes presses.</summary>
    public GameObject? RaycastTop(Vector2 canvasPoint)
    {
        // Nothing parked outside the view is ever hit, whoever asks (the pointer, Esc, a script).
        if (!Input.Pointer.OnScreen(canvasPoint)) return null;
        GameObject? top = null;
        var order = CurrentDrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i];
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
