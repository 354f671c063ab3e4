using FixShine.Engine.Core;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>A built ending: the end panel and the loading panel home its continue shows.</summary>
public sealed record TaskEnding(EndPanel End, Loading Loading)
{
    /// <summary>True while the end or the loading panel is up (the instruction line hides then).</summary>
    public bool Over() => End.Panel.activeInHierarchy || Loading.gameObject.activeInHierarchy;
}

/// <summary>
/// The screen a task scene is built from: its rounds of captioned bar panels, the first on screen
/// and each later one waiting off to the right until the one before slides away, and its ending,
/// the end panel and the loading panel home, built after the bars so they cover them.
/// </summary>
public static class TaskScreens
{

    /// <summary>What the ending draws, for a scene's asset list.</summary>
    public static IEnumerable<string> EndingSprites => EndPanelBuilder.Sprites.Concat(LoadingPanelBuilder.Sprites);

    /// <summary>What the rounds and the ending draw.</summary>
    public static IEnumerable<string> Sprites => BarPanels.Sprites.Concat(ProgressBars.Sprites).Concat(EndingSprites);

    /// <summary>One captioned bar panel per round, named, with one bar per (name, icon sprite).</summary>
    public static BarPanel[] Rounds(GameObject canvas, params (string Name, (string Name, string Icon)[] Bars)[] rounds) =>
        rounds.Select((round, i) => BarPanels.Captioned(canvas, round.Name, i == 0 ? 0f : BarSwipe.Distance, round.Bars)).ToArray();

    /// <param name="onContinue">The end panel's continue.</param>
    /// <param name="onLoaded">When the loading bar is full.</param>
    public static TaskEnding Ending(GameObject canvas, Action onContinue, Action onLoaded, string heading, string message)
    {
        var end = EndPanelBuilder.Add(canvas, onContinue, heading, message);
        var loading = LoadingPanelBuilder.Loading(canvas, leadsTo: Scenes.MainCar1);
        loading.Onfill.AddListener(onLoaded);
        return new TaskEnding(end, loading);
    }
}
