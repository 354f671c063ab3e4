using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built tool: the object, its drag control, its sound, its effect object and the area that touches things.</summary>
public sealed record ToolParts(GameObject Tool, DragControl Drag, SpriteRenderer Sprite, AudioSource Sound, GameObject? Water, Collider2D HitArea);

/// <summary>Builds hand-held tools: sprite, sound, effect object and hit area, handed over disabled.</summary>
public static class Tools
{
    public const float RestScale = 0.8f;
    public const float HeldScale = 1f;
    /// <summary>Working tilt, counter-clockwise degrees.</summary>
    public const float Tilt = 18f;
    public const int SortingOrder = 30;
    const float HitRadius = 0.35f;
    const float SoundVolume = 0.6f;

    /// <summary>
    /// A tool at rest at the position with its drag control off (a step enables it). The hit area
    /// carries the kind's tag; for effect tools it is on the effect, so it only touches while working.
    /// </summary>
    public static ToolParts Add(Scene scene, string name, ToolKind kind, Vector2 position, GameObject? dragHint = null,
        float restScale = RestScale, float heldScale = HeldScale, float tilt = Tilt, int sortingOrder = SortingOrder)
    {
        var tool = scene.CreateObject(name);
        tool.transform.position = position;
        tool.transform.localScale = new Vector2(restScale);
        var sprite = tool.AddComponent<SpriteRenderer>();
        sprite.sprite = kind.Sprite;
        sprite.sortingOrder = sortingOrder;

        var sound = tool.AddComponent<AudioSource>();
        sound.clip = kind.Clip;
        sound.loop = true;
        sound.volume = SoundVolume;

        var water = ToolEffects.Add(tool, kind, sortingOrder);
        var hitOwner = water ?? tool;
        hitOwner.tag = kind.Tag;
        var hit = hitOwner.AddComponent<CircleCollider2D>();
        hit.radius = HitRadius;
        if (water != null) hit.offset = new Vector2(kind.Reach, 0);

        var drag = tool.AddComponent<DragControl>();
        drag.enabled = false;
        drag.water = water;
        drag.dragIndi = dragHint;
        drag.toolAud = sound;
        drag.objScale = heldScale;
        drag.rotateAngle = tilt;
        water?.SetActive(false);
        return new ToolParts(tool, drag, sprite, sound, water, hit);
    }

    /// <summary>Calls the step the first time the tool is held (a surface that takes the brush once its tool is in use).</summary>
    public static void OnFirstUse(ToolParts tool, Action step)
    {
        void Once()
        {
            tool.Drag.onClick.RemoveListener(Once);
            step();
        }
        tool.Drag.onClick.AddListener(Once);
    }

    /// <summary>A tool with no effect of its own still reports its held frames (through an empty effect object).</summary>
    public static void ReportHeld(ToolParts tool)
    {
        if (tool.Drag.water != null) return;
        var held = tool.Tool.AddChild("Held");
        held.SetActive(false);
        tool.Drag.water = held;
    }

    /// <summary>The sprite ids every tool and effect draws, for a scene's asset list.</summary>
    public static IEnumerable<string> Sprites(params ToolKind[] kinds) =>
        kinds.Select(k => k.Sprite).Concat(kinds.SelectMany(k => ToolEffects.Sprites(k.Effect))).Distinct();
}
