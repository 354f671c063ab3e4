using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The wheel nuts: the old ones seated on the studs, the new ones waiting off screen, each with its spin lines.</summary>
public static class NutBuilder
{
    public static readonly string[] Sprites = { "tyre/nut_old", "tyre/nut_new", "tyre/spin_lines" };
    const int NutOrder = 16, LinesOrder = 17;
    const float SpinSeconds = 0.3f;
    const float TightLinesScale = 1.1f;

    /// <summary>The old nuts, seated, each in a holder at its stud tip that falls when the nuts drop; a loosened nut backs out to the tip.</summary>
    public static NutSet Old(Scene scene, WheelLayout wheel)
    {
        var parent = scene.CreateObject("nutHolder");
        var n = wheel.Seats.Count;
        var holders = new GameObject[n];
        var nuts = new GameObject[n];
        var lines = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            holders[i] = Holder(scene, $"nutParent{i}", wheel.StudTip(i), wheel, parent);
            nuts[i] = Nut(holders[i], "nut", "tyre/nut_old", wheel.StudLength, wheel);
            lines[i] = SpinLines(nuts[i], 0f, clockwise: false);
        }
        return new NutSet(parent, holders, nuts, lines, wheel.Seats.ToArray(), Vector2.Zero);
    }

    /// <summary>The new nuts, waiting off screen; the tightening drives each along its stud until it is seated.</summary>
    public static NutSet New(Scene scene, WheelLayout wheel)
    {
        var n = wheel.Seats.Count;
        var holders = new GameObject[n];
        var nuts = new GameObject[n];
        var lines = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            holders[i] = Holder(scene, $"cleanNut{i}", wheel.NewNutStart(i), wheel, null);
            nuts[i] = Nut(holders[i], "cNut", "tyre/nut_new", 0f, wheel);
            lines[i] = SpinLines(nuts[i], TightLinesScale, clockwise: true);
        }
        return new NutSet(null, holders, nuts, lines, Enumerable.Range(0, n).Select(wheel.StudTip).ToArray(), new Vector2(wheel.StudLength, 0f));
    }

    static GameObject Holder(Scene scene, string name, Vector2 at, WheelLayout wheel, GameObject? parent)
    {
        var holder = scene.CreateObject(name, parent);
        holder.transform.position = at;
        holder.transform.localRotation = wheel.HolderAngle;
        return holder;
    }

    static GameObject Nut(GameObject holder, string name, string sprite, float alongStud, WheelLayout wheel)
    {
        var nut = holder.AddChild(name);
        nut.transform.localPosition = new Vector2(alongStud, 0f);
        // Upright on screen whatever the holder's turn.
        nut.transform.localRotation = -wheel.HolderAngle;
        var renderer = nut.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = NutOrder;
        return nut;
    }

    /// <summary>Spin lines that stay invisible until their animator is first switched on, then turn round the nut.</summary>
    static GameObject SpinLines(GameObject nut, float scale, bool clockwise)
    {
        var lines = nut.AddChild("line");
        lines.transform.localScale = new Vector2(scale);
        var renderer = lines.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = LinesOrder;
        var clip = new AnimationClip { Name = TyreClips.Spin, Length = SpinSeconds, Loop = true };
        clip.Rotation.AddRange(new[] { (0f, 0f), (SpinSeconds, clockwise ? -360f : 360f) });
        clip.Sprites.Add((0f, "tyre/spin_lines"));
        var animator = lines.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.Play(TyreClips.Spin);
        // Playing samples the first key; the lines show only once the animator runs.
        renderer.sprite = null;
        animator.enabled = false;
        return lines;
    }
}
