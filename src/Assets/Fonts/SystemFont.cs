namespace FixShine.Assets;

/// <summary>Finds the system's bold sans-serif font for the host's text rendering.</summary>
public static class SystemFont
{
    /// <summary>Font file bytes (TrueType/OpenType) of the bold sans-serif, or null if the system has none.</summary>
    public static byte[]? BoldSansSerif()
    {
        if (Fontconfig.Match("sans-serif:bold") is not { } found) return SkiaFontLookup.BoldSansSerif();
        // A face deep inside a .ttc would load as the collection's first face, not the bold one.
        if (found.Index != 0) return null;
        try
        {
            var bytes = File.ReadAllBytes(found.File);
            return bytes.Length > 0 ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SkiaFontLookup.BoldSansSerif();
        }
    }
}
