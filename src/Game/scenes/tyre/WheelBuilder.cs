using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The car's rims: the broken one on the hub, its loose piece and the new one, hidden.</summary>
public sealed record RimParts(GameObject Broken, GameObject New, GameObject Piece);

/// <summary>The wheel close-up: brake and studs, rims, the two tyres and the tyre designs.</summary>
public static class WheelBuilder
{
    /// <summary>The tyre designs in choice order; design i is kept as "Ct1" = i + 1.</summary>
    public static readonly string[] Designs = { "tyre/design_1", "tyre/design_2", "tyre/design_3" };
    /// <summary>The car's rims and tyre designs, for the scene that offers those choices.</summary>
    public static readonly string[] ChoiceSprites = { "tyre/broken_rim", "tyre/broken_piece", "tyre/new_rim", Designs[0], Designs[1], Designs[2] };
    public const string Stud = "tyre/stud";
    const int BrakeOrder = 7, RimOrder = 8, PieceOrder = 9, TyreOrder = 12, DesignOrder = 13, StudOrder = 14;
    const float TyreTouchRadius = 2.3f;
    const float StudOut = 0.25f;

    /// <summary>The brake disc behind the hub and a stud at each nut seat.</summary>
    public static void Hub(Scene scene, WheelLayout wheel)
    {
        Sprite(scene, "Brake", wheel.Art.Hub, wheel.Axle, BrakeOrder);
        for (int i = 0; i < wheel.Seats.Count; i++)
        {
            var stud = Sprite(scene, $"Stud{i}", Stud, wheel.Seats[i] + wheel.Out * StudOut, StudOrder);
            stud.transform.localRotation = wheel.DepthAngle;
        }
    }

    public static RimParts Rims(Scene scene, WheelLayout wheel, Vector2 pieceAt)
    {
        var broken = Sprite(scene, "brokeRim", "tyre/broken_rim", wheel.Axle, RimOrder);
        var fresh = Sprite(scene, "newRim", "tyre/new_rim", wheel.Axle, RimOrder);
        fresh.SetActive(false);
        var piece = Sprite(scene, "brokepiece", "tyre/broken_piece", pieceAt, PieceOrder);
        piece.SetActive(false);
        return new RimParts(broken, fresh, piece);
    }

    /// <summary>The old tyre on the hub and the new one off screen; both touches wait for the chain to arm them.</summary>
    public static WheelTyres Tyres(Scene scene, WheelLayout wheel, Action onRemove, Action onPlace)
    {
        var old = Sprite(scene, "rustTyre", wheel.Art.OldTyre, wheel.Axle, TyreOrder);
        Touch(old, onRemove);
        var oldHint = HandHints.Add(scene, "rustHand", wheel.TyreHint, 1f, old);
        oldHint.SetActive(false);
        var fresh = Sprite(scene, "newTyre", wheel.Art.NewTyre, wheel.NewTyreStart, TyreOrder);
        Touch(fresh, onPlace);
        var freshHint = HandHints.Add(scene, "cleanHand", wheel.TyreHint, 1f, fresh);
        freshHint.SetActive(false);
        return new WheelTyres(old, oldHint, fresh, freshHint);
    }

    /// <summary>One object per design on the hub, all hidden.</summary>
    public static GameObject[] DesignsOn(Scene scene, WheelLayout wheel)
    {
        var designs = Designs.Select((d, i) => Sprite(scene, $"tyreSp{i}", d, wheel.Axle, DesignOrder)).ToArray();
        foreach (var design in designs) design.SetActive(false);
        return designs;
    }

    static void Touch(GameObject target, Action onTouch)
    {
        var touch = target.AddComponent<CircleCollider2D>();
        touch.radius = TyreTouchRadius;
        touch.enabled = false;
        target.AddComponent<ClickAction>().onClick.AddListener(onTouch);
    }

    internal static GameObject Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.position = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }
}
