using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Events;

namespace FixShine.Game.Toolkit;

/// <summary>A touch on the object's collider calls the scene; its animations call back through it too.</summary>
public sealed class ClickAction : Behaviour
{
    public AudioSource? toolAud;
    /// <summary>Invoked by an animation event placed mid-animation.</summary>
    public readonly SceneEvent aniEvent = new();
    /// <summary>Invoked by the animation event at an animation's end.</summary>
    public readonly SceneEvent aniEndEvent = new();
    /// <summary>Invoked when the pointer goes down on the object.</summary>
    public readonly SceneEvent onClick = new();

    protected override void OnPointerDown() => onClick.Invoke();

    /// <summary>Animation event: the action's moment (a hammer landing).</summary>
    public void AnimationEvent() => aniEvent.Invoke();

    /// <summary>Animation event: the animation has ended.</summary>
    public void AnimatoinEnd() => aniEndEvent.Invoke();

    /// <summary>Animation event: the tool's sound.</summary>
    public void AudioPlay() => toolAud?.Play();
}
