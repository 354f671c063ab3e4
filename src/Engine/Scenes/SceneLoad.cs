namespace FixShine.Engine.Scenes;

/// <summary>An asynchronous scene load in progress.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    /// <summary>The assets are ready; the swap happens at the next frame boundary.</summary>
    public bool IsReady { get; internal set; }
    public bool IsDone { get; internal set; }
    internal Task? Preparing { get; set; }
}
