using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;

using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>Builds a layered car body (<see cref="CarLook"/>) and the scratch coats laid over a stand-in copy.</summary>
public static class CarLookBuilder
{
    /// <summary>The body canvas every car layer shares: 820 x 300 px.</summary>
    public static readonly Vector2 BodySize = new(8.2f, 3f);
    const int CoatCells = 164;

    /// <summary>A body with every layer, its look unset; layers draw from the base order up.</summary>
    public static CarLook Add(GameObject parent, string name, int baseOrder, CarLayer? leftOut = null)
    {
        var car = parent.AddChild(name);
        var pivot = car.AddChild("Pivot");
        var look = car.AddComponent<CarLook>();
        look.pivot = pivot.transform;
        look.leftOut = leftOut;
        look.body = Layer(pivot, "Body", CarSprites.Body, baseOrder);
        look.windows = Layer(pivot, "Windows", CarSprites.Windows, baseOrder + 1);
        var order = baseOrder + HubLayout.DamageOrder - HubLayout.CarOrder;
        foreach (var layer in CarSprites.Layers)
            look.layers[layer] = Layer(pivot, layer.ToString(), CarSprites.Of(layer), order++);
        return look;
    }

    /// <summary>A scratch coat over the whole body, input off until its task hands over the tool.</summary>
    public static (ScratchSurface Surface, ScratchCard Card) Coat(CarLook look, string name, string sprite, int order, float brush)
    {
        var (surface, card) = ScratchCoats.Add(look.pivot.gameObject.AddChild(name), sprite, BodySize, brush, order, cells: CoatCells, cardInput: true);
        return (surface, card);
    }

    static SpriteRenderer Layer(GameObject parent, string name, string sprite, int order)
    {
        var r = parent.AddChild(name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }
}
