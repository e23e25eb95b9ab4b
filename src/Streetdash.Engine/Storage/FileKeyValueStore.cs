using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// The store kept in a JSON file of integers. Changes are written at the end of the frame they happen in, atomically
/// (temporary file, flush to disk, rename), so a crash never leaves a broken record. A damaged file is set aside next
/// to it and the game starts from a fresh record.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private bool dirty;

    public FileKeyValueStore(string path, Action<string>? log = null)
    {
        Path = path;
        this.log = log ?? (static _ => { });
        Load();
    }

    /// <summary>The file the record lives in.</summary>
    public string Path { get; }

    /// <summary>Where a damaged file was moved, when that happened at load.</summary>
    public string? SetAsidePath { get; private set; }

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value && File.Exists(Path)) return;
        values[key] = value;
        dirty = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(dir);
        var temp = Path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (k, v) in values) writer.WriteNumber(k, v);
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, Path, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the record is not a JSON object");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out var v))
                    throw new JsonException($"key \"{prop.Name}\" does not hold a 32-bit integer");
                values[prop.Name] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAsidePath = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(Path, SetAsidePath, overwrite: true);
            log($"progress record {Path} is damaged ({e.Message}); kept it as {SetAsidePath} and started a fresh record");
        }
    }

    /// <summary>The record file in the user's data directory (XDG_DATA_HOME, else ~/.local/share), or under a chosen folder.</summary>
    public static string DefaultPath(string? saveDir)
    {
        if (!string.IsNullOrEmpty(saveDir)) return System.IO.Path.Combine(saveDir, "progress.json");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, "streetdash", "progress.json");
    }
}
