using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// How the six stage tracks are mastered. The stage's music player plays at volume 0.1, a level relative to the
/// effects (a can pick-up plays at full volume), so each track is brought to one loudness with its peaks limited
/// under the house headroom, and carries the make-up gain that puts the music where a player hears it.
/// </summary>
internal static class StageMusic
{
    /// <summary>RMS level every track's samples are mastered to (−14 dBFS): the six play equally loud.</summary>
    public const float TrackRms = 0.2f;

    /// <summary>
    /// The music's make-up gain. At the player's volume 0.1 and the volumes at their default 100 % (a mix level of
    /// 0.8), a track at <see cref="TrackRms"/> sits at −21 dBFS RMS in the mix; the audio device's centre pan takes
    /// 3 dB more, so the music a player hears during a run is about −24 dBFS, some 8 dB under a can pick-up.
    /// </summary>
    public const float Gain = 5.7f;

    /// <summary>A stage track under <paramref name="path"/>, rendered and mastered on first use.</summary>
    public static AudioClip Clip(string path, Func<float[]> render) => new(path, () => Master(render())) { Gain = Gain };

    /// <summary>Brings a finished loop to <see cref="TrackRms"/> with its peaks limited under the headroom.</summary>
    public static float[] Master(float[] mix)
    {
        // Limiting takes a little off the level, so a few rounds settle it on the target.
        for (int round = 0; round < 3; round++)
        {
            float rms = Mixer.Rms(mix);
            if (rms <= 0f) return mix;
            float g = TrackRms / rms;
            for (int i = 0; i < mix.Length; i++) mix[i] *= g;
            Limiter.ApplyLooped(mix, Synth.Headroom);
        }
        return mix;
    }
}
