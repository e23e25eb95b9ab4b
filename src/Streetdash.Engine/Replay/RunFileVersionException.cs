namespace Streetdash.Engine;

/// <summary>A run file written in a format version this build does not read.</summary>
public sealed class RunFileVersionException(int version)
    : Exception($"format version {version}, not {RunRecording.FormatVersion}")
{
    public int Version { get; } = version;
}
