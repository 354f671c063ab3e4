using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;
using FixShine.Game.Testing.AutoPlay;

namespace FixShine.Game.Toolkit;

/// <summary>
/// Points at the options of a bar one after another: each hand shows for 2 s, then the next, and
/// the cycle starts again until the player acts.
/// </summary>
public sealed class HandIndi : Behaviour, IAutoPlayHint
{
    const string CycleName = "HandIndic";
    const float LeadSeconds = 0.5f;
    const float ShowSeconds = 2f;
    const float GapSeconds = 0.5f;

    /// <summary>One hand per option, in showing order; all start hidden.</summary>
    public GameObject?[] handCollection = Array.Empty<GameObject?>();
    /// <summary>Holder of the hands, shown when the hint starts.</summary>
    public GameObject? objHand;

    bool _started;

    protected override void Start()
    {
        _started = true;
        Begin();
    }

    /// <summary>A re-enable resumes the hint with one fresh cycle (disabling ended the old one).</summary>
    protected override void OnEnable()
    {
        if (_started) Begin();
    }

    /// <summary>The cycle ends with the behaviour, so no hand may stay behind on screen.</summary>
    protected override void OnDisable() => HideAll();

    void Begin()
    {
        objHand?.SetActive(true);
        StopSequence(CycleName);
        StartSequence(HandIndic(), CycleName);
    }

    /// <summary>Shows the holder, hides every hand and starts a new cycle beside any running one.</summary>
    public void HandOn()
    {
        objHand?.SetActive(true);
        HideAll();
        StartSequence(HandIndic(), CycleName);
    }

    /// <summary>Starts a panel's hand cycle as it comes up, and stops it as it leaves so no hand points off screen; a panel without one is left alone.</summary>
    public static void Switch(GameObject panel, bool on)
    {
        if (panel.GetComponent<HandIndi>() is not { } hint) return;
        if (on) hint.enabled = true;
        else hint.HandOff();
    }

    /// <summary>Stops the cycles and hides every hand; the holder stays as it is.</summary>
    public void HandOff()
    {
        StopSequence(CycleName);
        HideAll();
    }

    IEnumerator<Wait?> HandIndic()
    {
        yield return Wait.Seconds(LeadSeconds);
        // A snapshot, so a collection swapped mid-cycle cannot be indexed past its end.
        foreach (var hand in handCollection.ToArray())
        {
            if (hand == null) continue;
            hand.SetActive(true);
            yield return Wait.Seconds(ShowSeconds);
            hand.SetActive(false);
            yield return Wait.Seconds(GapSeconds);
        }
        StartSequence(HandIndic(), CycleName);
    }

    void HideAll()
    {
        foreach (var hand in handCollection) hand?.SetActive(false);
    }

    GameObject? Shown => handCollection.FirstOrDefault(h => h != null && h.activeInHierarchy);

    /// <summary>A hand is on screen now.</summary>
    public bool IsShowing => Shown != null;

    /// <summary>Where the shown hand's fingertip is: its object's origin, in world units.</summary>
    public Vector2 WorldTarget
    {
        get
        {
            if (Shown is not { } hand) return Vector2.Zero;
            if (hand.GetComponent<RectTransform>() is not { } rect) return hand.transform.position;
            var camera = World.MainCamera;
            var tip = Vector2.Transform(rect.PivotPoint(), rect.ToCanvas());
            return camera?.ScreenToWorld(tip) ?? tip;
        }
    }
}
