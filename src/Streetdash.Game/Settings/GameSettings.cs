using System.Text.Json;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Settings;

/// <summary>
/// The game's own settings, kept in the player's settings file beside the engine's volumes, window and bindings.
/// To add one: a key constant (added to <see cref="Keys"/>), a property with its default that counts its changes
/// through <see cref="Change{T}"/>, a line in <see cref="Read"/> and one in <see cref="Write"/>.
/// </summary>
public sealed class GameSettings : ISettingsSection
{
    public const string GhostKey = "ghost";
    public const string GameSpeedKey = "gameSpeed";
    public const string UnlimitedRollsKey = "unlimitedRolls";
    public const string NoDeathKey = "noDeath";
    public const string ReduceMotionKey = "reduceMotion";

    private static readonly string[] OwnKeys = [GhostKey, GameSpeedKey, UnlimitedRollsKey, NoDeathKey, ReduceMotionKey];

    private bool ghost = true;
    private int gameSpeed = RunAssists.FullSpeed;
    private bool unlimitedRolls, noDeath, reduceMotion;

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

    /// <summary>The game's speed for the next run, in percent: 50 to 100 in steps of 10 (an assist below 100).</summary>
    public int GameSpeed
    {
        get => gameSpeed;
        set => Change(ref gameSpeed, RunAssists.Allowed(value));
    }

    /// <summary>An assist: a roll never uses up the stamina.</summary>
    public bool UnlimitedRolls
    {
        get => unlimitedRolls;
        set => Change(ref unlimitedRolls, value);
    }

    /// <summary>An assist: running into traffic only knocks it away, as a roll does.</summary>
    public bool NoDeath
    {
        get => noDeath;
        set => Change(ref noDeath, value);
    }

    /// <summary>Comfort, no assist: a death neither flashes the view white nor shakes the camera.</summary>
    public bool ReduceMotion
    {
        get => reduceMotion;
        set => Change(ref reduceMotion, value);
    }

    /// <summary>The assists the next run starts with.</summary>
    public RunAssists Assists => new(GameSpeed, UnlimitedRolls, NoDeath);

    public void Read(SettingsFile file)
    {
        if (file.TryGetBool(GhostKey, out var g)) Ghost = g;
        if (file.TryGetNumber(GameSpeedKey, out var speed) && speed is >= RunAssists.SlowestSpeed and <= RunAssists.FullSpeed) GameSpeed = (int)speed;
        if (file.TryGetBool(UnlimitedRollsKey, out var rolls)) UnlimitedRolls = rolls;
        if (file.TryGetBool(NoDeathKey, out var noDeathOn)) NoDeath = noDeathOn;
        if (file.TryGetBool(ReduceMotionKey, out var reduce)) ReduceMotion = reduce;
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteBoolean(GhostKey, Ghost);
        writer.WriteNumber(GameSpeedKey, GameSpeed);
        writer.WriteBoolean(UnlimitedRollsKey, UnlimitedRolls);
        writer.WriteBoolean(NoDeathKey, NoDeath);
        writer.WriteBoolean(ReduceMotionKey, ReduceMotion);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
