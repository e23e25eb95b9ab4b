using System.Text.Json;
using Streetdash.Engine;

namespace Streetdash.Game.Settings;

/// <summary>
/// The game's own settings, kept in the player's settings file beside the engine's volumes, window and bindings.
/// To add one: a key constant (added to <see cref="Keys"/>), a property with its default that counts its changes
/// through <see cref="Change{T}"/>, a line in <see cref="Read"/> and one in <see cref="Write"/>.
/// </summary>
public sealed class GameSettings : ISettingsSection
{
    public const string GhostKey = "ghost";

    private static readonly string[] OwnKeys = [GhostKey];

    private bool ghost = true;

    /// <summary>The game's settings of an engine (defaults in memory when the engine has no settings file).</summary>
    public static GameSettings Of(GameEngine engine) => engine.Settings.Section<GameSettings>();

    public IReadOnlyList<string> Keys => OwnKeys;

    public int Version { get; private set; }

    /// <summary>Whether the best run of the course runs beside the player as a ghost.</summary>
    public bool Ghost
    {
        get => ghost;
        set => Change(ref ghost, value);
    }

    public void Read(SettingsFile file)
    {
        if (file.TryGetBool(GhostKey, out var g)) Ghost = g;
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(GhostKey, Ghost);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
