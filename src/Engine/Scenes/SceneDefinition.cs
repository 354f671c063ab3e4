using FixShine.Engine.Prefs;

namespace FixShine.Engine.Scenes;

/// <summary>A named scene builder. Sprites lists the ids the scene may draw, so a host can prepare them ahead.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, IReadOnlyList<string>? Sprites = null)
{
    /// <summary>The part of <see cref="Sprites"/> the scene draws for the save as it stands (null: all of it).</summary>
    public Func<IPreferenceStore, IEnumerable<string>>? SpritesNow { get; init; }

    /// <summary>The sprites to have ready for this save.</summary>
    public IReadOnlyList<string>? SpritesFor(IPreferenceStore prefs) =>
        SpritesNow is { } now ? now(prefs).Distinct(StringComparer.Ordinal).ToArray() : Sprites;

    /// <summary>This scene with its list narrowed to the save: what a host prepares for a load.</summary>
    public SceneDefinition For(IPreferenceStore prefs) => SpritesNow == null ? this : this with { Sprites = SpritesFor(prefs), SpritesNow = null };
}

/// <summary>Prepares a scene's assets before it is swapped in (textures, clips). Headless: nothing to do.</summary>
public interface IScenePreparer
{
    Task Prepare(SceneDefinition scene);
}

/// <summary>
/// A preparer that tells a look-ahead apart from a load (a replay holds a load's swap to its recorded
/// frame; a look-ahead only warms the assets).
/// </summary>
public interface IScenePrefetcher
{
    void Prefetch(SceneDefinition scene);
}

/// <summary>Every scene the game can load, by name.</summary>
public sealed class SceneTable
{
    readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;
    public bool Contains(string name) => _scenes.ContainsKey(name);
    public SceneDefinition? Get(string name) => _scenes.GetValueOrDefault(name);
    public IEnumerable<SceneDefinition> All => _scenes.Values;
}
