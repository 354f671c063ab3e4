using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;

namespace FixShine.Game.SceneBuilders.BusDecor;

/// <summary>The dressed bus: its body and dress, the roofs and their gloss, the rims, the sticker and mirror layers, and each panel's shine.</summary>
public sealed record BusDecorDressing(SpriteRenderer Body, BusDress Dress, IReadOnlyList<GameObject> Roofs, IReadOnlyList<GameObject> RoofShines,
    IReadOnlyList<SpriteRenderer> Rims, SpriteRenderer Sticker, SpriteRenderer Mirror, IReadOnlyList<GameObject> Shines);

/// <summary>
/// What the decoration puts on a built bus: the roofs and their gloss, a rim face on every new
/// wheel, the sticker and mirror layers (empty until picked), and a shine over each panel's part.
/// </summary>
public static class BusDecorBuilder
{
    /// <summary>Orders from the body's: roof and sticker over the look layers, rims over the wheels (the kit's stacking).</summary>
    const int RoofOrder = BusBodyBuilder.LayerOrder + 1, RoofShineOrder = RoofOrder + 1, StickerOrder = BusBodyBuilder.LayerOrder + 1;
    const int RimOrder = BusBodyBuilder.WheelOrder + 1, MirrorOrder = BusBodyBuilder.PartOrder;
    const int NewWheels = 2;
    static readonly Vector2 MirrorAt = new(4.99f, 0.92f);

    /// <summary>Each panel's part on the bus (body-local), where its shine bursts and its picks sparkle.</summary>
    public static readonly IReadOnlyList<Vector2[]> PartSpots = new[]
    {
        new Vector2[] { new(-3f, 0.4f), new(0.4f, 0.5f), new(3.4f, 0.3f) },
        new Vector2[] { new(-1.8f, 2.1f), new(1.4f, 2.2f) },
        BusBodyBuilder.Axles,
        new Vector2[] { new(0.3f, -0.4f) },
        new[] { MirrorAt },
        new[] { BusSprites.HeadLightAt },
    };
    static readonly float[] ShineRadius = { 1.6f, 1.2f, 0.6f, 2.4f, 0.3f, 0.3f };
    static readonly int[] ShineBurst = { 24, 18, 12, 30, 10, 10 };

    /// <summary>Dresses the bus for the decoration: its roofs and their gloss, the new wheels' rims, the sticker and mirror layers, a shine per panel.</summary>
    public static BusDecorDressing Dress(GameObject bus, BusDress dress)
    {
        var body = dress.Bus.body;
        var order = body.sortingOrder;
        var panels = BusDecorCatalog.Panels;
        var (roofs, shines) = (new List<GameObject>(), new List<GameObject>());
        var looks = panels[BusDecorCatalog.RoofPanel].Dressed;
        for (int i = 0; i < looks.Count; i++)
        {
            roofs.Add(Hidden(bus, "Roof" + (i + 1), looks[i], Vector2.Zero, order + RoofOrder));
            shines.Add(Hidden(bus, "RoofShine" + (i + 1), BusDecorCatalog.RoofShines[i], Vector2.Zero, order + RoofShineOrder));
        }
        var rims = dress.Tyres[NewWheels].Children.Select(wheel => WorldSprites.Add(wheel, "Rim", null, Vector2.Zero, order + RimOrder)).ToList();
        var sticker = WorldSprites.Add(bus, "Sticker", null, Vector2.Zero, order + StickerOrder);
        var mirror = WorldSprites.Add(bus, "Mirror", null, MirrorAt, order + MirrorOrder);
        var partShines = Enumerable.Range(0, PartSpots.Count)
            .Select(k => SparkleOnShow.Holder(bus, panels[k].Name + "Shine", null, ShineRadius[k], ShineBurst[k], PartSpots[k])).ToList();
        return new BusDecorDressing(body, dress, roofs, shines, rims, sticker, mirror, partShines);
    }

    /// <summary>Where panel k's part is in the world, for the pick sparkle.</summary>
    public static Vector2 PartAt(GameObject bus, int panel) => bus.transform.TransformPoint(PartSpots[panel][0]);

    static GameObject Hidden(GameObject bus, string name, string sprite, Vector2 at, int order)
    {
        var part = WorldSprites.Add(bus, name, sprite, at, order).gameObject;
        part.SetActive(false);
        return part;
    }
}
