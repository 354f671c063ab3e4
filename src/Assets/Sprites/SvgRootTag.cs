using System.Text;

namespace FixShine.Assets;

/// <summary>
/// The attributes of an SVG document's root element, read by hand: every sprite's size is asked
/// for before its raster comes from the cache, and the framework's XML reader was 3 MB resident
/// (its code) in runs that rasterise nothing. Anything malformed before the root's end gives null.
/// </summary>
internal static class SvgRootTag
{
    /// <summary>The root element's local name and its attributes, or null.</summary>
    public static (string Name, Dictionary<string, string> Attributes)? Read(string text)
    {
        int at = 0;
        if (!SkipProlog(text, ref at) || at >= text.Length || text[at] != '<') return null;
        at++;
        var name = ReadName(text, ref at);
        if (name.Length == 0) return null;
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            SkipSpace(text, ref at);
            if (at >= text.Length) return null;
            if (text[at] == '>' || text.AsSpan(at).StartsWith("/>")) return (LocalName(name), attributes);
            var attribute = ReadName(text, ref at);
            SkipSpace(text, ref at);
            if (attribute.Length == 0 || at >= text.Length || text[at] != '=') return null;
            at++;
            SkipSpace(text, ref at);
            if (at >= text.Length || text[at] is not ('"' or '\'')) return null;
            var end = text.IndexOf(text[at], at + 1);
            if (end < 0) return null;
            var value = Decode(text.AsSpan(at + 1, end - at - 1));
            if (value == null || !attributes.TryAdd(attribute, value)) return null;
            at = end + 1;
        }
    }

    // The declaration, comments, processing instructions and a doctype may come before the root.
    static bool SkipProlog(string text, ref int at)
    {
        if (at < text.Length && text[at] == '\uFEFF') at++;
        while (true)
        {
            SkipSpace(text, ref at);
            var rest = text.AsSpan(at);
            if (rest.StartsWith("<?")) at = After(text, at, "?>");
            else if (rest.StartsWith("<!--")) at = After(text, at, "-->");
            else if (rest.StartsWith("<!")) at = After(text, at, text.IndexOf('[', at) is var open && open >= 0 && open < text.IndexOf('>', at) ? "]>" : ">");
            else return true;
            if (at < 0) return false;
        }
    }

    static int After(string text, int from, string end) => text.IndexOf(end, from, StringComparison.Ordinal) is var i and >= 0 ? i + end.Length : -1;

    static void SkipSpace(string text, ref int at)
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\r' or '\n') at++;
    }

    static string ReadName(string text, ref int at)
    {
        int start = at;
        while (at < text.Length && (char.IsLetterOrDigit(text[at]) || text[at] is ':' or '_' or '-' or '.')) at++;
        return text[start..at];
    }

    static string LocalName(string name) => name[(name.IndexOf(':') + 1)..];

    // The five named entities and character references; a bare '&' or '<' is malformed.
    static string? Decode(ReadOnlySpan<char> raw)
    {
        if (raw.IndexOfAny('&', '<') < 0) return raw.ToString();
        var value = new StringBuilder(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] == '<') return null;
            if (raw[i] != '&') { value.Append(raw[i]); continue; }
            var semi = raw[i..].IndexOf(';');
            if (semi < 0) return null;
            var entity = raw.Slice(i + 1, semi - 1);
            string? decoded = entity switch
            {
                "amp" => "&", "lt" => "<", "gt" => ">", "quot" => "\"", "apos" => "'",
                _ => CharacterReference(entity),
            };
            if (decoded == null) return null;
            value.Append(decoded);
            i += semi;
        }
        return value.ToString();
    }

    static string? CharacterReference(ReadOnlySpan<char> entity)
    {
        if (entity.Length < 2 || entity[0] != '#') return null;
        var hex = entity[1] is 'x';
        var digits = entity[(hex ? 2 : 1)..];
        var style = hex ? System.Globalization.NumberStyles.AllowHexSpecifier : System.Globalization.NumberStyles.None;
        return int.TryParse(digits, style, System.Globalization.CultureInfo.InvariantCulture, out var code) && code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)
            ? char.ConvertFromUtf32(code)
            : null;
    }
}
