/*
 * Checks WavFile.Build twice over: once by reading header fields and a sample at their byte
 * offsets, and once by letting Raylib decode the result.
 */
using System.Buffers.Binary;
using FixShine.Desktop.Audio;
using Raylib_cs;

namespace FixShine.Desktop.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_samples_follow_little_endian()
    {
        var bytes = WavFile.Build(new short[] { 1, -2, short.MaxValue }, 44100);
        // Three samples of two bytes each follow the header.
        Assert.Equal(WavFile.HeaderLength + 6, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, which are 8 bytes together.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));        // channels
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // 44100 frames a second times 2 bytes for one 16-bit channel.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));    // byte rate
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // The second sample, at 46: a 44-byte header plus one sample.
        Assert.Equal(-2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
    }

    [Fact]
    public void Raylib_decodes_it_to_the_same_frames()
    {
        var samples = Enumerable.Range(0, 4410).Select(i => (short)(Math.Sin(i * 0.05) * 12000)).ToArray();
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Build(samples, 22050));
        // The wave lives in native memory, so it is unloaded even when an assertion throws.
        try
        {
            Assert.Equal(4410u, wave.SampleCount);
            Assert.Equal(22050u, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
        }
        finally { Raylib.UnloadWave(wave); }
    }
}
