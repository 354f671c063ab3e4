using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>
/// The leaf task's steps, shared by the hub and the menu leaf scene: the current leaf is armed and
/// hinted, a touch blows it off and steps the bar, and the last one finishes the task.
/// </summary>
public abstract class LeafTaskController : Behaviour
{
    public const float FillStep = 0.333f;
    const float LeafGrow = 1.7f, LeafGrowSeconds = 0.3f;
    const float FillSeconds = 0.2f, LeafAwayX = 10f, LeafAwaySeconds = 0.4f;
    const float NextLeafDelay = 1f;
    const float OtherSideX = -1f, TurnSeconds = 0.7f;
    const int LeafPulseMs = 20;

    public Camera mainCam = null!;
    public RectTransform bottomBar = null!, topBar = null!;
    /// <summary>The leaves, in the order the player removes them; each touch collider starts off.</summary>
    public List<GameObject> leaf = new();
    public List<GameObject> leafHand = new();
    public List<ParticleEffect> leafPar = new();
    public Image taskFill = null!;
    public GameObject taskTick = null!;
    public int leafCount;
    public float fillAm;
    public AudioSource leafSwip = null!, leafParAud = null!, zoomAud = null!, particleAud = null!;
    public ParticleEffect star = null!;

    /// <summary>Frames the first leaf and shows the task's progress.</summary>
    public abstract void LeafSetUp();

    /// <summary>The last leaf is gone.</summary>
    protected abstract void LeavesDone();

    /// <summary>Arms the current leaf and shows its hand.</summary>
    public void Leaf()
    {
        if (leafCount >= leaf.Count) return;
        Touch(leafCount).enabled = true;
        leafHand[leafCount].SetActive(true);
    }

    /// <summary>A touch on leaf n: it grows, flies off and steps the bar; the last one finishes the task.</summary>
    public void RemoveLeaf(int n)
    {
        // Only the armed leaf counts; a repeat touch or one on a leaf not yet armed does nothing.
        if (n < 0 || n >= leaf.Count || leafCount >= leaf.Count || !Touch(n).enabled) return;
        leafHand[leafCount].SetActive(false);
        leafCount++;
        leafSwip.Play();
        VibrationService.Vibrate(World, LeafPulseMs);
        fillAm += FillStep;
        Touch(n).enabled = false;

        var removed = leaf[n];
        removed.transform.TweenScale(LeafGrow, LeafGrowSeconds).OnComplete(() =>
        {
            taskFill.TweenFill(fillAm, FillSeconds);
            removed.transform.TweenMoveX(LeafAwayX, LeafAwaySeconds);
            removed.SetActive(false);
        });

        if (leafCount == leaf.Count)
        {
            Log.Info("Leafs done");
            var prefs = World.Prefs;
            // Counted once, and only as the task "Task" points at: leaves replayed out of order move nothing.
            if (prefs.GetInt(Keys.LeafC1) == 0 && prefs.GetInt(Keys.Task) == TaskOrder.Car.NumberOf(Scenes.CarLeaves))
            {
                prefs.SetInt(Keys.Task, prefs.GetInt(Keys.Task) + 1);
                prefs.SetInt(Keys.LeafC1, 1);
            }
            prefs.SetInt(Keys.Leaf, 2);
            taskFill.fillAmount = 1f;
            taskTick.SetActive(true);
        }
        Invoke(LeafComplete, NextLeafDelay, nameof(LeafComplete));
    }

    /// <summary>A second after each removal: a burst and the next leaf, or the end of the task.</summary>
    public void LeafComplete()
    {
        if (leafCount < leaf.Count)
        {
            leafPar[leafCount - 1].Play();
            leafParAud.Play();
            VibrationService.Vibrate(World, LeafPulseMs);
            leafHand[leafCount].SetActive(true);
            Touch(leafCount).enabled = true;
        }
        else LeavesDone();
        // The camera turns to the leaves on the other side of the car.
        if (leafCount != 1) return;
        mainCam.transform.TweenMoveX(OtherSideX, TurnSeconds);
        Invoke(() => Screenshots.Request(World, "leaves"), TurnSeconds + HubFraming.ShotSettle, "Snapshot");
    }

    Collider2D Touch(int n) => leaf[n].GetComponent<Collider2D>()!;
}
