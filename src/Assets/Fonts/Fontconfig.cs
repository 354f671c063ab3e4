using System.Runtime.InteropServices;

namespace FixShine.Assets;

/// <summary>
/// The font file fontconfig picks for a pattern, asked directly: the lookup through the drawing
/// library loaded it (4 MB resident) into runs that draw no SVG. The same pick: fontconfig is what
/// that library asks on Linux, with the same substitutions.
/// </summary>
internal static unsafe class Fontconfig
{
    const string Library = "libfontconfig.so.1";
    const int MatchPattern = 0, ResultMatch = 0;

    /// <summary>The file and face index for a pattern such as "sans-serif:bold"; null when fontconfig is missing or finds nothing.</summary>
    public static (string File, int Index)? Match(string pattern)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var query = FcNameParse(pattern);
            if (query == 0) return null;
            try
            {
                // Null is fontconfig's current configuration, loaded on first use.
                FcConfigSubstitute(0, query, MatchPattern);
                FcDefaultSubstitute(query);
                var match = FcFontMatch(0, query, out var result);
                if (match == 0) return null;
                try
                {
                    if (result != ResultMatch || FcPatternGetString(match, "file", 0, out var file) != ResultMatch || file == 0) return null;
                    var index = FcPatternGetInteger(match, "index", 0, out var i) == ResultMatch ? i : 0;
                    return (Marshal.PtrToStringUTF8(file)!, index);
                }
                finally { FcPatternDestroy(match); }
            }
            finally { FcPatternDestroy(query); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport(Library)] static extern nint FcNameParse([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(Library)] static extern int FcConfigSubstitute(nint config, nint pattern, int kind);
    [DllImport(Library)] static extern void FcDefaultSubstitute(nint pattern);
    [DllImport(Library)] static extern nint FcFontMatch(nint config, nint pattern, out int result);
    [DllImport(Library)] static extern int FcPatternGetString(nint pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int n, out nint value);
    [DllImport(Library)] static extern int FcPatternGetInteger(nint pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int n, out int value);
    [DllImport(Library)] static extern void FcPatternDestroy(nint pattern);
}
