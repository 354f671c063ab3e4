using System.Text.RegularExpressions;

namespace FixShine.Assets;

/// <summary>Recolours a sprite SVG by swapping the defaults its root declares in data-colors.</summary>
public static partial class ColorParameters
{
    /// <summary>Convenience parameter that recolours every declared entry from one colour.</summary>
    public const string TintParameter = "tint";

    /// <summary>The declared entry that tint replaces directly.</summary>
    public const string BaseEntry = "base";

    // Six hex digits not followed by a seventh, so #RRGGBBAA and ids with hex in them are left alone.
    [GeneratedRegex("#([0-9a-fA-F]{6})(?![0-9a-fA-F])")]
    private static partial Regex HexColorPattern();

    /// <summary>Returns the SVG text with parameter colours in place of the declared defaults; unknown or malformed parameters are ignored.</summary>
    public static string Apply(string svgText, IReadOnlyDictionary<string, string> parameters)
    {
        if (parameters.Count == 0) return svgText;
        var declared = SvgRoot.TryParse(svgText)?.Colors;
        if (declared is null || declared.Count == 0) return svgText;
        var replacements = BuildReplacements(declared, parameters);
        if (replacements.Count == 0) return svgText;
        // One pass, so a new colour that equals another entry's default is not replaced again.
        return HexColorPattern().Replace(svgText, match =>
            HexColor.TryParse(match.Groups[1].Value, out var found) && replacements.TryGetValue(found, out var swap)
                ? "#" + swap.ToHex()
                : match.Value);
    }

    private static Dictionary<HexColor, HexColor> BuildReplacements(
        IReadOnlyDictionary<string, HexColor> declared, IReadOnlyDictionary<string, string> parameters)
    {
        var chosen = new Dictionary<string, HexColor>(StringComparer.OrdinalIgnoreCase);
        if (!declared.ContainsKey(TintParameter)
            && declared.TryGetValue(BaseEntry, out var oldBase)
            && parameters.TryGetValue(TintParameter, out var tintText)
            && HexColor.TryParse(tintText, out var tint))
        {
            foreach (var (name, color) in declared)
                chosen[name] = name.Equals(BaseEntry, StringComparison.OrdinalIgnoreCase) ? tint : DeriveFromTint(color, oldBase, tint);
        }
        foreach (var (name, value) in parameters)
        {
            // Explicit entries win over tint-derived ones.
            if (declared.ContainsKey(name) && HexColor.TryParse(value, out var color)) chosen[name] = color;
        }
        var replacements = new Dictionary<HexColor, HexColor>();
        foreach (var (name, color) in chosen) replacements[declared[name]] = color;
        return replacements;
    }

    /// <summary>Maps a declared entry to the tint's hue and saturation, keeping its lightness ratio to the old base.</summary>
    public static HexColor DeriveFromTint(HexColor entry, HexColor oldBase, HexColor tint)
    {
        // Shades stay as much darker (and highlights as much lighter) relative to the new base as they were to the old one.
        var (h, s, l) = tint.ToHsl();
        double baseLightness = oldBase.Lightness;
        double ratio = baseLightness > 0 ? entry.Lightness / baseLightness : 1;
        return HexColor.FromHsl(h, s, l * ratio);
    }
}
