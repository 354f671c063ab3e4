using System.IO.Hashing;

namespace FixShine.Assets;

/// <summary>
/// Keys and checksums of the cache files. They guard against stale or damaged files, not against an
/// attacker, so a non-cryptographic hash does: the cryptographic one loaded OpenSSL, about 5 MB
/// resident for two cache formats, and took longer over every sprite read back.
/// </summary>
public static class ContentHash
{
    /// <summary>Bytes of a hash.</summary>
    public const int Length = 16;

    /// <summary>The 128-bit hash of the bytes.</summary>
    public static byte[] Of(ReadOnlySpan<byte> data) => XxHash128.Hash(data);

    /// <summary>The hash of the bytes as upper-case hex, for a file name.</summary>
    public static string Hex(ReadOnlySpan<byte> data) => Convert.ToHexString(Of(data));
}
