namespace Streetdash.Engine;

/// <summary>A recording written in a format version this build does not read.</summary>
public sealed class RecordingVersionException(int version)
    : Exception($"format version {version}, which this build does not read")
{
    public int Version { get; } = version;
}
