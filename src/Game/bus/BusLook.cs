using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Bus;

/// <summary>
/// The bus body drawn from layers: the clean body and the damage layers its stage still shows.
/// Setting <see cref="sprite"/> gives the bus a look; a stage of null shows no body at all, as an
/// empty sprite would.
/// </summary>
public sealed class BusLook : Component
{
    BusStage? _stage;

    public SpriteRenderer body = null!;
    public Dictionary<BusLayer, SpriteRenderer> layers = new();
    /// <summary>A layer this copy never draws, because a scratch surface stands in for it.</summary>
    public BusLayer? leftOut;

    /// <summary>The look shown.</summary>
    public BusStage? sprite
    {
        get => _stage;
        set { _stage = value; Apply(); }
    }

    void Apply()
    {
        body.enabled = _stage != null;
        foreach (var (layer, renderer) in layers)
            renderer.enabled = layer != leftOut && _stage?.Shows(layer) == true;
    }
}
