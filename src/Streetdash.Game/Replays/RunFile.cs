using System.Text;
using Streetdash.Engine;

namespace Streetdash.Game.Replays;

/// <summary>
/// The run file (<see cref="RecordingFile"/>): the header, the input, the runner of every frame. Files of format 1
/// (the header's fields around the input's start, the runner inline) still load. A file is read as anything from
/// outside is: a regular file only, its size capped, every fault answered as damaged; a damaged file or one of an
/// unknown version is set aside. Writing refuses a run that could not be read back.
/// </summary>
public static class RunFile
{
    private const int LegacyVersion = 1;

    /// <summary>Writes a run to a stream; throws <see cref="InvalidOperationException"/> (writing nothing) for a run that could not be read back.</summary>
    public static void Write(RunRecording run, Stream output)
    {
        if (run.Header.Unreadable() is { } why) throw new InvalidOperationException($"the run cannot be kept: {why}");
        if (run.Ghost.Length != run.Frames) throw new InvalidOperationException("the run cannot be kept: its runner positions do not match its frames");
        using var track = new MemoryStream();
        using (var w = new BinaryWriter(track, Encoding.UTF8, leaveOpen: true)) GhostTrack.Write(w, run.Ghost);
        RecordingFile.Write(output, run.Header.Write(), run.Input, track.GetBuffer().AsSpan(0, (int)track.Length));
    }

    /// <summary>Reads a run; damage throws <see cref="InvalidDataException"/>, a version this build does not read <see cref="RecordingVersionException"/>.</summary>
    public static RunRecording Read(ReadOnlyMemory<byte> file)
    {
        int version = RecordingFile.VersionOf(file.Span);
        if (version != LegacyVersion && version != RecordingFile.FormatVersion) throw new RecordingVersionException(version);
        var r = RecordingFile.Unpack(file, out _);
        if (version == LegacyVersion) return ReadLegacy(r);
        var (header, input, track) = RecordingFile.Read(r);
        var headerReader = new BoundedReader(header);
        var h = RunHeader.Read(headerReader);
        var trackReader = new BoundedReader(track);
        var ghost = GhostTrack.Read(trackReader, input.Frames);
        trackReader.ExpectEnd();
        return new RunRecording { Header = h, Input = input, Ghost = ghost };
    }

    // Format 1: code, challenge index, seed, frame rate, time scale, colour, drift sound, held keys, date, ending,
    // cans, distance, raised, stale; the input's body; the runner inline.
    private static RunRecording ReadLegacy(BoundedReader r)
    {
        int code = r.ReadInt32(), challenge = r.ReadInt32(), seed = r.ReadInt32(), fps = r.ReadInt32();
        float timeScale = r.ReadSingle();
        int colour = r.ReadInt32(), drift = r.ReadInt32();
        uint held = r.ReadUInt32();
        var at = RunHeader.Date(r.ReadInt64());
        var ending = RunHeader.EndingOf(r.ReadByte());
        int cans = r.ReadInt32();
        float distance = r.ReadSingle();
        bool raised = r.ReadBoolean(), stale = r.ReadBoolean();
        var header = RunHeader.Checked(new RunHeader
        {
            StageCode = code, ChallengeIndex = challenge, Colour = colour, DriftSound = drift, RecordedAt = at,
            Ending = ending, Cans = cans, Distance = distance, RaisedBest = raised, Stale = stale,
        });
        var input = InputRecordingCodec.ReadBody(r, (seed, fps, timeScale, held));
        var ghost = GhostTrack.Read(r, input.Frames);
        r.ExpectEnd();
        return new RunRecording { Header = header, Input = input, Ghost = ghost };
    }

    /// <summary>Writes a run to a file atomically: a crash leaves the old file or the new one, never half of one.</summary>
    public static void Save(RunRecording run, string path)
    {
        using var buffer = new MemoryStream();
        Write(run, buffer);
        AtomicFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>
    /// Reads a run file; throws as <see cref="Read"/> does (a file above the size limit is damaged), and
    /// <see cref="IOException"/> when there is no regular file to read (<see cref="FileNotFoundException"/> when
    /// there is nothing at all).
    /// </summary>
    public static RunRecording Load(string path)
    {
        var read = SmallFile.Read(path, RecordingFile.MaxFileBytes);
        return read.Status switch
        {
            SmallFileStatus.Read => Read(read.Content),
            SmallFileStatus.TooLarge => throw new InvalidDataException($"it {read.Reason}"),
            SmallFileStatus.Missing => throw new FileNotFoundException(read.Reason, path),
            _ => throw new IOException(read.Reason),
        };
    }

    /// <summary>
    /// Reads a run file, or null when there is none. A damaged file or one of another version is moved aside
    /// (<c>NAME.damaged-TIME</c>, never over an earlier one) with one log line, and null is returned; one that
    /// cannot be read is left as it is, with one log line. Without <paramref name="setAside"/> (the save folder is not
    /// locked) a damaged file is left where it is too.
    /// </summary>
    public static RunRecording? TryLoad(string path, Action<string> log, bool setAside = true)
    {
        try
        {
            return Load(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or RecordingVersionException)
        {
            var why = (e is RecordingVersionException ? "has " : "is damaged: ") + e.Message;
            if (setAside) SetAside(path, why, log);
            else log($"run file {path} {why}; left it as it is");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"run file {path} cannot be read ({AtomicFile.Describe(e)}); went on without it");
            return null;
        }
    }

    /// <summary>Moves a run file out of the way (<c>NAME.damaged-TIME</c>) with one log line saying why.</summary>
    public static void SetAside(string path, string why, Action<string> log)
    {
        string? aside;
        try
        {
            aside = AtomicFile.SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = null;
        }
        log($"run file {path} {why}; kept it as {aside ?? "it was"} and went on without it");
    }
}
