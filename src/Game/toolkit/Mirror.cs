using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>
/// A replacement part (glass, mirror) picked up by its own collider and carried with the grab point
/// under the finger. Let go anywhere, or touching a "Mirror" zone, it slides into its fitted place.
/// </summary>
public sealed class Mirror : Behaviour
{
    /// <summary>Tag of the zones that fit a piece on contact.</summary>
    public const string ZoneTag = "Mirror";
    const float ScaleSeconds = 0.08f;
    const float TurnSeconds = 0.1f;
    const float FitMoveSeconds = 0.5f;
    const float FitTurnSeconds = 0.3f;
    const float ContactAngle = -14f;
    const int ContactSortingOrder = 2;

    Vector2 offset;
    /// <summary>Fitted position, local to the piece's parent.</summary>
    public Vector2 mirrorPos;
    public AudioSource fixAud = null!;
    /// <summary>Uniform scale while carried.</summary>
    public float objScale = 1f;
    /// <summary>Uniform scale at rest; taken from the local scale's x when the piece first starts.</summary>
    public float restSize = 1f;
    /// <summary>World z angle while carried, degrees.</summary>
    public float rotateAngle;
    /// <summary>Invoked once, when the piece is fitted.</summary>
    public readonly SceneEvent triggerEvent = new();
    bool _isPlaced;
    public float originalRotation;

    /// <summary>The piece is fitted; it no longer reacts to the pointer.</summary>
    public bool IsPlaced => _isPlaced;

    protected override void Start()
    {
        originalRotation = transform.rotation;
        restSize = transform.localScale.X;
    }

    Vector2 PointerWorld() => World.Pointer.worldPosition;

    protected override void OnPointerDown()
    {
        if (_isPlaced) return;
        offset = transform.position - PointerWorld();
        transform.TweenWorldRotate(rotateAngle, TurnSeconds);
        World.Pointer.cursorVisible = false;
    }

    protected override void OnPointerDrag()
    {
        if (_isPlaced) return;
        transform.position = PointerWorld() + offset;
        transform.TweenScale(objScale, ScaleSeconds);
    }

    protected override void OnPointerUp()
    {
        // A piece fitted by contact mid-drag ignores its release, but the cursor must come back.
        World.Pointer.cursorVisible = true;
        if (_isPlaced) return;
        transform.TweenScale(restSize, ScaleSeconds);
        transform.TweenWorldRotate(originalRotation, TurnSeconds);
        Place(0f, sortingOrder: null);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Two zones entered in one step would otherwise fit the piece (and fire the event) twice.
        if (_isPlaced || other.tag != ZoneTag) return;
        Place(ContactAngle, ContactSortingOrder);
    }

    void Place(float angle, int? sortingOrder)
    {
        _isPlaced = true;
        fixAud.Play();
        transform.TweenLocalMove(mirrorPos, FitMoveSeconds);
        transform.TweenWorldRotate(angle, FitTurnSeconds);
        if (sortingOrder is { } order && GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder = order;
        if (GetComponent<Collider2D>() is { } touch) touch.enabled = false;
        triggerEvent.Invoke();
    }
}
