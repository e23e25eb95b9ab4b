using Streetdash.Content;
using Streetdash.Content.Ads;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;
using Streetdash.Game.Settings;

namespace Streetdash.Cli;

/// <summary>Makes an engine with the game's content registered, for any host.</summary>
public static class GameFactory
{
    /// <param name="keepRuns">Record every run (and allow replays); the tools that play many runs leave it off.</param>
    /// <param name="saveFolder">Where run files are kept ("replays" under it), or null to keep them in memory.</param>
    /// <param name="debug">Offer the developer tools (the world menu's DEBUG button), as `--debug` asks.</param>
    /// <param name="strictContent">Throw on a content fault the game would only log (what tests ask).</param>
    public static GameEngine Create(IKeyValueStore store, int seed, bool hasBackKey, Action<string> log, IAdvertising? ads = null,
        PlayerSettings? settings = null, bool keepRuns = false, string? saveFolder = null, bool debug = false, bool strictContent = false)
    {
        var switchable = keepRuns ? new SwitchableStore(store) : null;
        var engine = new GameEngine(new EngineOptions { Store = switchable ?? store, Seed = seed, HasBackKey = hasBackKey, DeveloperTools = debug, Log = log, Ads = ads, Settings = settings, StrictContent = strictContent });
        // The game's own settings join the player's now, so their keys are read before the settings are reported.
        GameSettings.Of(engine);
        if (switchable != null) _ = new RunKeeper(engine, switchable, saveFolder, log, content: ContentFingerprint.Value);
        // No network advertising: unless a host brings its own, banners are the game's house banner.
        if (ads == null) engine.Ads = new HouseAdvertising(engine);
        GameContent.Register(engine);
        return engine;
    }

    /// <summary>
    /// A quiet engine for the tools that play a course: its record (a fresh one unless given) set so the stage
    /// scene starts on course <paramref name="code"/>.
    /// </summary>
    public static GameEngine ForCourse(int code, int seed, IKeyValueStore? record = null, bool keepRuns = false)
    {
        var store = record ?? new MemoryKeyValueStore();
        store.SetInt(ProgressKeys.STNUM, code);
        store.SetInt(ProgressKeys.INNUM, 0);
        return Create(store, seed, true, _ => { }, keepRuns: keepRuns);
    }

    /// <summary>
    /// The record at <paramref name="path"/> with its folder locked, or null when another running copy holds the
    /// lock (said on <paramref name="log"/>).
    /// </summary>
    public static FileKeyValueStore? OpenSave(string path, Action<string> log)
    {
        try
        {
            return FileKeyValueStore.OpenLocked(path, log);
        }
        catch (SaveInUseException e)
        {
            log(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Moves the settings and save an earlier build kept in its folders into this system's own, once, for the folders
    /// this launch uses by default (not those <paramref name="saveDir"/> or <paramref name="configDir"/> name).
    /// </summary>
    public static void MoveEarlierSave(string? saveDir, string? configDir, Action<string> log)
    {
        var (oldConfig, oldData) = GameFolders.CurrentLegacy;
        if (configDir == null) EarlierSave.MoveOver(oldConfig, GameFolders.Current.Config, "settings.json", locked: false, log);
        if (saveDir == null) EarlierSave.MoveOver(oldData, GameFolders.Current.Data, "progress.json", locked: true, log);
    }

    /// <summary>Engine and host messages as one line each, with the game's prefix, on <paramref name="error"/>.</summary>
    public static Action<string> Logger(TextWriter error) => line => error.WriteLine("streetdash: " + line);

    /// <summary>
    /// Once per launch: what the settings file held that could not be used, a line each, including keys no part of
    /// the game reads. Every reader of the file reads it before this, so its keys count as known.
    /// </summary>
    public static void ReportSettings(Action<string> log)
    {
        _ = AdSettings.Current;
        var file = SettingsFile.Shared;
        foreach (var line in file.Problems) log(line);
        foreach (var line in file.UnknownKeys()) log(line);
    }
}
