using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Scenes;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Trash to pick up one piece at a time: each a touchable sprite with a puff, and a hand hint beside it.</summary>
public static class TrashPile
{
    /// <summary>The pieces and their hands, index for index.</summary>
    public sealed record Parts(GameObject[] Items, GameObject[] Hands);

    /// <summary>Where the pieces lie and how they are named and drawn.</summary>
    /// <param name="FirstArmed">The first piece answers and its hand shows from the start; otherwise all wait for the controller.</param>
    public sealed record Layout(string ItemName, string HandName, IReadOnlyList<string> Sprites, IReadOnlyList<Vector2> At, IReadOnlyList<float> Turn,
        int Order, float TouchRadius, bool FirstArmed);

    /// <summary>Builds the pile; a touch on piece i calls <paramref name="take"/>(i).</summary>
    public static Parts Add(Scene scene, Layout layout, Action<int> take)
    {
        var n = layout.At.Count;
        var parts = new Parts(new GameObject[n], new GameObject[n]);
        for (int i = 0; i < n; i++)
        {
            var index = i;
            var armed = layout.FirstArmed && i == 0;
            var item = WorldSprites.Add(scene, layout.ItemName + i, layout.Sprites[i], layout.At[i], layout.Order).gameObject;
            item.transform.localRotation = layout.Turn[i];
            var touch = item.AddComponent<CircleCollider2D>();
            touch.radius = layout.TouchRadius;
            touch.enabled = armed;
            var tap = item.AddComponent<ClickAction>();
            tap.onClick.AddListener(() => take(index));
            TouchPuffs.On(scene, tap, layout.Order + 1);
            parts.Items[i] = item;
            parts.Hands[i] = HandHints.Add(scene, layout.HandName + i, layout.At[i]);
            parts.Hands[i].SetActive(armed);
        }
        return parts;
    }
}
