using System.Globalization;

namespace FixShine.Assets;

/// <summary>What the root element of a sprite SVG declares: authored size and colour defaults.</summary>
public sealed record SvgRoot(float Width, float Height, IReadOnlyDictionary<string, HexColor> Colors)
{
    private const string ColorsAttribute = "data-colors";

    /// <summary>Reads the root element only (no rendering); null if the text is not an SVG with a usable size.</summary>
    public static SvgRoot? TryParse(string svgText)
    {
        if (SvgRootTag.Read(svgText) is not ("svg", var attributes)) return null;
        var size = ReadSize(attributes.GetValueOrDefault("width"), attributes.GetValueOrDefault("height"), attributes.GetValueOrDefault("viewBox"));
        return size is { } s ? new SvgRoot(s.W, s.H, ParseColors(attributes.GetValueOrDefault(ColorsAttribute))) : null;
    }

    /// <summary>Reads the root element of a file only; null if missing, unreadable or sizeless.</summary>
    public static SvgRoot? TryReadFile(string path)
    {
        try
        {
            return TryParse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    // width/height are the authored size; viewBox is only a fallback for files that omit them.
    private static (float W, float H)? ReadSize(string? width, string? height, string? viewBox)
    {
        float? w = ParseLength(width), h = ParseLength(height);
        if (w is null || h is null)
        {
            var parts = viewBox?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts is { Length: 4 })
            {
                w ??= ParseLength(parts[2]);
                h ??= ParseLength(parts[3]);
            }
        }
        return w is > 0 && h is > 0 ? (w.Value, h.Value) : null;
    }

    private static float? ParseLength(string? value)
    {
        if (value is null) return null;
        var trimmed = value.Trim();
        if (trimmed.EndsWith("px", StringComparison.OrdinalIgnoreCase)) trimmed = trimmed[..^2];
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) && float.IsFinite(result)
            ? result
            : null;
    }

    /// <summary>Parses "body:#FF6B5B;shade:#C94A3D"; malformed entries are skipped.</summary>
    public static IReadOnlyDictionary<string, HexColor> ParseColors(string? declaration)
    {
        var colors = new Dictionary<string, HexColor>(StringComparer.OrdinalIgnoreCase);
        if (string.IsNullOrWhiteSpace(declaration)) return colors;
        foreach (var entry in declaration.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = entry.IndexOf(':');
            if (colon <= 0) continue;
            var name = entry[..colon].Trim();
            if (HexColor.TryParse(entry[(colon + 1)..], out var color)) colors[name] = color;
        }
        return colors;
    }
}
