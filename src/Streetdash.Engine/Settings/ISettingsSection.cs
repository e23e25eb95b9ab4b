using System.Text.Json;

namespace Streetdash.Engine;

/// <summary>
/// Settings of the game's own kept in the player's settings file beside the engine's (volumes, window, bindings):
/// read from the file when the section joins the settings, written with every write, their keys the section's.
/// </summary>
public interface ISettingsSection
{
    /// <summary>The file keys the section reads and writes.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>Goes up with every change, so the settings know to write.</summary>
    int Version { get; }

    /// <summary>Takes the section's values from the file (a value of the wrong type is skipped by the file's reads, with a line).</summary>
    void Read(SettingsFile file);

    /// <summary>Writes the section's keys into the settings object being written.</summary>
    void Write(Utf8JsonWriter writer);
}
