// The WAV writer: a standard 16-bit mono PCM file that other tools read back sample for sample.
using System.Buffers.Binary;
using System.Text;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;

namespace Zorvel.Engine.Tests.Services.Audio;

/// <summary>
/// Encodes a five-sample clip and reads the bytes back at the fixed offsets of a 44-byte WAV
/// header, then the samples after it.
/// </summary>
public sealed class WavFileTests
{
    [Fact]
    public void The_file_has_a_pcm_header_and_the_samples_in_order()
    {
        // The samples include both 16-bit extremes and a negative value, so a lost sign or a
        // swapped byte shows.
        var clip = new AudioClipData("t", 22050, [0, 1, -1, short.MaxValue, short.MinValue]);

        var bytes = WavFile.ToBytes(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 + 10 - 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes on one channel make 44100.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(clip.Samples, samples);
    }
}
