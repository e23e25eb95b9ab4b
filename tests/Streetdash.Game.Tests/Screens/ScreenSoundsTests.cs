/*
 * Checks the clips that ScreenSounds registers. The registered paths must match its string
 * constants plus its letdowns, and each registered clip must be audible, free of NaN and clean at
 * its end or loop seam. The static Registry serves the lookups, while Paths comes from a second
 * registration and turns each registered path into a test case.
 */
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Game.Tests.Screens;

public class ScreenSoundsTests
{
    private static readonly ResourceRegistry Registry = Make();

    private static readonly string[] Loops = [ScreenSounds.MenuTheme, ScreenSounds.ChaseTheme, ScreenSounds.StreetAmbience];

    public static readonly TheoryData<string> Paths = new(Make().Paths);

    private static ResourceRegistry Make()
    {
        var registry = new ResourceRegistry();
        ScreenSounds.Register(registry);
        return registry;
    }

    [Fact]
    public void Every_screen_sound_path_is_registered()
    {
        // Reflection picks up a newly added string constant by itself, so one without a
        // registration fails here, as does a registration without a constant. Sorting makes the
        // order irrelevant, but duplicates still count.
        var named = typeof(ScreenSounds).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(ScreenSounds.Letdowns)
            .ToList();
        Assert.Equal(named.Order(), Registry.Paths.Order());
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_clip_sounds_peaks_below_full_scale_and_stings_end_on_silence(string path)
    {
        var s = Registry.LoadClip(path)!.Samples;
        Assert.DoesNotContain(s, float.IsNaN);
        Assert.InRange(Mixer.Peak(s), 0.4f, 1f);
        Assert.True(Mixer.Rms(s) > 0.03f, $"{path} is nearly silent");
        // Loops must last at least 10 s; a sting must last 0.3 to 4 s and finish under 0.01, near
        // silence.
        if (Loops.Contains(path))
        {
            // A loop's seam is no bigger a step than the loudest step inside it.
            float inside = 0;
            for (int i = 1; i < s.Length; i++) inside = MathF.Max(inside, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) <= inside, $"{path} clicks at its seam");
            Assert.True(s.Length >= 10 * Synth.SampleRate);
        }
        else
        {
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{path} ends on a click");
            Assert.InRange(s.Length / (float)Synth.SampleRate, 0.3f, 4f);
        }
    }
}
