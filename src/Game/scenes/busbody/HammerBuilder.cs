/*
 * Builds the hammer with its touch area, tap hint and a swing clip made in code from the timing
 * constants. The clip's events call into ClickAction, whose listeners BodyToolsBuilder connects to
 * the manager's hammer steps. Touch and hint both start off, so the hammer does not respond until
 * they are turned on.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>A built hammer: the tool with its touch and clip, and its tap hint.</summary>
public sealed record HammerParts(GameObject Hammer, ClickAction Actions, GameObject Hint);

/// <summary>The hammer over the dent: touched, it swings down three times (a hit event at each) and rises back (the end event).</summary>
public static class HammerBuilder
{
    const int Order = 40;
    const float Scale = 1.2f, TouchRadius = 1.1f;
    /// <summary>
    /// Offsets from the work spot. With the spot at (0, -3.18), the strike lands at (-0.2, -4.48).
    /// </summary>
    static readonly Vector2 Raised = new(0.7f, 0.6f), Struck = new(-0.2f, -1.3f);
    const float RaisedTurn = 35f, StruckTurn = -12f;
    static readonly float[] Hits = { 0.5f, 1.0f, 1.5f };
    /// <summary>
    /// RaiseLead must stay below the 0.5 s between hits to keep the keys in time order: raised at
    /// 0.25, struck at 0.5, raised at 0.75, and so on.
    /// </summary>
    const float BackAt = 1.9f, ClipSeconds = 2.1f, RaiseLead = 0.25f;

    public static HammerParts Add(Scene scene, Vector2 rest, float workX)
    {
        var hammer = WorldSprites.Add(scene, "hammer", ToolKind.Hammer.Sprite, rest, Order).gameObject;
        hammer.transform.localScale = new Vector2(Scale);
        var touch = hammer.AddComponent<CircleCollider2D>();
        touch.radius = TouchRadius;
        touch.enabled = false;
        var actions = hammer.AddComponent<ClickAction>();
        // The clip is keyed around this spot, not the off-screen rest, so its first key puts the
        // hammer here wherever it stood before.
        var at = rest with { X = workX };
        var clip = new AnimationClip { Name = BusBodyManager.HammerClip, Length = ClipSeconds };
        clip.Position.Add((0f, at));
        clip.Rotation.Add((0f, 0f));
        foreach (var hit in Hits)
        {
            clip.Position.Add((hit - RaiseLead, at + Raised));
            clip.Rotation.Add((hit - RaiseLead, RaisedTurn));
            clip.Position.Add((hit, at + Struck));
            clip.Rotation.Add((hit, StruckTurn));
            clip.Events.Add((hit, actions.AnimationEvent));
        }
        clip.Position.Add((BackAt, at));
        clip.Rotation.Add((BackAt, 0f));
        // Fires 0.2 s after the hammer is back at its spot, so the end step follows the full
        // motion.
        clip.Events.Add((ClipSeconds, actions.AnimatoinEnd));
        hammer.AddComponent<Animator>().AddClip(clip);
        // The inverse scale cancels the hammer's own 1.2, leaving the hand at normal size.
        var hint = HandHints.Add(scene, "hammerHand", new Vector2(0.1f, -0.1f), 1f / Scale, hammer);
        hint.SetActive(false);
        return new HammerParts(hammer, actions, hint);
    }
}
