using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Restarts a looping clip each time its object is shown, so hints always begin their gesture.</summary>
public sealed class PlayClipOnEnable : Behaviour
{
    public Animator animator = null!;
    public string clip = "";

    protected override void OnEnable() => animator.Play(clip);
}
