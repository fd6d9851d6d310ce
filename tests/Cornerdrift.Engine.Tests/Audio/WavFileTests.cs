/*
 * Checks the WAV writer and reader against each other and against the byte layout of the format.
 * One test writes a clip to memory, inspects the header fields at their fixed offsets and then
 * reads the same stream back. The other feeds the reader content it must reject.
 */
using System.Buffers.Binary;
using System.Text;
using Cornerdrift.Engine.Audio;

namespace Cornerdrift.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_written_clip_has_a_mono_16_bit_header_and_reads_back()
    {
        // The last value lies beyond full scale, so it is expected back as 1 while the others
        // survive 16-bit rounding to three decimals.
        var samples = new float[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1.5f };
        var clip = new AudioClip("blip", samples, 22050);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        var bytes = stream.ToArray();
        Assert.Equal(WavFile.HeaderSize + 2 * samples.Length, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes each on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(2 * samples.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        // Reading starts at the stream's current position, so it has to be rewound, and Write must
        // have left the stream open.
        stream.Position = 0;
        var back = WavFile.Read(stream, "blip");
        Assert.Equal(22050, back.SampleRate);
        var expected = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1f };
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], back.Samples[i], 3);
        }
    }

    /// <summary>
    /// The cases are an empty stream, a wrong form tag, and a format chunk that announces 16 bytes
    /// but ends after 4.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("RIFF\u0004\0\0\0WAVX")]
    [InlineData("RIFF\u0024\0\0\0WAVEfmt \u0010\0\0\0\u0003\0\u0002\0")]
    public void Anything_else_is_refused_as_invalid_data(string content)
    {
        // Latin-1 turns each character up to U+00FF into one byte of the same value, so the
        // escapes reach the reader unchanged.
        using var stream = new MemoryStream(Encoding.Latin1.GetBytes(content));

        Assert.Throws<InvalidDataException>(() => WavFile.Read(stream, "x"));
    }
}
