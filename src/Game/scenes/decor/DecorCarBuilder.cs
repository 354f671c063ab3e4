using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>
/// What the decoration puts on a layered car body: the roof objects, the mirror and sticker layers
/// (empty until chosen), and a sparkle over each part for when its panel is left.
/// </summary>
public static class DecorCarBuilder
{
    /// <summary>Decor layers draw just above the body and its glass and below the wheels (body-local, from the body's order).</summary>
    const int DecorOrder = 2;
        // Where each part sits on the body, in world units from its centre (the 820 x 300 canvas's).
    static readonly Vector2 BodyCentre = new(0f, 0.2f);
    static readonly Vector2[] Wheels = { new(-2.32f, -0.74f), new(2.46f, -0.74f) };
    static readonly Vector2 RoofTop = new(0f, 1.45f);
    static readonly Vector2 MirrorAt = new(1.98f, 0.44f);
    public static readonly string[] Sprites = EndPanelBuilder.SparkleSprites;

    /// <summary>What the body was dressed with: the sticker and mirror layers, a hidden object per roof option, and a sparkle per panel in panel order (none for the last).</summary>
    public sealed record Dressing(SpriteRenderer Sticker, SpriteRenderer Mirror, GameObject[] Roofs, GameObject?[] Shines);

    /// <summary>The options each panel puts on the car, in panel order.</summary>
    public static IReadOnlyList<string> OnCar(int panel) => DecorCatalog.Panels[panel].Dressed;

    /// <summary>Dresses the body: the decor layers, one per roof option, and the sparkles.</summary>
    public static Dressing Dress(CarLook car, int bodyOrder)
    {
        var pivot = car.pivot.gameObject;
        var order = bodyOrder + DecorOrder;
        var sticker = Layer(pivot, "Sticker", null, order);
        var mirror = Layer(pivot, "Mirror", null, order);
        var roofs = OnCar(DecorCatalog.RoofPanel).Select((roof, i) =>
        {
            var go = Layer(pivot, "Roof" + (i + 1), roof, order).gameObject;
            go.SetActive(false);
            return go;
        }).ToArray();

        var sparkle = Sound(pivot, "SparkleSound", Clips.Sparkle);
        var shines = new GameObject?[]
        {
            SparkleOnShow.Holder(pivot, "PaintShine", sparkle, 2.8f, 30, BodyCentre),
            SparkleOnShow.Holder(pivot, "RimShine", sparkle, 0.6f, 12, Wheels),
            SparkleOnShow.Holder(pivot, "RoofShine", sparkle, 1.4f, 16, RoofTop),
            SparkleOnShow.Holder(pivot, "MirrorShine", sparkle, 0.35f, 10, MirrorAt),
            // The sticker is the last panel: the celebration takes its place.
            null,
        };
        return new Dressing(sticker, mirror, roofs, shines);
    }

    static SpriteRenderer Layer(GameObject parent, string name, string? sprite, int order)
    {
        var r = parent.AddChild(name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    internal static AudioSource Sound(GameObject owner, string name, string clip) =>
        SceneSounds.Add(owner, name, clip);
}
