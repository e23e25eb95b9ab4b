/*
 * Gathers the game's sound groups and stage tracks into one registry: each group adds its own
 * clips, and the stage tracks are added here directly.
 */
using Streetdash.Engine;

namespace Streetdash.Content.Audio;

/// <summary>Registers every synthesized clip of the game under its resource path. Clips are made on first use.</summary>
public static class GameSounds
{
    public static void Register(ResourceRegistry registry)
    {
        UiSounds.Register(registry);
        DriftSounds.Register(registry);
        GameOverHits.Register(registry);
        RunSounds.Register(registry);
        HitSounds.Register(registry);
        GoalJingles.Register(registry);
        // Render is passed as a method, not called, so registering a track doesn't synthesize it
        // here. A new track needs its own path and line.
        registry.Register(StageMusic.Clip(SoundPaths.Bgm157, Bgm157.Render));
        registry.Register(StageMusic.Clip(SoundPaths.Bgm070, Bgm070.Render));
        registry.Register(StageMusic.Clip(SoundPaths.ChipTuneBeat131, ChipTuneBeat131.Render));
        registry.Register(StageMusic.Clip(SoundPaths.PopBeat140, PopBeat140.Render));
        registry.Register(StageMusic.Clip(SoundPaths.AmbientBeat145, AmbientBeat145.Render));
        registry.Register(StageMusic.Clip(SoundPaths.ChipTuneBeat160, ChipTuneBeat160.Render));
    }
}
