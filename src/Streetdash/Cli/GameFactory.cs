using Streetdash.Content;
using Streetdash.Content.Ads;
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>Makes an engine with the game's content registered, for any host.</summary>
public static class GameFactory
{
    public static GameEngine Create(IKeyValueStore store, int seed, bool hasBackKey, Action<string> log, IAdvertising? ads = null, PlayerSettings? settings = null)
    {
        var engine = new GameEngine(new EngineOptions { Store = store, Seed = seed, HasBackKey = hasBackKey, Log = log, Ads = ads, Settings = settings });
        // No network advertising: unless a host brings its own, banners are the game's house banner.
        if (ads == null) engine.Ads = new HouseAdvertising(engine);
        GameContent.Register(engine);
        return engine;
    }

    /// <summary>Writes engine and host messages as one line each on standard error.</summary>
    public static void LogLine(string line) => Console.Error.WriteLine("streetdash: " + line);
}
