using System.Buffers.Binary;

namespace FixShine.Assets;

/// <summary>
/// How one kind of cache file is named and how its header starts (magic, then format version, both
/// little-endian), so files of an older format can be told from ours of today and from anyone else's.
/// </summary>
public sealed record CacheFileFormat(string Prefix, string Extension, uint Magic, int Version)
{
    /// <summary>Bytes of the header this reads: the magic and the version.</summary>
    public const int HeaderLength = 8;
    const int MinKeyLength = 16, MaxKeyLength = 64;
    const string TempExtension = ".tmp";

    /// <summary>A finished file's name: prefix, a hex key, the extension.</summary>
    public bool NamesFile(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal)
        && IsKey(name.AsSpan(Prefix.Length, Math.Max(0, name.Length - Prefix.Length - Extension.Length)));

    /// <summary>A temporary file a writer of this format makes before its rename: prefix, a hex key, then dotted parts, ending in .tmp.</summary>
    public bool NamesTemp(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(TempExtension, StringComparison.Ordinal)) return false;
        var rest = name.AsSpan(Prefix.Length);
        var dot = rest.IndexOf('.');
        return dot > 0 && IsKey(rest[..dot]);
    }

    /// <summary>Whether the header is this format's at an older version (a newer build's files are left alone).</summary>
    public bool IsOlder(ReadOnlySpan<byte> header) =>
        header.Length >= HeaderLength && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
        && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) < Version;

    static bool IsKey(ReadOnlySpan<char> key) =>
        key.Length is >= MinKeyLength and <= MaxKeyLength && !key.ContainsAnyExcept("0123456789ABCDEFabcdef");
}
