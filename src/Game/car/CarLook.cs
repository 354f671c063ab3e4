using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Car;

/// <summary>
/// A car body drawn from layers: body, glass and the damage layers its stage still shows. Setting
/// <see cref="sprite"/> is how the hub gives the car a look stage; <see cref="visible"/> hides the
/// whole body, as hiding a car sprite would.
/// </summary>
public sealed class CarLook : Component
{
    CarStage? _stage;
    bool _visible = true;

    /// <summary>The node that holds the layers; a stage's pivot offset moves it.</summary>
    public Transform pivot = null!;
    public SpriteRenderer body = null!, windows = null!;
    public Dictionary<CarLayer, SpriteRenderer> layers = new();
    /// <summary>A layer this copy never draws, because a scratch surface stands in for it.</summary>
    public CarLayer? leftOut;

    /// <summary>The look stage shown.</summary>
    public CarStage? sprite
    {
        get => _stage;
        set { _stage = value; Apply(); }
    }

    /// <summary>Whether the body draws at all.</summary>
    public bool visible
    {
        get => _visible;
        set { _visible = value; Apply(); }
    }

    /// <summary>Repaints the body (the decoration's colours are colour variants of the body sprite).</summary>
    public void SetBody(string spriteId) => body.sprite = spriteId;

    void Apply()
    {
        if (_stage != null) pivot.localPosition = _stage.PivotOffset;
        body.enabled = windows.enabled = _visible;
        foreach (var (layer, renderer) in layers)
            renderer.enabled = _visible && layer != leftOut && _stage?.Shows(layer) == true;
    }
}
