/*
 * Builds a wrench as one scene object carrying its picture, a round touch area, a click handler
 * and a hand hint. Callers choose the sprite and starting X, while the height, scale and grip come
 * from TyreLayout. The returned Wrench pairs the tool with its hint, which stays hidden until
 * other code shows it.
 */
using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The two impact wrenches: orange for loosening, green for tightening. Both start off screen, touch armed.</summary>
public static class WrenchBuilder
{
    public const string LooseSprite = "tools/impact_wrench";
    public const string TightSprite = "tools/impact_wrench?base=3DC47E&shade=2A9A5E&light=6FE0A3";
    public static readonly string[] Sprites = { LooseSprite, TightSprite };
    /// <summary>
    /// Draws over the wheel's layers (7 to 14) and the foam cards at 30, but under the wash tools
    /// at 50.
    /// </summary>
    const int Order = 40;
    const float TouchRadius = 0.8f;

    public static Wrench Add(Scene scene, string name, string sprite, float startX, Action onTouch)
    {
        var tool = scene.CreateObject(name);
        tool.transform.position = TyreLayout.WrenchWait with { X = startX };
        tool.transform.localScale = new Vector2(TyreLayout.WrenchScale);
        var renderer = tool.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = Order;
        var touch = tool.AddComponent<CircleCollider2D>();
        touch.offset = TyreLayout.WrenchGrip;
        touch.radius = TouchRadius;
        tool.AddComponent<ClickAction>().onClick.AddListener(onTouch);
        // The inverse scale cancels the wrench's own: a wrench scale of 0.5 would give the hint 2.
        var hint = HandHints.Add(scene, name + "Hand", TyreLayout.WrenchGrip, 1f / TyreLayout.WrenchScale, tool);
        hint.SetActive(false);
        return new Wrench(tool, hint);
    }
}
