namespace FixShine.Assets;

/// <summary>A parsed sprite id: "group/name" plus optional "?param=RRGGBB&amp;..." colour parameters.</summary>
public sealed record SpriteId(string Path, IReadOnlyDictionary<string, string> Parameters)
{
    /// <summary>Parses an id; null when the path part could escape the sprite root or is empty.</summary>
    public static SpriteId? TryParse(string? id)
    {
        if (string.IsNullOrWhiteSpace(id)) return null;
        int query = id.IndexOf('?');
        var path = query < 0 ? id : id[..query];
        if (!IsSafeRelativePath(path)) return null;
        var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (query >= 0)
        {
            foreach (var pair in id[(query + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int equals = pair.IndexOf('=');
                if (equals <= 0) continue;
                parameters[Unescape(pair[..equals])] = Unescape(pair[(equals + 1)..]);
            }
        }
        return new SpriteId(path, parameters);
    }

    /// <summary>Relative file path of the SVG under the sprite root.</summary>
    public string RelativeFile => Path.Replace('/', System.IO.Path.DirectorySeparatorChar) + ".svg";

    // Ids come from level data; refusing "..", rooted and odd segments keeps lookups inside the sprite root.
    private static bool IsSafeRelativePath(string path)
    {
        var segments = path.Split('/');
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
            foreach (char c in segment)
                if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        }
        return true;
    }

    private static string Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text).Trim();
        }
        catch (UriFormatException)
        {
            return text.Trim();
        }
    }
}
