using SkiaSharp;

namespace FixShine.Assets;

/// <summary>Finds the system's bold sans-serif font for the host's text rendering.</summary>
public static class SystemFont
{
    /// <summary>Font file bytes (TrueType/OpenType) of the bold sans-serif, or null if the system has none.</summary>
    public static byte[]? BoldSansSerif()
    {
        try
        {
            using var typeface = SKFontManager.Default.MatchFamily("sans-serif", SKFontStyle.Bold);
            if (typeface is null) return null;
            using var stream = typeface.OpenStream(out int collectionIndex);
            // A face deep inside a .ttc would load as the collection's first face, not the bold one.
            if (stream is null || collectionIndex != 0) return null;
            var bytes = new byte[stream.Length];
            int read = stream.Read(bytes, bytes.Length);
            return read == bytes.Length && read > 0 ? bytes : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Font lookup is a nicety; the caller has its own fallback font.
            return null;
        }
    }
}
