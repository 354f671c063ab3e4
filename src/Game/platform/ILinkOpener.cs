namespace FixShine.Game.Platform;

/// <summary>Opens a link in the system browser.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>Only absolute https links and the bundled privacy page may leave the game.</summary>
public static class LinkPolicy
{
    /// <summary>The privacy page shipped with the game, opened from disk.</summary>
    public const string BundledPrivacyPage = "bundled:privacy.html";

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (url == BundledPrivacyPage) return true;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(uri.Host) && url.IndexOfAny(new[] { '"', '\'', '\n', '\r', ' ', '`' }) < 0;
    }
}

/// <summary>Opens links after checking them; refused ones are logged, never opened.</summary>
public static class Links
{
    public static void Open(Engine.Core.World world, string? url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            Engine.Logging.Log.Warn($"Link refused: {url}");
            return;
        }
        world.Services.Get<ILinkOpener>()?.Open(url!);
    }
}
