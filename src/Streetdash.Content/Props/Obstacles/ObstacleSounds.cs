using Streetdash.Content.Audio;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// The clips the obstacles' own audio players hold. Until the game has dedicated object sounds, each borrows the
/// closest effect of the hit set: metal rings for poles and hanging steel, a crate knock for dropped loads, a box
/// crunch for thrown trash and the rushing swish for a swerving car.
/// </summary>
public static class ObstacleSounds
{
    public const string PoleWarning = SoundPaths.HitObj2;
    public const string LoadRelease = SoundPaths.HitObj2;
    public const string TruckDrop = SoundPaths.HitObj1;
    public const string TruckThrow = SoundPaths.HitObj3;
    public const string Swerve = SoundPaths.DriftHighspeedMovement;
    public const string Voice = SoundPaths.Voice;
}
