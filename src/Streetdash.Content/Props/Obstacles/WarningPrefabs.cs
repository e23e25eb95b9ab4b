using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Warning beacons: amber lamps on posts beside a hazard whose side is drawn each run, which beep and flash when
/// the runner comes within reach of their switch, ahead of the hazard's own. Positions are in the course root's space.
/// </summary>
public static class WarningPrefabs
{
    /// <summary>How long the beacons flash, in game seconds: past the moment the hazard comes out.</summary>
    public const float FlashTime = 1.6f;

    private static readonly Material LensOff = new("beacon-off", Color.FromHex("#7A5A12")) { Emission = 0.15f };
    private static readonly Material Post = new("beacon-post", Color.FromHex("#2E323B"));

    /// <summary>
    /// Beacons at each of <paramref name="lamps"/> (road level) warning of a hazard at <paramref name="z"/>: they go
    /// off when the runner is <paramref name="lead"/> units before it.
    /// </summary>
    public static HazardWarning Beacons(Scene scene, GameObject? parent, float z, float lead, params Vector3[] lamps)
    {
        var at = new Vector3(0, 0, z);
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("warning-switch", at), at, lead);
        ObstacleParts.Sound(sw, SoundPaths.HazardWarning);
        var lit = new GameObject[lamps.Length];
        for (int i = 0; i < lamps.Length; i++)
        {
            var lamp = scene.Create("beacon", parent);
            lamp.LocalPosition = lamps[i];
            // Tall enough that the lamp shows over parked cars and walls from far down the course; the post and the
            // dark lens never change, so they batch with the scenery.
            StreetKit.Solid(lamp, Mesh.Box, Post, new Vector3(0.25f, 5.2f, 0.25f), new Vector3(0, 2.6f, 0));
            StreetKit.Solid(lamp, Mesh.Sphere, LensOff, new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0, 5.6f, 0));
            // The lit lens belongs to the warning, which shows and hides it.
            lit[i] = scene.Create("beacon-lit", sw);
            lit[i].LocalPosition = lamps[i] - sw.LocalPosition;
            ObstacleParts.Part(lit[i], Mesh.Sphere, ObstaclePalette.Beacon, new Vector3(2.2f, 2.2f, 2.2f), new Vector3(0, 5.6f, 0));
            // A glow on the road beside the lamp, long down the course, so it reads even where the lamp looks small.
            ObstacleParts.Part(lit[i], Mesh.Box, ObstaclePalette.Beacon, new Vector3(1.2f, 0.04f, 8f), new Vector3(-MathF.Sign(lamps[i].X) * 0.6f, 0.03f, 0));
            lit[i].SetActive(false);
        }
        return sw.Add(new HazardWarning { LAMPS = lit, FLASH_TIME = FlashTime });
    }
}
