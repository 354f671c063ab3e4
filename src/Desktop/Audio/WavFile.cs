/*
 * Lays out a 44-byte RIFF header followed by the samples as 16-bit values, so that ClipBank can
 * hand a synthesised clip to raylib as the bytes of a .wav file.
 */
using System.Buffers.Binary;
using System.Text;

namespace FixShine.Desktop.Audio;

/// <summary>A mono 16-bit PCM WAV file in memory, so raylib can stream a loop from it.</summary>
public static class WavFile
{
    public const int HeaderLength = 44;

    public static byte[] Build(ReadOnlySpan<short> samples, int sampleRate)
    {
        const short channels = 1, bits = 16;
        var dataLength = samples.Length * 2;
        var bytes = new byte[HeaderLength + dataLength];
        var s = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(s);
        // The RIFF size counts only what follows its own field: the 44-byte header less 8, plus
        // the data. Three samples make 6 data bytes, so 42 is written here and the array is 50
        // bytes long.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataLength);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], bits);
        Encoding.ASCII.GetBytes("data").CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataLength);
        // Written as little-endian explicitly, since the format demands it whatever the machine's
        // own byte order.
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderLength + i * 2)..], samples[i]);
        return bytes;
    }
}
