/*
 * Holds one run in memory and turns it into a file and back. A caller builds it with options and
 * starting progress, adds frames in play order and calls Save; Load checks the file, then fills a
 * new recording the same way. The file is a fixed marker, a plain version and build id, a
 * compressed body of options, progress and frames, and a hash of all that precedes it. Fields
 * carry no names, so each write method and its read twin must handle the same fields in the same
 * order.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cornerdrift.Engine.Input;

namespace Cornerdrift.Game.Host;

/// <summary>
/// A run kept so it can be played again exactly: the options it ran with (seed, scene, stage, bot, limits), the
/// progress it started from, and every frame's timing, screen size and input. The file is compact (only what
/// changed from the frame before, then compressed), versioned, tied to the build that made it (another build could
/// play the same input differently) and closed by a SHA-256 checksum, so a damaged file is refused, never replayed.
/// </summary>
public sealed class RunRecording
{
    /// <summary>
    /// Raise this whenever the byte layout changes: Load accepts only an equal number. It is
    /// written as two bytes, so it must stay within 65535.
    /// </summary>
    public const int FormatVersion = 2;

    private static readonly byte[] Magic = "CDRUN"u8.ToArray();
    /// <summary>
    /// The length of a SHA-256 hash in bytes; Load cuts this many off the end to separate the hash
    /// from the content.
    /// </summary>
    private const int ChecksumLength = 32;

    private readonly List<RecordedFrame> frames = new(4096);

    /// <summary>
    /// Keeps the caller's progress list itself, not a copy, so the list must still hold the
    /// starting values when Save runs.
    /// </summary>
    public RunRecording(RunOptions options, string buildId, IReadOnlyList<KeyValuePair<string, object>> startingProgress)
    {
        Options = options;
        BuildId = buildId;
        StartingProgress = startingProgress;
    }

    /// <summary>The options the run was recorded with; the data folder is not kept, the progress is.</summary>
    public RunOptions Options { get; }

    public string BuildId { get; }

    public IReadOnlyList<KeyValuePair<string, object>> StartingProgress { get; }

    public IReadOnlyList<RecordedFrame> Frames => frames;

    /// <summary>This build's id: the content ids of the engine, the game and the program, which change whenever their code does.</summary>
    public static string CurrentBuildId()
    {
        var ids = new StringBuilder();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(RunRecording).Assembly, System.Reflection.Assembly.GetEntryAssembly() })
        {
            // The runtime can report no entry assembly, for instance when native code hosts it;
            // the id then rests on the other two.
            if (assembly is null)
            {
                continue;
            }
            ids.Append(assembly.ManifestModule.ModuleVersionId.ToString("N"));
        }
        // Keeps the first 16 hex digits, 8 of the hash's 32 bytes. Load compares ids exactly, so
        // length and letter case are part of the format.
        return Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(ids.ToString())))[..16].ToLowerInvariant();
    }

    /// <summary>
    /// Call order is replay order, and the file stores each frame as a difference from the one
    /// added before it.
    /// </summary>
    public void Add(in RecordedFrame frame) => frames.Add(frame);

    public void Save(string path)
    {
        // The whole content is built in memory first, since the hash covers all of it; an error
        // while serialising therefore leaves a file already at the path untouched.
        using var file = new MemoryStream();
        file.Write(Magic);
        // The head stays outside the compression so that Load can refuse a wrong version or build
        // before it unpacks anything.
        using (var head = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            head.Write((ushort)FormatVersion);
            head.Write(BuildId);
        }
        // Both must be disposed before the bytes are taken below: closing the deflate stream
        // writes its last block, and without it the body would be cut short.
        using (var body = new DeflateStream(file, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(body, Encoding.UTF8))
        {
            WriteOptions(writer);
            WriteProgress(writer);
            WriteFrames(writer);
        }
        byte[] content = file.ToArray();
        // Resolving the full path first gives a bare file name its current folder instead of an
        // empty one.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var output = new FileStream(path, FileMode.Create, FileAccess.Write);
        output.Write(content);
        output.Write(SHA256.HashData(content));
    }

    /// <summary>Reads a recording made by this build.</summary>
    /// <exception cref="RecordingException">The file is missing, damaged, not a recording, or from another build.</exception>
    public static RunRecording Load(string path, string expectedBuildId)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"cannot read the recording {path}: {e.Message}");
        }
        // The length test must come first, or slicing a file shorter than the marker would throw.
        // The least accepted here is 5 + 32 = 37 bytes.
        if (bytes.Length < Magic.Length + ChecksumLength || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new RecordingException($"{path} is not a Cornerdrift recording");
        }
        var content = bytes.AsSpan(0, bytes.Length - ChecksumLength);
        if (!SHA256.HashData(content).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - ChecksumLength)))
        {
            throw new RecordingException($"the recording {path} is damaged (its checksum does not match)");
        }
        try
        {
            // A window over the same array, after the marker and before the hash: for a 100-byte
            // file the content is 68 bytes and the window covers 63 from offset 5.
            using var file = new MemoryStream(bytes, Magic.Length, content.Length - Magic.Length);
            // This reader takes just the bytes it is asked for, so after the build id the stream
            // stands at the first compressed byte, where the deflate stream must start.
            using var head = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            int version = head.ReadUInt16();
            if (version != FormatVersion)
            {
                throw new RecordingException($"the recording {path} has format {version}; this game reads format {FormatVersion}");
            }
            string buildId = head.ReadString();
            if (buildId != expectedBuildId)
            {
                throw new RecordingException($"the recording {path} was made by another build of the game ({buildId}; this one is {expectedBuildId})");
            }
            using var body = new DeflateStream(file, CompressionMode.Decompress);
            using var reader = new BinaryReader(body, Encoding.UTF8);
            var options = ReadOptions(reader);
            var progress = ReadProgress(reader);
            var recording = new RunRecording(options, buildId, progress);
            ReadFrames(reader, recording);
            return recording;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException or OverflowException)
        {
            // Failures of parsing become the one exception callers expect. The version and build
            // errors thrown above are not in the filter, so they keep their own messages.
            throw new RecordingException($"the recording {path} is damaged ({e.Message})");
        }
    }

    // The options go as JSON, so every option a run has (today's and those added later) is kept without a change here.
    private void WriteOptions(BinaryWriter writer) =>
        writer.Write(JsonSerializer.Serialize(Options with { DataDirectory = null, StartingProgress = null, Record = false, Verbose = false }));

    private static RunOptions ReadOptions(BinaryReader reader)
    {
        RunOptions options;
        try
        {
            options = JsonSerializer.Deserialize<RunOptions>(reader.ReadString()) ?? throw new InvalidDataException("its options are missing");
        }
        catch (JsonException e)
        {
            // Converted because Load's filter lists InvalidDataException but not JsonException.
            throw new InvalidDataException($"its options cannot be read: {e.Message}");
        }
        // Comparing a null limit with zero gives false, so unset options pass, as does zero;
        // negative numbers and undefined bot values are refused.
        if ((options.Bot is { } bot && !Enum.IsDefined(bot)) || options.StartStage < 0 || options.MaxFrames < 0 || options.MaxSeconds < 0)
        {
            throw new InvalidDataException("its options are out of range");
        }
        return options with { DataDirectory = null, StartingProgress = null, Record = false };
    }

    private void WriteProgress(BinaryWriter writer)
    {
        writer.Write7BitEncodedInt(StartingProgress.Count);
        foreach (var (key, value) in StartingProgress)
        {
            writer.Write(key);
            if (value is int number)
            {
                writer.Write((byte)0);
                writer.Write(number);
            }
            else
            {
                // Kind 1 is text. Formatting by the invariant culture keeps the bytes independent
                // of the machine's language settings, and null becomes an empty string.
                writer.Write((byte)1);
                writer.Write(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
            }
        }
    }

    private static List<KeyValuePair<string, object>> ReadProgress(BinaryReader reader)
    {
        int count = reader.Read7BitEncodedInt();
        // Checked before the count is used as the list's capacity, so a bad number cannot ask for
        // a huge allocation.
        if (count is < 0 or > 100_000)
        {
            throw new InvalidDataException("its progress is out of range");
        }
        var progress = new List<KeyValuePair<string, object>>(count);
        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString();
            object value = reader.ReadByte() switch
            {
                0 => reader.ReadInt32(),
                1 => reader.ReadString(),
                _ => throw new InvalidDataException("a stored value of an unknown kind"),
            };
            progress.Add(new(key, value));
        }
        return progress;
    }

    // Each frame: one byte saying which of its parts differ from the frame before, then only those parts.
    private void WriteFrames(BinaryWriter writer)
    {
        writer.Write7BitEncodedInt(frames.Count);
        // The first frame is compared with an all-zero one, so its zero parts are left out too;
        // ReadFrames must start from the same value.
        var previous = default(RecordedFrame);
        foreach (var frame in frames)
        {
            // The bits add up: a frame that differs only in real time and input gets 2 + 8 = 10,
            // and one equal to its predecessor costs this single byte.
            byte changed = 0;
            if (frame.DeltaTime != previous.DeltaTime)
            {
                changed |= 1;
            }
            if (frame.RealDeltaTime != previous.RealDeltaTime)
            {
                changed |= 2;
            }
            // Width and height share one bit, so a change in either writes both.
            if (frame.Width != previous.Width || frame.Height != previous.Height)
            {
                changed |= 4;
            }
            if (frame.Input != previous.Input)
            {
                changed |= 8;
            }
            writer.Write(changed);
            if ((changed & 1) != 0)
            {
                writer.Write(frame.DeltaTime);
            }
            if ((changed & 2) != 0)
            {
                writer.Write(frame.RealDeltaTime);
            }
            if ((changed & 4) != 0)
            {
                writer.Write(frame.Width);
                writer.Write(frame.Height);
            }
            if ((changed & 8) != 0)
            {
                WriteInput(writer, frame.Input);
            }
            previous = frame;
        }
    }

    private static void ReadFrames(BinaryReader reader, RunRecording recording)
    {
        int count = reader.Read7BitEncodedInt();
        // A count that is too large needs no limit here: nothing is allocated from it, and the
        // loop ends with an end-of-stream error once the data runs out.
        if (count < 0)
        {
            throw new InvalidDataException("its frame count is out of range");
        }
        var frame = default(RecordedFrame);
        for (int i = 0; i < count; i++)
        {
            byte changed = reader.ReadByte();
            // The four known bits sum to 15; anything higher carries a bit whose data this reader
            // could not step over.
            if (changed > 15)
            {
                throw new InvalidDataException($"frame {i} is of an unknown form");
            }
            // Parts whose bit is clear keep the value carried over from the previous pass.
            if ((changed & 1) != 0)
            {
                frame = frame with { DeltaTime = reader.ReadSingle() };
            }
            if ((changed & 2) != 0)
            {
                frame = frame with { RealDeltaTime = reader.ReadDouble() };
            }
            if ((changed & 4) != 0)
            {
                frame = frame with { Width = reader.ReadInt32(), Height = reader.ReadInt32() };
            }
            if ((changed & 8) != 0)
            {
                frame = frame with { Input = ReadInput(reader) };
            }
            // Tests the merged frame, so carried-over values count as well; a zero frame time or
            // screen size passes.
            if (!float.IsFinite(frame.DeltaTime) || frame.DeltaTime < 0f || frame.Width < 0 || frame.Height < 0)
            {
                throw new InvalidDataException($"frame {i} is out of range");
            }
            recording.Add(frame);
        }
    }

    private static void WriteInput(BinaryWriter writer, in InputSample input)
    {
        // Bit 4: letter keys follow (the sound switches); bit 8: the wheel's notches (the garage's list). A run
        // without them keeps its old size and form.
        writer.Write((byte)((input.PointerHeld ? 1 : 0) | (input.BackPressed ? 2 : 0) | (input.LettersPressed != 0 ? 4 : 0) | (input.Scroll != 0f ? 8 : 0)));
        // The optional fields come straight after the flags, ahead of the fixed ones, and
        // ReadInput relies on that.
        if (input.LettersPressed != 0)
        {
            writer.Write(input.LettersPressed);
        }
        if (input.Scroll != 0f)
        {
            writer.Write(input.Scroll);
        }
        // Seven floats are always written, so a plain input takes 1 + 28 = 29 bytes, and 37 with
        // both letters and scroll.
        writer.Write(input.PointerPosition.X);
        writer.Write(input.PointerPosition.Y);
        writer.Write(input.Horizontal);
        writer.Write(input.MouseX);
        writer.Write(input.Acceleration.X);
        writer.Write(input.Acceleration.Y);
        writer.Write(input.Acceleration.Z);
    }

    private static InputSample ReadInput(BinaryReader reader)
    {
        byte flags = reader.ReadByte();
        if (flags > 15)
        {
            throw new InvalidDataException("an input of an unknown form");
        }
        uint letters = (flags & 4) != 0 ? reader.ReadUInt32() : 0u;
        float scroll = (flags & 8) != 0 ? reader.ReadSingle() : 0f;
        // Arguments are evaluated left to right, so X is read before Y, as written; the
        // acceleration below depends on this too.
        var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        float horizontal = reader.ReadSingle();
        float mouseX = reader.ReadSingle();
        var acceleration = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return new InputSample((flags & 1) != 0, position, horizontal, mouseX, acceleration, (flags & 2) != 0, letters, scroll);
    }
}
