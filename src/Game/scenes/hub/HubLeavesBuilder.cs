using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The three leaves on the car, with their hand hints and bursts, bound to a leaf controller.</summary>
public static class HubLeavesBuilder
{
    public static readonly string[] Sprites = { "leaves/leaf_1", "leaves/leaf_2", "leaves/leaf_3", HandHints.Sprite };
    const float TouchRadius = 0.55f;
    static readonly Rgba[] BurstTints = { Rgba.White, Rgba.Hex("FFF2D6") };

    /// <summary>The built leaves under their parent, each with its hand and its burst, index for index.</summary>
    public sealed record HubLeaves(GameObject Parent, GameObject[] Leaves, GameObject[] Hands, ParticleEffect[] Bursts);

    /// <summary>Builds the leaves on the car body; a touch on leaf i calls <paramref name="removeLeaf"/>(i).</summary>
    public static HubLeaves Build(Scene scene, GameObject carBody, Action<int> removeLeaf)
    {
        var n = HubLayout.LeafSpots.Length;
        var built = new HubLeaves(carBody.AddChild("Leaves"), new GameObject[n], new GameObject[n], new ParticleEffect[n]);
        var parent = built.Parent;
        for (int i = 0; i < n; i++)
        {
            var index = i;
            var at = HubLayout.LeafSpots[i];
            var sprite = $"leaves/leaf_{i + 1}";
            var leaf = parent.AddChild("Leaf" + i);
            leaf.transform.localPosition = at;
            leaf.transform.localRotation = HubLayout.LeafTurns[i];
            leaf.transform.localScale = new Vector2(HubLayout.LeafScale);
            var r = leaf.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = HubLayout.LeafOrder + i;
            var touch = leaf.AddComponent<CircleCollider2D>();
            touch.radius = TouchRadius;
            touch.enabled = false; // armed by its step, so only the current leaf can be touched
            leaf.AddComponent<ClickAction>().onClick.AddListener(() => removeLeaf(index));
            built.Leaves[i] = leaf;

            var hand = HandHints.Add(scene, "LeafHand" + i, at, parent: parent);
            if (hand.GetComponent<HintPoint>() == null) hand.AddComponent<HintPoint>();
            hand.SetActive(false);
            built.Hands[i] = hand;
            built.Bursts[i] = Burst(parent, "LeafBurst" + i, at, sprite);
        }
        return built;
    }

    /// <summary>A puff of leaf flakes and sparkle where the leaf lay.</summary>
    static ParticleEffect Burst(GameObject parent, string name, Vector2 at, string leafSprite)
    {
        var go = parent.AddChild(name);
        go.transform.localPosition = at;
        return Particles.Add(go, new ParticleLook(leafSprite, 12, 0.9f, 1.2f, 3f, 0.42f, 0.12f)
            { Radius = 0.2f, Gravity = 3f, SpinMax = 360f, Colors = BurstTints }, HubLayout.BurstOrder);
    }
}
