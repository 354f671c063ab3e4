using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>The scene controller that counts insects sprayed away (the door scene's).</summary>
public interface IInsectKiller
{
    void KillInsect();
}

/// <summary>A crawling insect that the spray knocks off: it stops, reports, and drops off the screen.</summary>
public sealed class Insects : Behaviour
{
    /// <summary>Tag of the spray that kills an insect.</summary>
    public const string SprayTag = "Spray";
    const float DropY = -7f;
    const float DropSeconds = 0.7f;

    public Animator objAnim = null!;
    public Collider2D objCol = null!;
    /// <summary>The scene controller that counts the kills, bound by the scene's builder.</summary>
    public IInsectKiller? killer;

    protected override void OnTriggerEnter(Collider2D other)
    {
        // A second spray contact in the same step would count the insect twice.
        if (other.tag != SprayTag || !objCol.enabled) return;
        objAnim.enabled = false;
        objCol.enabled = false;
        SceneController()?.KillInsect();
        transform.TweenMoveY(DropY, DropSeconds);
    }

    /// <summary>The bound controller, else whichever live controller of this world takes the kills.</summary>
    IInsectKiller? SceneController() =>
        killer ?? World.Lifecycle.Live.OfType<IInsectKiller>().FirstOrDefault(c => c is Behaviour { isActiveAndEnabled: true });
}
