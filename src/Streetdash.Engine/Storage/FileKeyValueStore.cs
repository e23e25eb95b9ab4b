using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// The store kept in a JSON file of integers. Changes are written at the end of the frame they happen in, through
/// <see cref="AtomicFile"/>, so a crash never leaves a broken record. Nothing the player earned is thrown away:
/// a damaged file is set aside next to it under a name never reused; a file that cannot be read, or is not a
/// regular file, is left as it is and never written over; a write that fails keeps the record in memory, says so
/// once and is retried at the next change and when the store is disposed. The game goes on in every case.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>A record holds a few dozen keys; anything larger than this is not one.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly SaveLock? saveLock;
    // Changes not yet on disk, and changes since the last attempt to write them.
    private bool dirty, changedSinceAttempt;
    // The file exists with this record's content (so an unchanged value needs no write).
    private bool onDisk;
    // Why the file on disk must not be written over this launch, or null.
    private string? hold;
    private string? writeFailure;

    /// <summary>Opens the record at <paramref name="path"/> without locking its folder (tools, tests reading a record).</summary>
    public FileKeyValueStore(string path, Action<string>? log = null) : this(path, log, null) { }

    private FileKeyValueStore(string path, Action<string>? log, SaveLock? saveLock)
    {
        Path = path;
        this.log = log ?? (static _ => { });
        this.saveLock = saveLock;
        Load();
    }

    /// <summary>
    /// Opens the record of a running game: takes the folder's <see cref="SaveLock"/> first (throwing
    /// <see cref="SaveInUseException"/> when another copy holds it) and clears what killed copies left behind. A
    /// folder that cannot be locked (it cannot be made, say) is logged and the record opens unlocked.
    /// </summary>
    public static FileKeyValueStore OpenLocked(string path, Action<string>? log = null)
    {
        log ??= static _ => { };
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        SaveLock? held = null;
        try
        {
            held = SaveLock.Acquire(folder);
            AtomicFile.RemoveLeftovers(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"save folder {folder} could not be locked ({AtomicFile.Describe(e)}); going on without the lock");
        }
        return new FileKeyValueStore(path, log, held);
    }

    /// <summary>The file the record lives in.</summary>
    public string Path { get; }

    /// <summary>Where a damaged file was moved, when that happened at load.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Whether this store holds its folder's lock.</summary>
    public bool IsLocked => saveLock != null;

    public string? SaveProblem => hold ?? writeFailure;

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value && onDisk) return;
        values[key] = value;
        dirty = true;
        changedSinceAttempt = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>Writes the record when it changed since the last attempt; a failure is kept for the next change.</summary>
    public void Flush()
    {
        if (!changedSinceAttempt) return;
        changedSinceAttempt = false;
        Write();
    }

    /// <summary>A last attempt at what is not on disk yet, then the folder's lock is released.</summary>
    public void Dispose()
    {
        if (dirty) Write();
        saveLock?.Dispose();
    }

    private void Write()
    {
        if (hold != null) return;
        try
        {
            var content = Serialize();
            // A record the next launch would refuse is not written: what is on disk stays readable.
            if (content.Length > MaxBytes) throw new InvalidDataException($"the record would be larger than {SmallFile.Size(MaxBytes)}");
            AtomicFile.Write(Path, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var why = e is InvalidDataException ? e.Message : AtomicFile.Describe(e);
            var reason = $"cannot write {System.IO.Path.GetFileName(Path)}: {why}";
            // Once per reason: a disk that stays full is not news every frame.
            if (reason != writeFailure)
                log($"progress record {Path} could not be written ({why}); progress is kept in memory and written at the next change");
            writeFailure = reason;
            return;
        }
        dirty = false;
        onDisk = true;
        if (writeFailure != null) log($"progress record {Path} is being saved again");
        writeFailure = null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (k, v) in values)
            {
                if (!UnicodeText.IsValid(k)) throw new InvalidDataException("a key is not valid text");
                writer.WriteNumber(k, v);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        var read = SmallFile.Read(Path, MaxBytes);
        var name = System.IO.Path.GetFileName(Path);
        switch (read.Status)
        {
            case SmallFileStatus.Missing:
                return;
            case SmallFileStatus.Read:
                if (!TryParse(read.Content, out var problem)) SetAside(problem);
                else onDisk = true;
                return;
            case SmallFileStatus.TooLarge:
                SetAside("it " + read.Reason);
                return;
            case SmallFileStatus.NotRegular:
                Hold($"{name} {read.Reason}", read.Reason);
                return;
            default:
                // Denied, or an error reading it: what it holds is unknown, so it is left alone.
                Hold($"cannot read {name} ({read.Reason})", $"cannot be read ({read.Reason})");
                return;
        }
    }

    private bool TryParse(ReadOnlyMemory<byte> content, out string problem)
    {
        if (Parse(content, values, out problem)) return true;
        values.Clear();
        return false;
    }

    /// <summary>
    /// Reads a record's content into <paramref name="into"/>: a JSON object of 32-bit integers in UTF-8. Anything else
    /// (bad syntax, invalid UTF-8, a name that is not text, a value that is no such integer) is damage: false, with
    /// what is wrong, and <paramref name="into"/> may hold part of it. Never throws.
    /// </summary>
    public static bool Parse(ReadOnlyMemory<byte> content, IDictionary<string, int> into, out string problem)
    {
        using var doc = SafeJson.Parse(content, default, out problem);
        if (doc == null) return false;
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            problem = "the record is not a JSON object";
            return false;
        }
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            var name = SafeJson.NameOf(prop);
            if (name == null)
            {
                problem = "a key is not valid text";
                return false;
            }
            if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out var v))
            {
                problem = $"key \"{Shown(name)}\" does not hold a 32-bit integer";
                return false;
            }
            into[name] = v;
        }
        return true;
    }

    // A key as a log line shows it: a long one cut short.
    private static string Shown(string key) => key.Length <= 60 ? key : key[..60] + "…";

    /// <summary>Moves a damaged record aside (its link's target, for a link) under a name no earlier copy has.</summary>
    private void SetAside(string problem)
    {
        values.Clear();
        try
        {
            SetAsidePath = AtomicFile.SetAside(Path);
            log($"progress record {Path} is damaged ({problem}); kept it as {SetAsidePath} and started a fresh record");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Hold($"{System.IO.Path.GetFileName(Path)} is damaged and could not be set aside",
                $"is damaged ({problem}) and could not be set aside ({AtomicFile.Describe(e)})");
        }
    }

    /// <summary>The file stays exactly as it is for this launch; the game plays from a fresh record in memory.</summary>
    private void Hold(string notice, string detail)
    {
        values.Clear();
        hold = notice;
        log($"progress record {Path} {detail}; it is left untouched and this launch plays from a fresh record that is not saved");
    }

    /// <summary>The record file in the system's data folder (<see cref="GameFolders.Data"/>), or under a chosen folder.</summary>
    public static string DefaultPath(string? saveDir) =>
        System.IO.Path.Combine(!string.IsNullOrEmpty(saveDir) ? saveDir : GameFolders.Current.Data, "progress.json");
}
