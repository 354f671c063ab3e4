using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>
/// A hand-held tool: while enabled and the pointer is held anywhere off the screen panels, its centre sits under the
/// pointer, grown and tilted, with its sound and effect on; on release it shrinks and turns back.
/// </summary>
public sealed class DragControl : Behaviour
{
    const float ScaleSeconds = 0.08f;
    const float TurnSeconds = 0.1f;
    /// <summary>A tool let go outside the play area glides back into it.</summary>
    const float SettleSeconds = 0.25f;

    Camera? cam;
    /// <summary>Effect shown while held (jet, mist, foam); binding it also arms <see cref="onClick"/>.</summary>
    public GameObject? water;
    /// <summary>Drag hint, hidden once a drag has begun.</summary>
    public GameObject? dragIndi;
    public AudioSource? toolAud;
    /// <summary>Uniform scale while held.</summary>
    public float objScale = 1f;
    /// <summary>Uniform scale at rest; taken from the local scale's x when the tool first starts.</summary>
    public float restSize = 1f;
    /// <summary>World z angle while held, degrees.</summary>
    public float rotateAngle;
    /// <summary>Invoked on every held frame, only when <see cref="water"/> is bound.</summary>
    public readonly SceneEvent onClick = new();
    /// <summary>Set on the first held frame and never cleared here; controllers clear it to re-hand the tool.</summary>
    public bool _isStart;
    /// <summary>World z rotation when the tool first started; release turns back to it.</summary>
    public float originalRotation;
    bool _started;
    Tween? _settle;
    readonly HeldTween _heldScale = new(), _heldTurn = new();
    readonly List<Collider2D> _resting = new();

    protected override void Start()
    {
        originalRotation = transform.rotation;
        restSize = transform.localScale.X;
        cam = World.MainCamera;
        _started = true;
    }

    protected override void Update()
    {
        var pointer = World.Pointer;
        // A press that began on a screen panel (an ad's close button, a dialog) works the panel, never the tool.
        if (pointer.held && !World.Ui.PressCaptured) Hold(pointer.screenPosition);
        if (pointer.releasedThisFrame) Release();
        if (dragIndi != null && dragIndi.activeInHierarchy && _isStart) dragIndi.SetActive(false);
    }

    void Hold(Vector2 screen)
    {
        EndSettle();
        transform.position = cam?.ScreenToWorld(screen) ?? World.Pointer.worldPosition;
        _heldScale.Run(transform, objScale, ScaleSeconds, static (t, to, s) => t.TweenScale(to, s));
        _heldTurn.Run(transform, WorldTurn.LocalAngle(transform, rotateAngle), TurnSeconds, static (t, to, s) => t.TweenRotate(to, s));
        if (toolAud != null && !toolAud.isPlaying) toolAud.Play();
        _isStart = true;
        if (water == null) return;
        water.SetActive(true);
        onClick.Invoke();
    }

    void Release()
    {
        toolAud?.Stop();
        water?.SetActive(false);
        transform.TweenScale(restSize, ScaleSeconds);
        transform.TweenWorldRotate(originalRotation, TurnSeconds);
        Settle();
    }

    /// <summary>Glides a tool let go at the edge, under the banner or behind a panel back into view; it touches nothing on the way.</summary>
    void Settle()
    {
        if (cam == null) return;
        var kept = PlayArea.Keep(cam, transform.position);
        if (kept == transform.position) return;
        foreach (var component in gameObject.Components)
            if (component is Collider2D { enabled: true } collider) { collider.enabled = false; _resting.Add(collider); }
        _settle = transform.TweenMove(kept, SettleSeconds).OnComplete(EndSettle);
    }

    void EndSettle()
    {
        _settle?.Kill();
        _settle = null;
        foreach (var collider in _resting) collider.enabled = true;
        _resting.Clear();
    }

    protected override void OnDisable()
    {
        // A step that takes the tool away moves it itself.
        EndSettle();
        // Before its first start the rest size is still the authored value, which would shrink the tool.
        if (_started) transform.TweenScale(restSize, ScaleSeconds);
        water?.SetActive(false);
        toolAud?.Stop();
    }
}
