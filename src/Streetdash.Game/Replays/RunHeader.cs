using System.Text;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Replays;

/// <summary>
/// What a run file says about its run beyond the input: the course, the colour, drift sound and assists in use, when it was
/// played, how it ended, and the content it was played on. To add a field: give it a property with the default an
/// older file should read as, write it at the end of <see cref="Write"/> and read it at the end of <see cref="Read"/>
/// guarded by <see cref="BoundedReader.More"/>. The header is a block of its own in the file, so older files read
/// with the default and older builds skip what they do not know; no new format version is needed.
/// </summary>
public sealed class RunHeader
{
    /// <summary>The stage code played ("STNUM" at the start).</summary>
    public int StageCode { get; init; }

    /// <summary>The challenge index the run started on ("INNUM" at the start).</summary>
    public int ChallengeIndex { get; init; }

    /// <summary>The runner colour in use: 0 white, 1 red, 2 blue, 3 yellow, 4 green.</summary>
    public int Colour { get; init; }

    /// <summary>The drift sound number in use ("MOVESOUND").</summary>
    public int DriftSound { get; init; }

    /// <summary>When the run was played (UTC).</summary>
    public DateTime RecordedAt { get; init; }

    public RunEnding Ending { get; init; }

    /// <summary>The can tally at the end.</summary>
    public int Cans { get; init; }

    /// <summary>How far the run got: courses completed times <see cref="RunRecording.LegLength"/> plus the furthest z on the last.</summary>
    public float Distance { get; init; }

    /// <summary>The run raised the stage's best can count.</summary>
    public bool RaisedBest { get; init; }

    /// <summary>Replaying the run no longer gives its recorded end (the rules changed since); its ghost still shows.</summary>
    public bool Stale { get; set; }

    /// <summary>The fingerprint of the content the run was played on ("" in files from before it was kept).</summary>
    public string Content { get; init; } = "";

    /// <summary>The assists the run was played with (none in files from before they were kept).</summary>
    public RunAssists Assists { get; init; } = RunAssists.None;

    /// <summary>Why the header could not be read back once written, or null when it can.</summary>
    public string? Unreadable()
    {
        if (!ProgressRecord.IsStageCode(StageCode)) return $"{StageCode} is not a stage code";
        if (Cans < 0) return $"{Cans} cans";
        if (!float.IsFinite(Distance) || Distance < 0) return $"distance {Distance}";
        if (!UnicodeText.IsValid(Content)) return "the content's fingerprint is not valid text";
        if (RunAssists.Allowed(Assists.Speed) != Assists.Speed) return $"game speed {Assists.Speed} %";
        return null;
    }

    public byte[] Write()
    {
        using var buffer = new MemoryStream(64);
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(StageCode);
            w.Write(ChallengeIndex);
            w.Write(Colour);
            w.Write(DriftSound);
            w.Write(RecordedAt.ToUniversalTime().Ticks);
            w.Write((byte)Ending);
            w.Write(Cans);
            w.Write(Distance);
            w.Write(RaisedBest);
            w.Write(Stale);
            w.Write(Content);
            w.Write(Assists.Speed);
            w.Write(Assists.UnlimitedRolls);
            w.Write(Assists.NoDeath);
        }
        return buffer.ToArray();
    }

    /// <summary>The header as <see cref="Write"/> wrote it (fields added later read as their defaults when absent).</summary>
    public static RunHeader Read(BoundedReader r)
    {
        int code = r.ReadInt32(), challenge = r.ReadInt32(), colour = r.ReadInt32(), drift = r.ReadInt32();
        var at = Date(r.ReadInt64());
        var ending = EndingOf(r.ReadByte());
        int cans = r.ReadInt32();
        float distance = r.ReadSingle();
        bool raised = r.ReadBoolean(), stale = r.ReadBoolean();
        string content = r.More ? r.ReadString() : "";
        var assists = RunAssists.None;
        if (r.More)
        {
            int speed = r.ReadInt32();
            bool rolls = r.ReadBoolean(), noDeath = r.ReadBoolean();
            assists = new RunAssists(speed, rolls, noDeath);
        }
        return Checked(new RunHeader
        {
            StageCode = code, ChallengeIndex = challenge, Colour = colour, DriftSound = drift, RecordedAt = at,
            Ending = ending, Cans = cans, Distance = distance, RaisedBest = raised, Stale = stale, Content = content,
            Assists = assists,
        });
    }

    /// <summary>A header read, refused when a field holds what no run can.</summary>
    public static RunHeader Checked(RunHeader header) =>
        header.Unreadable() is { } why ? throw new InvalidDataException(why) : header;

    public static DateTime Date(long ticks) =>
        ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks
            ? throw new InvalidDataException("bad date")
            : new DateTime(ticks, DateTimeKind.Utc);

    public static RunEnding EndingOf(byte b) =>
        b > (byte)RunEnding.Over ? throw new InvalidDataException($"unknown ending {b}") : (RunEnding)b;
}
