using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The wheel close-up: brake, rims, tyres, tyre designs, studs, the old nuts and the new ones.</summary>
public static class WheelBuilder
{
    /// <summary>The tyre designs in choice order; design i is kept as "Ct1" = i + 1.</summary>
    public static readonly string[] Designs = { "tyre/design_1", "tyre/design_2", "tyre/design_3" };
    public static readonly string[] Sprites =
    {
        "tyre/brake", "tyre/broken_rim", "tyre/broken_piece", "tyre/new_rim", "tyre/rusty_tyre", "tyre/new_tyre",
        "tyre/stud", "tyre/nut_old", "tyre/nut_new", "tyre/spin_lines", Designs[0], Designs[1], Designs[2],
    };
    const int BrakeOrder = 7, RimOrder = 8, PieceOrder = 9, TyreOrder = 12, DesignOrder = 13, StudOrder = 14, NutOrder = 16, LinesOrder = 17;
    const float TyreTouchRadius = 2.3f;
    const float SpinSeconds = 0.3f;
    const float TightLinesScale = 1.1f;

    public static void Build(Scene scene, TyreManager m)
    {
        var axle = TyreLayout.Axle;
        Sprite(scene, "Brake", "tyre/brake", axle, BrakeOrder);
        m.brokeRim = Sprite(scene, "brokeRim", "tyre/broken_rim", axle, RimOrder);
        m.newRim = Sprite(scene, "newRim", "tyre/new_rim", axle, RimOrder);
        m.newRim.SetActive(false);
        m.brokepiece = Sprite(scene, "brokepiece", "tyre/broken_piece", TyreLayout.PieceAt, PieceOrder);
        m.brokepiece.SetActive(false);

        m.rustTyre = Sprite(scene, "rustTyre", "tyre/rusty_tyre", axle, TyreOrder);
        Touch(m.rustTyre, m.RemoveTyre);
        m.rustHand = HandHints.Add(scene, "rustHand", TyreLayout.RustHint - axle, 1f, m.rustTyre);
        m.rustHand.SetActive(false);

        m.newTyre = Sprite(scene, "newTyre", "tyre/new_tyre", TyreLayout.NewTyreStart, TyreOrder);
        Touch(m.newTyre, m.PlaceNewTyre);
        m.cleanHand = HandHints.Add(scene, "cleanHand", TyreLayout.RustHint - axle, 1f, m.newTyre);
        m.cleanHand.SetActive(false);

        m.tyreSp = Designs.Select((d, i) => Sprite(scene, $"tyreSp{i}", d, axle, DesignOrder)).ToArray();
        foreach (var design in m.tyreSp) design.SetActive(false);

        for (int i = 0; i < TyreLayout.NutCount; i++)
        {
            var stud = Sprite(scene, $"Stud{i}", "tyre/stud", TyreLayout.Seat(i) + TyreLayout.Out * 0.25f, StudOrder);
            stud.transform.localRotation = TyreLayout.DepthAngle;
        }
        OldNuts(scene, m);
        NewNuts(scene, m);
    }

    /// <summary>The rusty nuts, seated, each in a holder at its stud tip that falls when the nuts drop.</summary>
    static void OldNuts(Scene scene, TyreManager m)
    {
        m.nutHolder = scene.CreateObject("nutHolder");
        var n = TyreLayout.NutCount;
        m.nutParent = new GameObject[n];
        m.nut = new GameObject[n];
        m.line = new GameObject[n];
        m.machinePos = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var holder = scene.CreateObject($"nutParent{i}", m.nutHolder);
            holder.transform.position = TyreLayout.StudTip(i);
            holder.transform.localRotation = TyreLayout.HolderAngle;
            m.nutParent[i] = holder;
            m.nut[i] = Nut(holder, "nut", "tyre/nut_old", TyreLayout.StudLength);
            m.line[i] = SpinLines(m.nut[i], 0f, clockwise: false);
            m.machinePos[i] = TyreLayout.Seat(i);
        }
        // A loosened nut backs out to its stud's tip.
        m.nutPos = Vector2.Zero;
        m.linePos = Vector2.Zero;
    }

    /// <summary>The new nuts, waiting off screen; the tightening drives each along its stud to local x 0.44.</summary>
    static void NewNuts(Scene scene, TyreManager m)
    {
        var n = TyreLayout.NutCount;
        m.cleanNut = new GameObject[n];
        m.cNut = new GameObject[n];
        m.cLine = new GameObject[n];
        m.cleanNutPos = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var holder = scene.CreateObject($"cleanNut{i}");
            holder.transform.position = TyreLayout.NewNutStart(i);
            holder.transform.localRotation = TyreLayout.HolderAngle;
            m.cleanNut[i] = holder;
            m.cNut[i] = Nut(holder, "cNut", "tyre/nut_new", 0f);
            m.cLine[i] = SpinLines(m.cNut[i], TightLinesScale, clockwise: true);
            m.cleanNutPos[i] = TyreLayout.StudTip(i);
        }
    }

    static GameObject Nut(GameObject holder, string name, string sprite, float alongStud)
    {
        var nut = holder.AddChild(name);
        nut.transform.localPosition = new Vector2(alongStud, 0f);
        // Upright on screen whatever the holder's turn.
        nut.transform.localRotation = -TyreLayout.HolderAngle;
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

    static void Touch(GameObject target, Action onTouch)
    {
        var touch = target.AddComponent<CircleCollider2D>();
        touch.radius = TyreTouchRadius;
        touch.enabled = false;
        target.AddComponent<ClickAction>().onClick.AddListener(onTouch);
    }

    internal static GameObject Sprite(Scene scene, string name, string sprite, Vector2 at, int order, GameObject? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.position = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }
}
