using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>The garages' game-data events, through the façade's analytics bridge.</summary>
public static class GameData
{
    public static void Send(params string[] words) => AdsManager.Instance?.ReportCustomEvent(AnalyticsBridge.GameData, words);
}
