using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>One cargo item as drawn: its sprite, its size on its canvas and where it sits on the bus (local units at bus scale 1), and the instruction line while it waits.</summary>
public sealed record CargoItem(string Name, string Sprite, Vector2 SizePx, Vector2 Offset, Vector2 HintAt, string Line);

/// <summary>The built heap, in removal order: each item's object, hint, removal animation, burst and sound.</summary>
public sealed record CargoHeap(GameObject[] Items, GameObject[] Hints, Animator[] Removals, ParticleEffect[] Bursts, AudioSource[] Sounds);

/// <summary>
/// The heap on the bus roof, drawn at twice the bus's detail: each item roped on, touched to be
/// lifted, wobbled loose and tossed off the roof, then a burst of dust and straw where it stood.
/// </summary>
public static class CargoBuilder
{
    /// <summary>Cleared first to last, the order the heap thins from the middle door to the rear.</summary>
    public static readonly IReadOnlyList<CargoItem> Items = new CargoItem[]
    {
        new("crate", "buscargo/crate", new(308, 336), new(1.23f, 2.33f), new(0.1f, -0.2f), "Take down the crate"),
        new("carpet", "buscargo/carpet", new(480, 296), new(-0.74f, 2.24f), new(0.3f, -0.1f), "Take down the bags"),
        new("tyres", "buscargo/tyres", new(384, 364), new(-2.98f, 2.41f), new(0.2f, -0.2f), "Take down the tyres"),
    };
    public const string Burst = "buscargo/burst";
    public static IEnumerable<string> Sprites => Items.Select(i => i.Sprite).Append(Burst);

    const int ItemOrder = 10, BurstOrder = 70;
    const float RemoveSeconds = 1.3f, TossHeight = 7f, TossAside = 2.6f, TossTurn = 38f, TossShrink = 0.6f;
    static readonly ParticleLook BurstLook = new(Burst, 1, 0.8f, 0f, 0f, 1.4f, 3.6f) { SpinMax = 20f };

    /// <summary>The heap on a bus standing at <paramref name="busAt"/> with <paramref name="busScale"/>; each touch calls <paramref name="onTouch"/> with its index.</summary>
    public static CargoHeap Build(Scene scene, GameObject owner, Vector2 busAt, float busScale, Action<int> onTouch)
    {
        var n = Items.Count;
        var heap = new CargoHeap(new GameObject[n], new GameObject[n], new Animator[n], new ParticleEffect[n], new AudioSource[n]);
        var scale = busScale / 2f;
        for (int i = 0; i < n; i++)
        {
            var item = Items[i];
            var at = busAt + item.Offset * busScale;
            var go = WorldSprites.Add(scene, item.Name, item.Sprite, at, ItemOrder).gameObject;
            go.transform.localScale = new Vector2(scale);
            var touch = go.AddComponent<BoxCollider2D>();
            touch.size = item.SizePx / 100f;
            touch.enabled = false;
            var index = i;
            go.AddComponent<ClickAction>().onClick.AddListener(() => onTouch(index));
            heap.Items[i] = go;
            heap.Hints[i] = HandHints.Add(scene, item.Name + "Hand", at + item.HintAt);
            heap.Hints[i].SetActive(false);
            heap.Removals[i] = Removal(go, at, scale, i % 2 == 0 ? 1 : -1);
            heap.Bursts[i] = BurstAt(scene, item.Name + "Burst", at);
            heap.Sounds[i] = BusSceneKit.Sound(owner, item.Name + "Aud", Clips.Knock);
        }
        return heap;
    }

    /// <summary>Lifted off its ropes, a wobble, then tossed up and aside, turning and shrinking away; hidden once gone.</summary>
    static Animator Removal(GameObject item, Vector2 at, float scale, int side)
    {
        var clip = new AnimationClip { Name = BusThingManager.RemoveClip, Length = RemoveSeconds };
        clip.Position.AddRange(new[]
        {
            (0f, at), (0.2f, at + new Vector2(0f, 0.35f)), (0.4f, at + new Vector2(0f, 0.25f)),
            (RemoveSeconds, at + new Vector2(side * TossAside, TossHeight)),
        });
        clip.Rotation.AddRange(new[] { (0f, 0f), (0.2f, -6f * side), (0.4f, 6f * side), (RemoveSeconds, -TossTurn * side) });
        clip.Scale.AddRange(new[] { (0f, new Vector2(scale)), (0.4f, new Vector2(scale * 1.06f)), (RemoveSeconds, new Vector2(scale * TossShrink)) });
        clip.Events.Add((RemoveSeconds, () => item.SetActive(false)));
        var animator = item.AddComponent<Animator>();
        animator.AddClip(clip);
        return animator;
    }

    /// <summary>The removal burst: one ring of dust, splinters and straw growing and fading where the item stood.</summary>
    static ParticleEffect BurstAt(Scene scene, string name, Vector2 at)
    {
        var holder = scene.CreateObject(name);
        holder.transform.position = at;
        return Particles.Add(holder, BurstLook, BurstOrder);
    }
}
