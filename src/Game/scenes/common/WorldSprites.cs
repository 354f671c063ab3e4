using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Sprite objects in the world, placed locally to their parent (or the world for a root).</summary>
public static class WorldSprites
{
    public static SpriteRenderer Add(Scene scene, string name, string? sprite, Vector2 at, int order, GameObject? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    public static SpriteRenderer Add(GameObject parent, string name, string? sprite, Vector2 at, int order) =>
        Add(parent.Scene, name, sprite, at, order, parent);
}
