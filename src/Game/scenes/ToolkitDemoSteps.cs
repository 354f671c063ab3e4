using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Tweens;

namespace FixShine.Game.SceneBuilders;

/// <summary>The toolkit scene's first steps, the taps: leaves to blow away, bugs to spray off.</summary>
public sealed partial class ToolkitDemo
{
    const float LeafFlySeconds = 0.8f;
    const float BugFallSeconds = 0.8f;
    static readonly System.Numerics.Vector2 LeafFlight = new(-9f, 10f);

    void LeafStep()
    {
        ShowStep("Tap the leaves");
        foreach (var leaf in leaves) leaf.GetComponent<Collider2D>()!.enabled = true;
        leafHint.enabled = true;
    }

    /// <summary>A leaf was tapped: it blows away; the last one ends the step.</summary>
    public void CleanTrash(int index)
    {
        if (index < 0 || index >= leaves.Length || _leafGone[index]) return; // a second tap on a flying leaf
        _leafGone[index] = true;
        var leaf = leaves[index];
        leaf.GetComponent<Collider2D>()!.enabled = false;
        leaf.transform.TweenMove(leaf.transform.position + LeafFlight, LeafFlySeconds).SetEase(Ease.InQuad);
        leaf.transform.TweenRotate(leaf.transform.localRotation + 170f, LeafFlySeconds);
        leafNo++;
        bar.Fill.TweenFill((float)leafNo / leaves.Length, 0.2f);
        leafHint.HandOff();
        leafHint.handCollection = leafHands.Where((_, i) => !_leafGone[i]).ToArray<GameObject?>();
        if (leafNo < leaves.Length) { leafHint.HandOn(); return; }
        leafHint.objHand?.SetActive(false);
        StepDone(InsectStep);
    }

    void InsectStep()
    {
        ShowStep("Spray the bugs");
        HandTool(spray, 0);
    }

    /// <summary>A bug was sprayed off; the last one ends the step.</summary>
    public void KillInsect()
    {
        insectNo++;
        // Bugs fall to y -7, which this camera still shows; put them away once they land.
        Invoke(() => { foreach (var bug in bugs) if (!bug.objCol.enabled) bug.gameObject.SetActive(false); }, BugFallSeconds, "HideFallenBugs");
        bar.Fill.TweenFill((float)insectNo / bugs.Length, 0.2f);
        if (insectNo < bugs.Length) return;
        RetireTool(spray);
        StepDone(RustStep);
    }
}
