namespace FixShine.Game.Monetization;

/// <summary>Every façade call as text ("ShowBanner", "ShowInterstitial LoadingPanel"), for diagnostics and tests.</summary>
public sealed class AdRequestLog
{
    readonly List<string> _requests = new();
    public IReadOnlyList<string> Requests => _requests;
    public void Add(string request) => _requests.Add(request);
    public void Clear() => _requests.Clear();
}
