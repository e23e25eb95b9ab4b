using System.Buffers;
using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// The player's settings in the settings file, which also holds values that are not the player's (the operator's ad
/// identifiers): a write keeps every key it does not own. The file is read generously, as every reader of it reads
/// it (<see cref="SettingsFile"/>); it is written with <see cref="AtomicFile"/>. A file that is not JSON (or not an
/// object) is set aside next to it under a name never reused and the game starts from the defaults; one that cannot
/// be read at all (permissions, a folder, a device, too large) is left alone and never written over.
/// </summary>
internal sealed class PlayerSettingsFile
{
    private const string MasterKey = "masterVolume";
    private const string MusicKey = "musicVolume";
    private const string EffectsKey = "effectsVolume";
    private const string FullscreenKey = "fullscreen";
    private const string ShowFpsKey = "showFps";
    private const string TextSizeKey = "textSize";
    private const string WidthKey = "windowWidth";
    private const string HeightKey = "windowHeight";
    private const string BindingsKey = "bindings";
    private static readonly string[] Owned = [MasterKey, MusicKey, EffectsKey, FullscreenKey, ShowFpsKey, TextSizeKey, WidthKey, HeightKey, BindingsKey];

    private readonly Action<string> log;
    private bool writeFailed;
    private bool untouchable;
    // The file as read at load, for sections that join later; null when nothing was read.
    private SettingsFile? parsed;

    public PlayerSettingsFile(string path, Action<string> log)
    {
        Path = path;
        this.log = log;
    }

    public string Path { get; }

    public string? SetAsidePath { get; private set; }

    /// <summary>Tells the shared reader these keys are read here, so it never reports them as unknown.</summary>
    public static void DeclareKeys() => SettingsFile.Shared.Declare(Owned);

    public void Read(PlayerSettings settings)
    {
        var read = SmallFile.Read(Path, SettingsFile.MaxBytes);
        if (read.Status == SmallFileStatus.Missing) return;
        if (read.Status != SmallFileStatus.Read)
        {
            untouchable = true;
            log($"settings file {Path} {read.Reason}: the settings are the defaults and changes are not kept");
            return;
        }
        if (Damage(read.Content) is { } damage)
        {
            SetAside(damage);
            return;
        }

        var file = SettingsFile.FromContent(Path, read.Content);
        // Keys skipped as they were read are the shared reader's to report, once; what is said here is about ours.
        int skipped = file.Problems.Count;
        file.Declare(Owned);
        if (Percent(file, MasterKey) is { } master) settings.MasterVolume = master;
        if (Percent(file, MusicKey) is { } music) settings.MusicVolume = music;
        if (Percent(file, EffectsKey) is { } effects) settings.EffectsVolume = effects;
        if (file.TryGetBool(FullscreenKey, out var fullscreen)) settings.LoadFullscreen(fullscreen);
        if (file.TryGetBool(ShowFpsKey, out var showFps)) settings.ShowFps = showFps;
        if (file.TryGetNumber(TextSizeKey, out var textSize))
        {
            if (Array.IndexOf(PlayerSettings.TextSizes, (int)textSize) >= 0 && textSize == Math.Floor(textSize)) settings.TextSize = (int)textSize;
            else log($"settings file {Path}: \"{TextSizeKey}\" should be 100, 125 or 150, not {textSize}; it is ignored");
        }
        if (file.TryGetNumber(WidthKey, out var w) && file.TryGetNumber(HeightKey, out var h) && w is >= 320 and <= 8192 && h is >= 180 and <= 8192)
            settings.LoadWindowSize((int)w, (int)h);
        if (file.Values.TryGetValue(BindingsKey, out var bindings)) ReadBindings(bindings, settings.Bindings);
        foreach (var line in file.Problems.Skip(skipped)) log(line);
        parsed = file;
    }

    /// <summary>Reads a section that joins the settings from the file as read at load, logging what it could not use.</summary>
    public void ReadSection(ISettingsSection section)
    {
        var keys = section.Keys.ToArray();
        SettingsFile.Shared.Declare(keys);
        if (parsed == null) return;
        parsed.Declare(keys);
        int known = parsed.Problems.Count;
        section.Read(parsed);
        var problems = parsed.Problems;
        for (int i = known; i < problems.Count; i++) log(problems[i]);
    }

    /// <summary>Writes the settings over the file, keeping the keys it does not own; false when the disk refused.</summary>
    public bool Write(PlayerSettings settings)
    {
        if (untouchable) return true;
        try
        {
            var buffer = new ArrayBufferWriter<byte>(2048);
            // The keys of others go in as they stand in the file, byte for byte, so no value read can fail the write.
            var (content, others) = Others();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, SkipValidation = true }))
            {
                w.WriteStartObject();
                foreach (var (name, start, length) in others)
                    if (name == null || !Owns(settings, name)) w.WriteRawValue(Member(content, start, length), skipInputValidation: true);
                w.WriteNumber(MasterKey, settings.MasterVolume);
                w.WriteNumber(MusicKey, settings.MusicVolume);
                w.WriteNumber(EffectsKey, settings.EffectsVolume);
                w.WriteBoolean(FullscreenKey, settings.KeptFullscreen);
                w.WriteBoolean(ShowFpsKey, settings.ShowFps);
                w.WriteNumber(TextSizeKey, settings.TextSize);
                foreach (var section in settings.Sections) section.Write(w);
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
            // What the next launch would refuse is not written: the file stays as it was.
            if (buffer.WrittenCount > SettingsFile.MaxBytes)
                throw new InvalidDataException($"they would be larger than {SmallFile.Size(SettingsFile.MaxBytes)}");
            AtomicFile.Write(Path, buffer.WrittenSpan);
            if (writeFailed) log($"settings written to {Path} again");
            writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (!writeFailed) log($"settings could not be written to {Path} ({(e is InvalidDataException ? e.Message : AtomicFile.Describe(e))}); they are tried again with the next change");
            writeFailed = true;
            return false;
        }
    }

    private static bool Owns(PlayerSettings settings, string key)
    {
        if (Array.IndexOf(Owned, key) >= 0) return true;
        foreach (var section in settings.Sections)
            if (section.Keys.Contains(key)) return true;
        return false;
    }

    // What the file holds now, so values others keep there (and edits made while the game runs) survive a write: each
    // top-level key with where its "name": value stands in the content (the name null when it is not valid text).
    private (byte[] Content, List<(string? Name, int Start, int Length)> Members) Others()
    {
        var members = new List<(string?, int, int)>();
        var read = SmallFile.Read(Path, SettingsFile.MaxBytes);
        if (read.Status != SmallFileStatus.Read || !System.Text.Unicode.Utf8.IsValid(read.Content.Span)) return ([], members);
        var content = read.Content.ToArray();
        try
        {
            var r = new Utf8JsonReader(content, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return ([], members);
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                int start = (int)r.TokenStartIndex;
                string? name;
                try
                {
                    name = r.GetString();
                }
                catch (InvalidOperationException)
                {
                    name = null;
                }
                r.Read();
                r.Skip();
                members.Add((name, start, (int)r.BytesConsumed - start));
            }
            return (content, members);
        }
        catch (JsonException)
        {
            return ([], []);
        }
    }

    // A member on a line of its own, as the writer indents the others.
    private static byte[] Member(byte[] content, int start, int length) => [.. "\n  "u8, .. content.AsSpan(start, length)];

    private static string? Damage(ReadOnlyMemory<byte> content)
    {
        using var doc = SafeJson.Parse(content, SettingsFile.Generous, out var problem);
        if (doc == null) return problem;
        return doc.RootElement.ValueKind == JsonValueKind.Object ? null : "not a JSON object";
    }

    /// <summary>
    /// Rounds to a whole percent, and the volume setter then rounds to a step of ten: 44.6 becomes
    /// 45 here and 50 in the setter. Out of range values give null, so the default stays instead of
    /// being clamped.
    /// </summary>
    private int? Percent(SettingsFile file, string key)
    {
        if (!file.TryGetNumber(key, out var value)) return null;
        if (value is >= 0 and <= 100) return (int)Math.Round(value);
        log($"settings file {Path}: \"{key}\" should be a percentage from 0 to 100, not {value}; it is ignored");
        return null;
    }

    private void ReadBindings(JsonElement bindings, InputBindings into)
    {
        if (bindings.ValueKind != JsonValueKind.Object)
        {
            log($"settings file {Path}: \"{BindingsKey}\" should be an object of actions; it is ignored");
            return;
        }
        var keys = new DeviceKey[InputBindings.All.Count];
        var pads = new PadButton[InputBindings.All.Count];
        var kept = new bool[InputBindings.All.Count];
        foreach (var action in InputBindings.All)
        {
            keys[(int)action] = into.KeyOf(action);
            pads[(int)action] = into.PadOf(action);
            if (!bindings.TryGetProperty(action.ToString(), out var entry) || entry.ValueKind != JsonValueKind.Object) continue;
            kept[(int)action] = true;
            if (Name<DeviceKey>(entry, "key", action) is { } key) keys[(int)action] = key;
            if (Name<PadButton>(entry, "pad", action) is { } pad) pads[(int)action] = pad;
        }
        // An action the file does not know yet (one added by a later build) starts without the key or button the
        // player already gave another action, so the bindings the player made are kept.
        foreach (var action in InputBindings.All)
        {
            int a = (int)action;
            if (kept[a]) continue;
            for (int other = 0; other < kept.Length; other++)
            {
                if (!kept[other]) continue;
                if (keys[other] == keys[a]) keys[a] = DeviceKey.None;
                if (pads[other] == pads[a]) pads[a] = PadButton.None;
            }
        }
        if (!into.Load(keys, pads)) log($"settings file {Path}: two actions share a key or button, or a key is kept for the window; bindings reset to the defaults");
    }

    /// <summary>
    /// After a successful move untouchable stays false, and the next change writes a new file at
    /// the old path. If the move fails, the damaged file is still there and must not be
    /// overwritten.
    /// </summary>
    private void SetAside(string problem)
    {
        try
        {
            var aside = AtomicFile.SetAside(Path);
            SetAsidePath = aside;
            log($"settings file {Path} is damaged ({problem}); kept it as {aside} and started from the default settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            untouchable = true;
            log($"settings file {Path} is damaged ({problem}) and could not be set aside ({AtomicFile.Describe(e)}); the settings are the defaults and changes are not kept");
        }
    }

    // Exactly one of the type's names ("A, B" is no key, nor is "65").
    private T? Name<T>(JsonElement entry, string name, InputAction action) where T : struct, Enum
    {
        if (!entry.TryGetProperty(name, out var v)) return null;
        if (SafeJson.TextOf(v) is { } text && Array.IndexOf(Enum.GetNames<T>(), text) >= 0) return Enum.Parse<T>(text);
        var shown = v.GetRawText();
        if (shown.Length > 40) shown = shown[..40] + "…";
        log($"settings file {Path}: the {name} of \"{action}\" should be one {(name == "key" ? "key" : "button")} name, not {shown}; it is ignored");
        return null;
    }
}
