using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built hammer: the grip object that moves and swings, its splinters and its animator.</summary>
public sealed record HammerRig(GameObject Hammer, ParticleEffect Splinters, Animator Animator);

/// <summary>
/// A hammer that pivots at its grip, so a swing moves the head; a spray of splinters marks each
/// blow. It carries the one-strike clip; a scene adds its own clips of several strikes.
/// </summary>
public static class Hammers
{
    public const string Sprite = "tools/hammer";
    public static readonly string[] Sprites = { Sprite, "fx/spark" };
    /// <summary>From the head's centre (the working point) to the grip, world units at scale 1.</summary>
    public static readonly Vector2 HeadToGrip = new(0.56f, -0.79f);
    /// <summary>The strike's rotation keys: wind up, hit, settle.</summary>
    static readonly (float Time, float Angle)[] Swing = { (0f, 0f), (0.18f, -32f), (0.3f, 6f), (0.45f, 0f) };
    public const float StrikeSeconds = 0.45f, BlowAt = 0.3f;
    /// <summary>Share of a strike's time spent swinging at its spot; the rest moves on to the next.</summary>
    const float SwingShare = 0.7f;
    static readonly Rgba[] Splinters = { Rgba.White, Rgba.Hex("D9F1FF"), Rgba.Hex("8FD3FF") };

    /// <summary>A hidden hammer at rest, its head drawn at <paramref name="headScale"/>, its grip <paramref name="headToGrip"/> from the head.</summary>
    public static HammerRig Add(Scene scene, string name, Vector2 rest, float headScale, int order, Vector2? headToGrip = null,
        string strikeClip = DoorClips.HammerStrike)
    {
        var grip = headToGrip ?? HeadToGrip;
        var hammer = scene.CreateObject(name);
        hammer.transform.position = rest;
        var head = WorldSprites.Add(hammer, "Hammer", Sprite, -grip, order);
        head.transform.localScale = new Vector2(headScale);

        var splinters = Particles.Add(scene.CreateObject(name + "Par"), new ParticleLook("fx/spark", 16, 0.5f, 1.5f, 4f, 0.22f, 0.05f)
            { Gravity = -6f, Colors = Splinters }, order + 1);

        var animator = hammer.AddComponent<Animator>();
        var strike = new AnimationClip { Name = strikeClip, Length = StrikeSeconds };
        strike.Rotation.AddRange(Swing);
        strike.Events.Add((BlowAt, () => Blow(hammer, splinters, grip)));
        animator.AddClip(strike);
        splinters.gameObject.SetActive(false);
        hammer.SetActive(false);
        return new HammerRig(hammer, splinters, animator);
    }

    /// <summary>
    /// A clip of one strike per spot (local positions of the grip), each raising <paramref name="onBlow"/>
    /// as it lands; the hammer starts and ends at <paramref name="rest"/>, where it waits for the clip.
    /// </summary>
    public static AnimationClip Strikes(HammerRig parts, string name, Vector2 rest, IReadOnlyList<Vector2> spots, float secondsPerStrike, Action onBlow)
    {
        var clip = new AnimationClip { Name = name, Length = (spots.Count + 1) * secondsPerStrike };
        clip.Position.Add((0f, rest));
        for (int i = 0; i < spots.Count; i++)
        {
            var start = (i + 0.5f) * secondsPerStrike;
            clip.Position.Add((start, spots[i]));
            clip.Position.Add((start + SwingShare * secondsPerStrike, spots[i]));
            foreach (var (t, a) in Swing) clip.Rotation.Add((start + t / StrikeSeconds * SwingShare * secondsPerStrike, a));
            clip.Events.Add((start + BlowAt / StrikeSeconds * SwingShare * secondsPerStrike, () => { Blow(parts.Hammer, parts.Splinters, HeadToGrip); onBlow(); }));
        }
        clip.Position.Add((clip.Length, rest));
        parts.Animator.AddClip(clip);
        return clip;
    }

    static void Blow(GameObject hammer, ParticleEffect splinters, Vector2 grip)
    {
        splinters.gameObject.SetActive(true);
        splinters.transform.position = hammer.transform.TransformPoint(-grip);
        splinters.Play();
    }
}
