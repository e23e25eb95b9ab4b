using Streetdash.Content;
using Streetdash.Content.Ads;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>Makes an engine with the game's content registered, for any host.</summary>
public static class GameFactory
{
    /// <param name="keepRuns">Record every run (and allow replays); the tools that play many runs leave it off.</param>
    /// <param name="saveFolder">Where run files are kept ("replays" under it), or null to keep them in memory.</param>
    public static GameEngine Create(IKeyValueStore store, int seed, bool hasBackKey, Action<string> log, IAdvertising? ads = null, bool keepRuns = false, string? saveFolder = null)
    {
        var switchable = keepRuns ? new SwitchableStore(store) : null;
        var engine = new GameEngine(new EngineOptions { Store = switchable ?? store, Seed = seed, HasBackKey = hasBackKey, Log = log, Ads = ads });
        if (switchable != null) _ = new RunKeeper(engine, switchable, saveFolder, log);
        // No network advertising: unless a host brings its own, banners are the game's house banner.
        if (ads == null) engine.Ads = new HouseAdvertising(engine);
        GameContent.Register(engine);
        return engine;
    }

    /// <summary>Writes engine and host messages as one line each on standard error.</summary>
    public static void LogLine(string line) => Console.Error.WriteLine("streetdash: " + line);
}
