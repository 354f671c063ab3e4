using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>
/// The pipe step: two loosening wrenches waiting off stage, the new hoses hanging loose, two
/// tightening wrenches. Each wrench's object works at x = 1.09; a jaw node under it sits on its
/// coupling, so a wrench turns about the clamp it grips.
/// </summary>
public static class BonnetPipesBuilder
{
    public static readonly string[] Sprites = { "bonnet/hose_new", "tools/wrench" };
    const int WrenchOrder = 8;
    const float WrenchScale = 1.35f;
    /// <summary>Jaw angles per coupling (0 is the art's handle down-right); loosening turns one way, tightening back.</summary>
    static readonly float[] LooseFrom = { 0f, -90f };
    const float Turn = 50f;
    static readonly Vector2 GripOffset = new(0.72f, -0.72f);
    const float GripRadius = 0.5f;
    static readonly StrokeTiming Timing = new(0.7f, 0.1f, 0.3f);
    const int LoosenStrokes = 3, TightenStrokes = 2;

    /// <summary>The built step, coupling for coupling: the new hoses' group, each hose, the wrenches, their hands and animators.</summary>
    public sealed record Pipes(GameObject NewHoses, GameObject[] Hoses, GameObject[] Loosen, GameObject[] Tighten,
        GameObject[] LoosenHands, GameObject[] TightenHands, Animator[] Loosening, Animator[] Tightening);

    /// <param name="loosen">A touch on coupling i's loosening wrench.</param>
    /// <param name="tighten">A touch on coupling i's tightening wrench.</param>
    public static Pipes Build(Scene scene, Action[] loosen, Action[] tighten)
    {
        var ratchet = scene.CreateObject("Ratchet").AddComponent<AudioSource>();
        ratchet.clip = Clips.Ratchet;
        ratchet.volume = 0.7f;

        const int n = 2;
        var p = new Pipes(scene.CreateObject("pipeClose"), new GameObject[n], new GameObject[n], new GameObject[n],
            new GameObject[n], new GameObject[n], new Animator[n], new Animator[n]);
        for (int i = 0; i < n; i++)
        {
            var hose = BayBuilder.Sprite(scene, "pipePiece" + i, "bonnet/hose_new", BonnetLayout.HoseLoose[i], BayBuilder.HoseOrder, p.NewHoses);
            hose.flipX = i == 1;
            hose.transform.localRotation = BonnetLayout.HoseLooseTurn[i];
            p.Hoses[i] = hose.gameObject;

            var loose = Wrench(scene, "openWrench" + i, i, BonnetLayout.WrenchWaitX, LooseFrom[i], null);
            p.Loosen[i] = loose.Root;
            p.Loosening[i] = loose.Jaw.AddComponent<Animator>();
            p.Loosening[i].AddClip(RatchetStrokes.Clip(BonnetClips.Loosen, LooseFrom[i], Turn, LoosenStrokes, Timing, _ => ratchet.Play()));
            p.LoosenHands[i] = Hand(scene, "oWHand" + i, i, LooseFrom[i]);

            // The first tightening wrench comes with the new hoses; the second slides in after it.
            var x = i == 0 ? BonnetLayout.WrenchX : BonnetLayout.CloseWrenchWaitX;
            var tight = Wrench(scene, "closeWrench" + i, i, x, LooseFrom[i] + Turn, p.NewHoses);
            p.Tighten[i] = tight.Root;
            p.Tightening[i] = tight.Jaw.AddComponent<Animator>();
            p.Tightening[i].AddClip(RatchetStrokes.Clip(BonnetClips.Tighten, LooseFrom[i] + Turn, -Turn, TightenStrokes, Timing, _ => ratchet.Play()));
            p.TightenHands[i] = Hand(scene, "cWHand" + i, i, LooseFrom[i] + Turn);
        }
        for (int i = 0; i < n; i++) Touch(p.Loosen[i], loosen[i]);
        for (int i = 0; i < n; i++) Touch(p.Tighten[i], tighten[i]);
        p.Tightening[1].gameObject.SetActive(false);
        p.NewHoses.SetActive(false);
        return p;
    }

    sealed record WrenchParts(GameObject Root, GameObject Jaw);

    static WrenchParts Wrench(Scene scene, string name, int coupling, float x, float angle, GameObject? parent)
    {
        var root = scene.CreateObject(name, parent);
        root.transform.position = new Vector2(x, BonnetLayout.Coupling[coupling].Y);
        var jaw = BayBuilder.Sprite(scene, "Jaw", "tools/wrench", BonnetLayout.Coupling[coupling] - new Vector2(BonnetLayout.WrenchX, BonnetLayout.Coupling[coupling].Y), WrenchOrder, root);
        jaw.transform.localRotation = angle;
        jaw.transform.localScale = new Vector2(WrenchScale);
        var grip = jaw.gameObject.AddComponent<CircleCollider2D>();
        grip.radius = GripRadius;
        grip.offset = GripOffset;
        return new WrenchParts(root, jaw.gameObject);
    }

    /// <summary>A hidden hand on a wrench's grip, where the wrench works.</summary>
    static GameObject Hand(Scene scene, string name, int coupling, float angle)
    {
        var r = angle * MathF.PI / 180f;
        var grip = new Vector2(GripOffset.X * MathF.Cos(r) - GripOffset.Y * MathF.Sin(r), GripOffset.X * MathF.Sin(r) + GripOffset.Y * MathF.Cos(r)) * WrenchScale;
        var hand = HandHints.Add(scene, name, BonnetLayout.Coupling[coupling] + grip);
        hand.SetActive(false);
        return hand;
    }

    static void Touch(GameObject wrench, Action onTouch) =>
        wrench.GetComponentInChildren<CircleCollider2D>()!.gameObject.AddComponent<ClickAction>().onClick.AddListener(onTouch);
}
