namespace Streetdash.Engine;

/// <summary>
/// The player's settings: three volumes in steps of 10 %, fullscreen, the drawn-frame counter, the window's size and
/// the key and gamepad bindings. Kept in a settings file when one is given (written at the end of a frame that changed
/// something); a launch may override fullscreen for itself without changing what is kept.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>Volumes move in steps of this many percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>The text sizes the player may choose, in percent of the screens' own.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    private readonly PlayerSettingsFile? file;
    private int masterVolume = 100, musicVolume = 100, effectsVolume = 100, textSize = 100;
    private bool showFps, storedFullscreen;
    private (int Width, int Height)? windowSize;
    private int ownVersion;
    private int writtenVersion;
    private int failedVersion = -1;
    private readonly List<ISettingsSection> sections = new(2);

    /// <summary>Settings that live only as long as the process.</summary>
    public PlayerSettings() { }

    private PlayerSettings(PlayerSettingsFile file) => this.file = file;

    /// <summary>Reads the settings kept in <paramref name="path"/> (defaults when there is none); changes are written back there.</summary>
    public static PlayerSettings Load(string path, Action<string>? log = null)
    {
        // What killed copies left mid-write goes first (only theirs: a running copy's own is left alone).
        AtomicFile.RemoveLeftovers(path);
        var file = new PlayerSettingsFile(path, log ?? (static _ => { }));
        var settings = new PlayerSettings(file);
        file.Read(settings);
        PlayerSettingsFile.DeclareKeys();
        settings.Fullscreen = settings.storedFullscreen;
        settings.writtenVersion = settings.Version;
        return settings;
    }

    /// <summary>settings.json in the chosen folder, else in the system's settings folder.</summary>
    public static string DefaultPath(string? configDir) =>
        !string.IsNullOrEmpty(configDir) ? Path.Combine(configDir, "settings.json") : SettingsFile.DefaultPath;

    /// <summary>The file the settings are kept in, or null.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Where a damaged settings file was moved at load, or null.</summary>
    public string? SetAsidePath => file?.SetAsidePath;

    /// <summary>Overall volume in percent, 0 to 100.</summary>
    public int MasterVolume
    {
        get => masterVolume;
        set => Change(ref masterVolume, Volume(value));
    }

    /// <summary>Volume of music and ambience loops in percent.</summary>
    public int MusicVolume
    {
        get => musicVolume;
        set => Change(ref musicVolume, Volume(value));
    }

    /// <summary>Volume of every other sound in percent.</summary>
    public int EffectsVolume
    {
        get => effectsVolume;
        set => Change(ref effectsVolume, Volume(value));
    }

    /// <summary>Size of every text on every screen in percent, one of <see cref="TextSizes"/>; others become 100.</summary>
    public int TextSize
    {
        get => textSize;
        set => Change(ref textSize, Array.IndexOf(TextSizes, value) >= 0 ? value : 100);
    }

    /// <summary>Whether the window shows how many frames it draws per second.</summary>
    public bool ShowFps
    {
        get => showFps;
        set => Change(ref showFps, value);
    }

    /// <summary>Whether the window should be fullscreen now (a launch override counts here).</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The fullscreen state kept for the next launch.</summary>
    public bool KeptFullscreen => storedFullscreen;

    /// <summary>The player's choice: fullscreen now and on the next launch.</summary>
    public void SetFullscreen(bool on)
    {
        Fullscreen = on;
        Change(ref storedFullscreen, on);
    }

    /// <summary>Fullscreen (or not) for this launch only, as a command-line flag asks.</summary>
    public void OverrideFullscreen(bool on) => Fullscreen = on;

    /// <summary>The size of the window when not fullscreen, kept for the next launch; null until the player resizes it.</summary>
    public (int Width, int Height)? WindowSize => windowSize;

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || windowSize == (width, height)) return;
        windowSize = (width, height);
        ownVersion++;
    }

    public InputBindings Bindings { get; } = new();

    /// <summary>Goes up with every change, bindings and sections included.</summary>
    public int Version
    {
        get
        {
            int version = ownVersion + Bindings.Version;
            for (int i = 0; i < sections.Count; i++) version += sections[i].Version;
            return version;
        }
    }

    /// <summary>The sections that joined, in the order they joined.</summary>
    public IReadOnlyList<ISettingsSection> Sections => sections;

    /// <summary>
    /// The section of type <typeparamref name="T"/>: the one that joined, or a new one that joins now, read from the
    /// settings file when there is one (the game's own settings, <c>GameSettings</c>, join this way).
    /// </summary>
    public T Section<T>() where T : class, ISettingsSection, new()
    {
        for (int i = 0; i < sections.Count; i++)
            if (sections[i] is T known) return known;
        var section = new T();
        file?.ReadSection(section);
        sections.Add(section);
        writtenVersion += section.Version;
        return section;
    }

    /// <summary>Writes the settings when something changed since the last write (the engine calls this each frame).</summary>
    public void Flush()
    {
        int version = Version;
        if (file == null || version == writtenVersion || version == failedVersion) return;
        // A write that fails is logged and tried again with the next change; the game goes on.
        if (file.Write(this)) writtenVersion = version;
        else failedVersion = version;
    }

    private static int Volume(int percent) =>
        Math.Clamp((int)Math.Round(percent / (double)VolumeStep, MidpointRounding.AwayFromZero) * VolumeStep, 0, 100);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ownVersion++;
    }

    internal void LoadFullscreen(bool on) => storedFullscreen = on;

    internal void LoadWindowSize(int width, int height) => windowSize = (width, height);
}
