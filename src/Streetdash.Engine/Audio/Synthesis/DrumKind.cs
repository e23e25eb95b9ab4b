namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>The voices of a <see cref="DrumKit"/>.</summary>
public enum DrumKind
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Clap,
}
