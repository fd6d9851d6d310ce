/*
 * Converts clips between float samples and 16-bit little-endian WAV bytes. Save creates the file
 * and hands it to Write, which emits one fixed-size header and then the samples through ToPcm16.
 * Read walks the chunks in order until it meets "data" after a valid "fmt ", and throws if it runs
 * out first. Read needs a seekable stream, because it checks Position against Length and seeks
 * past what it does not use.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cornerdrift.Engine.Audio;

/// <summary>Mono 16-bit PCM WAV files: writes clips out (for listening and checking) and reads such files back.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static void Save(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        // Mono 16-bit takes two bytes per sample, so 1000 samples give 2000 data bytes. The RIFF
        // size written below is then 2036: the whole 2044-byte file less the 8 bytes of the RIFF
        // tag and the size field itself.
        int dataBytes = clip.SampleCount * 2;
        Span<byte> header = stackalloc byte[HeaderSize];
        Encoding.ASCII.GetBytes("RIFF", header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", header[8..]);
        Encoding.ASCII.GetBytes("fmt ", header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), ToPcm16(samples[i]));
        }
        stream.Write(data);
    }

    /// <summary>Reads a mono 16-bit PCM file, skipping chunks other than "fmt " and "data".</summary>
    /// <exception cref="InvalidDataException">The stream is not such a file.</exception>
    public static AudioClip Read(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (Tag(reader) != "RIFF")
        {
            throw new InvalidDataException("Not a RIFF file");
        }
        reader.ReadInt32();
        if (Tag(reader) != "WAVE")
        {
            throw new InvalidDataException("Not a WAVE file");
        }
        int sampleRate = 0;
        bool haveFormat = false;
        while (stream.Position + 8 <= stream.Length)
        {
            string tag = Tag(reader);
            int size = reader.ReadInt32();
            // Position is a long, so this sum cannot overflow for a huge size. Checking here means
            // a truncated file fails before any sample array is allocated.
            if (size < 0 || stream.Position + size > stream.Length)
            {
                throw new InvalidDataException($"Chunk '{tag}' runs past the end of the file");
            }
            if (tag == "fmt ")
            {
                short format = reader.ReadInt16();
                short channels = reader.ReadInt16();
                sampleRate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                short bits = reader.ReadInt16();
                if (format != PcmFormat || channels != 1 || bits != BitsPerSample || sampleRate <= 0)
                {
                    throw new InvalidDataException("Only mono 16-bit PCM is read");
                }
                // The fields above take 16 bytes; a longer format chunk has its remainder skipped,
                // so a size of 18 skips 2 more bytes.
                stream.Seek(size - 16, SeekOrigin.Current);
                haveFormat = true;
            }
            else if (tag == "data" && haveFormat)
            {
                // Integer division drops an odd last byte: a size of 7 gives 3 samples.
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    // Dividing by 32768 keeps results in [-1, 1). Writing scales by 32767 instead,
                    // so a sample of 1 comes back as about 0.99997.
                    samples[i] = reader.ReadInt16() / 32768f;
                }
                return new AudioClip(name, samples, sampleRate);
            }
            else
            {
                // Chunks are padded to an even length, so a size of 5 skips 6 bytes. A "data"
                // chunk met before "fmt " also lands here and is passed over.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException("No audio data");
    }

    /// <summary>
    /// Scales, rounds and then clamps, so out-of-range input saturates instead of wrapping: 1 gives
    /// 32767, -1 gives -32767 and 1.5 still gives 32767.
    /// </summary>
    public static short ToPcm16(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    /// <summary>
    /// ReadBytes returns fewer bytes at the end of the stream, so an empty stream yields a tag that
    /// fails the comparison rather than an end-of-stream exception.
    /// </summary>
    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
