using System.Globalization;
using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// The game's settings file (settings.json in the system's settings folder), read once and shared by every part that
/// keeps a setting in it. Reading is generous and never fails: a file that is missing, damaged, not UTF-8, not a
/// regular file or larger than 1 MB gives no values (and one problem line); a key or value holding a lone surrogate,
/// and a value of the wrong type, is skipped with a problem line naming its key. Each reader declares the keys it owns (a typed read declares its key), and once every reader has
/// read, <see cref="UnknownKeys"/> names the keys nobody owns: typos, miscased names, leftovers.
/// </summary>
public sealed class SettingsFile
{
    public const int MaxBytes = 1 << 20;

    /// <summary>How the settings file is read by every reader of it: `//` comments and trailing commas are accepted.</summary>
    public static readonly JsonDocumentOptions Generous = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly object sharedGate = new();
    private static SettingsFile? shared;
    private static string? sharedPath;

    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> declared = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();
    private readonly object gate = new();

    private SettingsFile(string path) => Path = path;

    /// <summary>The settings file of this launch, read on first use: <see cref="DefaultPath"/>, or the one <see cref="UseShared"/> named.</summary>
    public static SettingsFile Shared
    {
        get
        {
            lock (sharedGate) return shared ??= Load(sharedPath ?? DefaultPath);
        }
    }

    /// <summary>Makes <paramref name="path"/> the settings file of this launch (a `--config-dir`), read afresh on next use.</summary>
    public static void UseShared(string path)
    {
        lock (sharedGate)
        {
            if (shared != null && shared.Path == path) return;
            sharedPath = path;
            shared = null;
        }
    }

    /// <summary>settings.json in the system's settings folder (<see cref="GameFolders.Config"/>).</summary>
    public static string DefaultPath => System.IO.Path.Combine(GameFolders.Current.Config, "settings.json");

    public string Path { get; }

    /// <summary>What could not be read so far, one log line each: the file itself, then values of the wrong type.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (gate) return problems.ToArray();
        }
    }

    /// <summary>Reads the settings at <paramref name="path"/>; never throws.</summary>
    public static SettingsFile Load(string path)
    {
        var file = new SettingsFile(path);
        var read = SmallFile.Read(path, MaxBytes);
        switch (read.Status)
        {
            case SmallFileStatus.Missing:
                break;
            case SmallFileStatus.Read:
                file.Parse(read.Content);
                break;
            case SmallFileStatus.Denied or SmallFileStatus.Failed:
                file.problems.Add($"settings file {path} cannot be read ({read.Reason}); it is ignored");
                break;
            default:
                file.problems.Add($"settings file {path} {read.Reason}; it is ignored");
                break;
        }
        return file;
    }

    /// <summary>The settings in <paramref name="content"/> (read from <paramref name="path"/>); never throws.</summary>
    public static SettingsFile FromContent(string path, ReadOnlyMemory<byte> content)
    {
        var file = new SettingsFile(path);
        file.Parse(content);
        return file;
    }

    private void Parse(ReadOnlyMemory<byte> content)
    {
        using var doc = SafeJson.Parse(content, Generous, out var problem);
        if (doc == null)
        {
            problems.Add($"settings file {Path} could not be read ({problem}); it is ignored");
            return;
        }
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"settings file {Path} is not a JSON object; it is ignored");
            return;
        }
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            // A name or text with a lone surrogate in it is nothing a setting can be: skipped, so no read of it fails.
            var name = SafeJson.NameOf(prop);
            if (name == null)
            {
                problems.Add($"settings file {Path}: a key that is not valid text is ignored");
                continue;
            }
            if (!SafeJson.IsReadable(prop.Value))
            {
                problems.Add($"settings file {Path}: \"{name}\" holds text that is not valid; it is ignored");
                continue;
            }
            values[name] = prop.Value.Clone();
        }
    }

    /// <summary>Every key of the file with its value, as read: a writer keeps the keys it does not own.</summary>
    public IReadOnlyDictionary<string, JsonElement> Values => values;

    /// <summary>Marks keys as owned by a reader, so <see cref="UnknownKeys"/> does not name them.</summary>
    public void Declare(params string[] keys)
    {
        lock (gate) declared.UnionWith(keys);
    }

    /// <summary>Whether the file holds <paramref name="key"/> (exact case) with any value.</summary>
    public bool Contains(string key) => values.ContainsKey(key);

    /// <summary>A text value.</summary>
    public bool TryGetString(string key, out string value)
    {
        value = "";
        if (!Find(key, out var e)) return false;
        if (e.ValueKind == JsonValueKind.String)
        {
            value = e.GetString()!;
            return true;
        }
        return WrongType(key, e, "a text in quotes");
    }

    /// <summary>A yes-or-no value: JSON true or false, or any of the words <see cref="TryParseBool"/> takes, or 1 or 0.</summary>
    public bool TryGetBool(string key, out bool value)
    {
        value = false;
        if (!Find(key, out var e)) return false;
        switch (e.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: value = false; return true;
            case JsonValueKind.String when TryParseBool(e.GetString()!, out value): return true;
            case JsonValueKind.Number when e.TryGetInt32(out var n) && n is 0 or 1: value = n == 1; return true;
        }
        return WrongType(key, e, "true or false (or yes/no, on/off, 1/0)");
    }

    /// <summary>A number.</summary>
    public bool TryGetNumber(string key, out double value)
    {
        value = 0;
        if (!Find(key, out var e)) return false;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out value) && double.IsFinite(value)) return true;
        if (e.ValueKind == JsonValueKind.String &&
            double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value))
            return true;
        return WrongType(key, e, "a number");
    }

    /// <summary>
    /// One line for each key of the file no reader declared, with the declared key it most likely meant when it
    /// differs only in case. Call it once every reader of the file has read.
    /// </summary>
    public IReadOnlyList<string> UnknownKeys()
    {
        lock (gate)
        {
            var lines = new List<string>();
            foreach (var key in values.Keys)
            {
                if (declared.Contains(key)) continue;
                var meant = declared.FirstOrDefault(d => string.Equals(d, key, StringComparison.OrdinalIgnoreCase));
                lines.Add(meant != null
                    ? $"settings file {Path}: unknown key \"{key}\" is ignored (did you mean \"{meant}\"?)"
                    : $"settings file {Path}: unknown key \"{key}\" is ignored");
            }
            return lines;
        }
    }

    /// <summary>Reads true/false, yes/no, on/off and 1/0, in any case and with spaces around.</summary>
    public static bool TryParseBool(string text, out bool value)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "yes" or "on" or "1": value = true; return true;
            case "false" or "no" or "off" or "0": value = false; return true;
            default: value = false; return false;
        }
    }

    private bool Find(string key, out JsonElement element)
    {
        Declare(key);
        return values.TryGetValue(key, out element);
    }

    private bool WrongType(string key, JsonElement e, string expected)
    {
        var shown = e.GetRawText();
        if (shown.Length > 40) shown = shown[..40] + "…";
        lock (gate) problems.Add($"settings file {Path}: \"{key}\" should be {expected}, not {shown}; it is ignored");
        return false;
    }
}
