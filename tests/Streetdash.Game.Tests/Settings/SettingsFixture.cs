using System.Text.Json;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Settings;

/// <summary>
/// The real game headless with its settings kept in a settings.json of a fresh folder, and physical devices read
/// through the bindings, so a test can press a key the way a player's keyboard does.
/// </summary>
public sealed class SettingsFixture : IDisposable
{
    public SettingsFixture(string scene, string? folder = null, params (string Key, int Value)[] record)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("streetdash-settings-").FullName;
        Settings = PlayerSettings.Load(PlayerSettings.DefaultPath(Folder), Log.Add);
        var store = new MemoryKeyValueStore();
        foreach (var (k, v) in record) store.SetInt(k, v);
        Store = store;
        Engine = GameFactory.Create(store, 1, true, Log.Add, settings: Settings, strictContent: true);
        Host = new HeadlessHost(Engine, 60) { Devices = Devices };
        Assert.True(Host.Load(scene), Host.Error);
    }

    public string Folder { get; }
    public string FilePath => PlayerSettings.DefaultPath(Folder);
    public PlayerSettings Settings { get; }
    public GameEngine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; }
    public DeviceState Devices { get; } = new();
    public List<string> Log { get; } = new();

    public void Run(double seconds) => Host.Run(seconds);

    public void Click(string button)
    {
        Host.Click(button);
        Host.StepFrame();
    }

    /// <summary>A key held for a few frames and let go, as a finger does.</summary>
    public void Tap(DeviceKey key)
    {
        Devices.SetKey(key, true);
        Run(0.1);
        Devices.SetKey(key, false);
        Run(0.1);
    }

    /// <summary>A key down for one frame, then a frame without it.</summary>
    public void Press(DeviceKey key)
    {
        Devices.SetKey(key, true);
        Host.StepFrame();
        Devices.SetKey(key, false);
        Host.StepFrame();
    }

    public string Label(string name) => Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;

    public string ButtonLabel(string name) => Engine.Scene.Find(name)!.GetComponent<UIButton>()!.Label;

    public IEnumerable<string> Sounds => Engine.Audio.PlayLog.Select(s => s.Clip);

    /// <summary>The settings file as written.</summary>
    public JsonElement File()
    {
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(FilePath));
        return doc.RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
