namespace FixShine.Assets;

/// <summary>Synthesises every game sound in code, deterministically (seeded noise), at 44.1 kHz mono.</summary>
public static class SoundSynth
{
    /// <summary>Sample rate of every clip.</summary>
    public const int SampleRate = 44100;

    private static readonly Dictionary<string, Func<SoundClip>> Recipes = new()
    {
        [ClipIds.Click] = UiClips.Click,
        [ClipIds.Swipe] = UiClips.Swipe,
        [ClipIds.Whoosh] = UiClips.Whoosh,
        [ClipIds.Pop] = UiClips.Pop,
        [ClipIds.Spray] = CleaningLoops.Spray,
        [ClipIds.Water] = CleaningLoops.Water,
        [ClipIds.Foam] = CleaningLoops.Foam,
        [ClipIds.Blower] = CleaningLoops.Blower,
        [ClipIds.Vacuum] = CleaningLoops.Vacuum,
        [ClipIds.Sander] = PowerToolLoops.Sander,
        [ClipIds.Drill] = PowerToolLoops.Drill,
        [ClipIds.Wrench] = PowerToolLoops.Wrench,
        [ClipIds.Hammer] = ImpactClips.Hammer,
        [ClipIds.Knock] = ImpactClips.Knock,
        [ClipIds.Fix] = ImpactClips.Fix,
        [ClipIds.GlassBreak] = ImpactClips.GlassBreak,
        [ClipIds.Ratchet] = ClickSeries.Ratchet,
        [ClipIds.Jack] = ClickSeries.Jack,
        [ClipIds.Coin] = RewardClips.Coin,
        [ClipIds.Sparkle] = RewardClips.Sparkle,
        [ClipIds.Success] = RewardClips.Success,
        [ClipIds.Engine] = AmbientLoops.Engine,
        [ClipIds.Insect] = AmbientLoops.Insect,
        [ClipIds.Music] = MusicTune.Create,
    };

    /// <summary>Synthesises one clip by id (see <see cref="ClipIds"/>); each call returns fresh, identical samples.</summary>
    public static SoundClip Create(string id) =>
        Recipes.TryGetValue(id, out var recipe) ? recipe() : throw new ArgumentException($"Unknown clip id '{id}'.", nameof(id));

    /// <summary>Synthesises one clip, or null for an unknown id.</summary>
    public static SoundClip? TryCreate(string id) => Recipes.TryGetValue(id, out var recipe) ? recipe() : null;

    /// <summary>Every effect clip (all but music), in <see cref="ClipIds.All"/> order.</summary>
    public static IReadOnlyList<SoundClip> CreateEffects() =>
        ClipIds.All.Where(id => id != ClipIds.Music).Select(Create).ToList();

    /// <summary>The background music loop; the slowest clip, so callers may build it on its own thread.</summary>
    public static SoundClip CreateMusic() => MusicTune.Create();

    /// <summary>Every clip including music, in <see cref="ClipIds.All"/> order.</summary>
    public static IReadOnlyList<SoundClip> CreateAll() => ClipIds.All.Select(Create).ToList();
}
