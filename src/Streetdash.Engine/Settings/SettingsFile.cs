/*
 * Moves settings between a PlayerSettings object and a JSON file, using direct file calls. Read
 * parses the file as strict JSON, then hands each usable value to the settings; a value of the
 * wrong kind is passed over, while a failure of the whole file ends in SetAside. Write reads the
 * file again, copies the members it does not own into a temporary file, adds its own and renames
 * the result over the old one. Read and Write share the key names, so a key has to be handled in
 * both to survive a restart.
 */
using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// The JSON file the player's settings are kept in. It also holds values that are not the player's (the operator's
/// ad identifiers): a write keeps every member it does not own. Writes are atomic (temporary file, flush to disk,
/// rename); a damaged file is set aside next to it under a name never reused and the game starts from defaults.
/// </summary>
internal sealed class SettingsFile
{
    private const string MasterKey = "masterVolume";
    private const string MusicKey = "musicVolume";
    private const string EffectsKey = "effectsVolume";
    private const string FullscreenKey = "fullscreen";
    private const string ShowFpsKey = "showFps";
    private const string WidthKey = "windowWidth";
    private const string HeightKey = "windowHeight";
    private const string BindingsKey = "bindings";
    /// <summary>
    /// Filters the copy loop in Write: an owned name missing here would be copied with its old
    /// value and then written again with the new one.
    /// </summary>
    private static readonly HashSet<string> Owned = new(StringComparer.Ordinal)
    {
        MasterKey, MusicKey, EffectsKey, FullscreenKey, ShowFpsKey, WidthKey, HeightKey, BindingsKey,
    };

    private readonly Action<string> log;
    /// <summary>
    /// Keeps a run of failures to one log line; a successful write clears it, so a later failure is
    /// reported anew.
    /// </summary>
    private bool writeFailed;

    public SettingsFile(string path, Action<string> log)
    {
        Path = path;
        this.log = log;
    }

    public string Path { get; }

    /// <summary>
    /// Stays null unless a file was really moved.
    /// </summary>
    public string? SetAsidePath { get; private set; }

    public void Read(PlayerSettings settings)
    {
        if (!File.Exists(Path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            var root = doc.RootElement;
            // Thrown to reach the same handler as a parse error. Both happen before the first
            // setter runs, so the settings still hold their defaults when the file is set aside.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the settings are not a JSON object");
            // The setter rounds to steps of ten and clamps: 74 becomes 70, 250 becomes 100 and -20
            // becomes 0.
            if (Int(root, MasterKey) is { } master) settings.MasterVolume = master;
            if (Int(root, MusicKey) is { } music) settings.MusicVolume = music;
            if (Int(root, EffectsKey) is { } effects) settings.EffectsVolume = effects;
            // Sets the kept state only, without raising the version.
            if (Bool(root, FullscreenKey) is { } fullscreen) settings.LoadFullscreen(fullscreen);
            if (Bool(root, ShowFpsKey) is { } showFps) settings.ShowFps = showFps;
            // Both sides must be present and in range, otherwise neither is used.
            if (Int(root, WidthKey) is { } w && Int(root, HeightKey) is { } h && w is >= 320 and <= 8192 && h is >= 180 and <= 8192)
                settings.LoadWindowSize(w, h);
            if (root.TryGetProperty(BindingsKey, out var bindings) && bindings.ValueKind == JsonValueKind.Object)
                ReadBindings(bindings, settings.Bindings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
        }
    }

    /// <summary>Writes the settings over the file, keeping the members it does not own; false when the disk refused.</summary>
    public bool Write(PlayerSettings settings)
    {
        try
        {
            // The full path is needed for a bare name such as "settings.json", whose directory
            // part is empty and would make CreateDirectory throw.
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
            Directory.CreateDirectory(dir);
            // Inside the try on purpose of effect: if the present file cannot be read, the
            // exception ends the write before anything is replaced, and the values of others stay
            // on disk.
            using var others = ReadOthers();
            // Beside the real file, so the rename stays within one folder. A leftover from an
            // interrupted write is truncated by FileMode.Create.
            var temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposed before the flush to disk below, because the writer holds back JSON
                // until then. The stream in turn is closed before the move, as it is opened with
                // no sharing.
                using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    if (others != null)
                        foreach (var member in others.RootElement.EnumerateObject())
                            if (!Owned.Contains(member.Name)) member.WriteTo(w);
                    w.WriteNumber(MasterKey, settings.MasterVolume);
                    w.WriteNumber(MusicKey, settings.MusicVolume);
                    w.WriteNumber(EffectsKey, settings.EffectsVolume);
                    w.WriteBoolean(FullscreenKey, settings.KeptFullscreen);
                    w.WriteBoolean(ShowFpsKey, settings.ShowFps);
                    // Absent until a size is known, so both keys are left out together.
                    if (settings.WindowSize is { } size)
                    {
                        w.WriteNumber(WidthKey, size.Width);
                        w.WriteNumber(HeightKey, size.Height);
                    }
                    w.WriteStartObject(BindingsKey);
                    foreach (var action in InputBindings.All)
                    {
                        w.WriteStartObject(action.ToString());
                        w.WriteString("key", settings.Bindings.KeyOf(action).ToString());
                        w.WriteString("pad", settings.Bindings.PadOf(action).ToString());
                        w.WriteEndObject();
                    }
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            // The old content stays in place up to this step; an exception earlier leaves the file
            // as it was.
            File.Move(temp, Path, overwrite: true);
            writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) log($"settings could not be written to {Path} ({e.Message}); they are tried again with the next change");
            writeFailed = true;
            return false;
        }
    }

    // What the file holds now, so values others keep there (and edits made while the game runs) survive a write.
    private JsonDocument? ReadOthers()
    {
        if (!File.Exists(Path)) return null;
        try
        {
            var doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
            doc.Dispose();
        }
        catch (JsonException)
        {
        }
        return null;
    }

    /// <summary>
    /// Starts from the present bindings and replaces only what the file names properly, then loads
    /// all actions together. The array index is the action's number, which must lie below
    /// InputBindings.All.Count.
    /// </summary>
    private void ReadBindings(JsonElement bindings, InputBindings into)
    {
        var keys = new DeviceKey[InputBindings.All.Count];
        var pads = new PadButton[InputBindings.All.Count];
        foreach (var action in InputBindings.All)
        {
            keys[(int)action] = into.KeyOf(action);
            pads[(int)action] = into.PadOf(action);
            if (!bindings.TryGetProperty(action.ToString(), out var entry) || entry.ValueKind != JsonValueKind.Object) continue;
            if (Name<DeviceKey>(entry, "key") is { } key) keys[(int)action] = key;
            if (Name<PadButton>(entry, "pad") is { } pad) pads[(int)action] = pad;
        }
        if (!into.Load(keys, pads)) log($"settings file {Path}: two actions share a key or button, or a key is kept for the window; bindings reset to the defaults");
    }

    private void SetAside(string problem)
    {
        var aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        // Counts up while the name is taken: first the bare time stamp, then -2, then -3. The move
        // does not overwrite, so a name taken in between raises an IOException and is logged
        // below.
        for (int n = 2; File.Exists(aside); n++) aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(Path, aside);
            SetAsidePath = aside;
            log($"settings file {Path} is damaged ({problem}); kept it as {aside} and started from the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings file {Path} is damaged ({problem}) and could not be set aside ({e.Message}); using the default settings");
        }
    }

    /// <summary>
    /// Gives null for fractions and for numbers beyond 32 bits, so 70.5 leaves the default in
    /// place.
    /// </summary>
    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;

    /// <summary>
    /// Only true and false count; the text "true" or the number 1 gives null.
    /// </summary>
    private static bool? Bool(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;

    /// <summary>
    /// Refuses numeric text such as "5", which Enum.TryParse alone would accept, and values that
    /// are not defined members.
    /// </summary>
    private static T? Name<T>(JsonElement entry, string name) where T : struct, Enum =>
        entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String &&
        Enum.TryParse<T>(v.GetString(), ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(v.GetString(), out _)
            ? value
            : null;
}
