using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Physics;

namespace FixShine.Game.Toolkit;

/// <summary>A contact with a collider carrying exactly the given tag calls the scene.</summary>
public sealed class TriggerAction : Behaviour
{
    /// <summary>Tag a contact must carry; compared case-sensitively.</summary>
    public string tagName = "";
    public readonly SceneEvent onTrigger = new();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (string.Equals(other.tag, tagName, StringComparison.Ordinal)) onTrigger.Invoke();
    }
}
