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

    /// <summary>Dresses the body: every option list, the decor layers and the sparkles, bound to the panels.</summary>
    public static void Dress(DecorPanels decor, CarLook car, IEnumerable<SpriteRenderer> rims, int bodyOrder)
    {
        decor.mainCar = car;
        decor.rimSp.AddRange(rims);
        decor.carColor.AddRange(OnCar(DecorCatalog.PaintPanel));
        decor.rim.AddRange(OnCar(DecorCatalog.RimPanel));
        decor.roof.AddRange(OnCar(DecorCatalog.RoofPanel));
        decor.mirror.AddRange(OnCar(DecorCatalog.MirrorPanel));
        decor.sticker.AddRange(OnCar(DecorCatalog.StickerPanel));

        var pivot = car.pivot.gameObject;
        var order = bodyOrder + DecorOrder;
        decor.stickerSp = Layer(pivot, "Sticker", null, order);
        decor.mirrorSp = Layer(pivot, "Mirror", null, order);
        foreach (var roof in decor.roof)
        {
            var go = Layer(pivot, "Roof" + (decor.roofSp.Count + 1), roof, order).gameObject;
            go.SetActive(false);
            decor.roofSp.Add(go);
        }

        var sparkle = Sound(pivot, "SparkleSound", Clips.Sparkle);
        decor.shine.Add(SparkleOnShow.Holder(pivot, "PaintShine", sparkle, 2.8f, 30, BodyCentre));
        decor.shine.Add(SparkleOnShow.Holder(pivot, "RimShine", sparkle, 0.6f, 12, Wheels));
        decor.shine.Add(SparkleOnShow.Holder(pivot, "RoofShine", sparkle, 1.4f, 16, RoofTop));
        decor.shine.Add(SparkleOnShow.Holder(pivot, "MirrorShine", sparkle, 0.35f, 10, MirrorAt));
        // The sticker is the last panel: the celebration takes its place.
        decor.shine.Add(null);
    }

    static IReadOnlyList<string> OnCar(int panel) => DecorCatalog.Panels[panel].Dressed;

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
