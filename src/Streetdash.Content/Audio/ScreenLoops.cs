/*
 * Synthesizes the three looping clips that play under the screens and registers them by path. Each
 * theme is note data plus a loop over bars: a bar's chord name gives both the backing chord and
 * the bass root, the tune line with the same index goes on top, then the drums are added and the
 * sequencer renders the mix. The street bed is computed sample by sample instead, with bird chirps
 * added to it. Both themes play the Keys and Kit voices, so retuning either one changes both. The
 * loops get no closing fade, because it would be heard as a dip at each repeat.
 */
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>The loops under the screens: a sunny menu theme, a comic chase for the game-over screen, and a street bed.</summary>
internal static class ScreenLoops
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(ScreenSounds.MenuTheme, MenuTheme));
        registry.Register(new AudioClip(ScreenSounds.ChaseTheme, ChaseTheme));
        registry.Register(new AudioClip(ScreenSounds.StreetAmbience, StreetAmbience));
    }

    private static readonly Instrument Keys = new()
    {
        Wave = Waveform.Triangle,
        Wave2 = Waveform.Sine,
        Level2 = 0.4f,
        Interval2 = 12f,
        Envelope = new Adsr(0.004f, 0.35f, 0.3f, 0.2f),
        Filter = FilterMode.LowPass,
        Cutoff = 2600f,
        Gain = 0.2f,
    };

    /// <summary>
    /// FilterEnv opens the filter above its 500 cutoff as a note starts and FilterDecay closes it
    /// again, which gives the low notes an audible front edge.
    /// </summary>
    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.35f,
        Envelope = new Adsr(0.005f, 0.15f, 0.6f, 0.05f),
        Filter = FilterMode.LowPass,
        Cutoff = 500f,
        FilterEnv = 600f,
        FilterDecay = 0.08f,
        Gain = 0.45f,
    };

    /// <summary>
    /// The second square sits only 0.1 away from the first, so the two drift against each other and
    /// thicken the tone. Vibrato waits 0.2 s, which leaves one-step notes (0.13 s at 112 BPM)
    /// steady.
    /// </summary>
    private static readonly Instrument Lead = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Level2 = 0.3f,
        Wave2 = Waveform.Square,
        Interval2 = 0.1f,
        Envelope = new Adsr(0.006f, 0.12f, 0.55f, 0.1f),
        Filter = FilterMode.LowPass,
        Cutoff = 3200f,
        Vibrato = 0.12f,
        VibratoDelay = 0.2f,
        EchoSend = 0.35f,
        Gain = 0.22f,
    };

    private static readonly Instrument Tuba = new()
    {
        Wave = Waveform.Saw,
        Level2 = 0.5f,
        Wave2 = Waveform.Sine,
        Interval2 = -12f,
        Envelope = new Adsr(0.01f, 0.1f, 0.5f, 0.05f),
        Filter = FilterMode.LowPass,
        Cutoff = 600f,
        FilterEnv = 800f,
        FilterDecay = 0.06f,
        Gain = 0.5f,
    };

    /// <summary>
    /// With a sustain of zero a note dies away by itself, however long it is held, as a struck bar
    /// does.
    /// </summary>
    private static readonly Instrument Xylo = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Sine,
        Level2 = 0.3f,
        Interval2 = 24f,
        Envelope = new Adsr(0.001f, 0.18f, 0f, 0.1f),
        EchoSend = 0.2f,
        Gain = 0.35f,
    };

    private static readonly DrumKit Kit = new() { KickDecay = 0.14f, SnareDecay = 0.09f, HatLevel = 0.18f };

    /// <summary>
    /// One chord per bar; the length of this array also sets the length of the sequence.
    /// </summary>
    private static readonly string[] MenuChords = ["C", "Am", "F", "G", "C", "Am", "Dm7", "G"];

    /// <summary>
    /// One line per entry of MenuChords, read by the same index, with 16 tokens for the 16 steps of
    /// a bar. A chord added without a line here would index past the end.
    /// </summary>
    private static readonly string[] MenuTune =
    [
        "E5 - G5 - C6 - . B5 A5 - G5 - E5 - . .",
        "A5 - - G5 E5 - C5 - D5 - E5 - . . . .",
        "F5 - A5 - C6 - . A5 G5 - F5 - E5 - D5 -",
        "D5 - - E5 F5 - G5 - B5 - - - . . . .",
        "E5 - G5 - C6 - . D6 E6 - D6 - C6 - A5 -",
        "A5 - - G5 E5 - C5 - E5 - G5 - A5 - . .",
        "F5 - - - A5 - G5 - F5 - D5 - E5 - F5 -",
        "G5 - - - B5 - - - D6 - - - . . . .",
    ];

    /// <summary>A bright, easy-going 112 BPM theme in C over eight bars (about 17 s), loop-safe.</summary>
    private static float[] MenuTheme()
    {
        // A step is a quarter of a beat, 60 / 112 / 4 = 0.134 s, so an echo of three steps comes
        // back after about 0.4 s.
        var seq = new Sequencer(112f, MenuChords.Length) { Swing = 0.15f, EchoSteps = 3f, EchoFeedback = 0.3f, EchoLevel = 0.35f };
        for (int bar = 0; bar < MenuChords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            var notes = Chord.Parse(MenuChords[bar], 4);
            // Steps 2, 6, 10 and 14 lie halfway between the beats, so the chords answer the kick;
            // every second one is softer to keep the pattern from sounding flat.
            seq.Chord(Keys, step + 2, notes, 2);
            seq.Chord(Keys, step + 6, notes, 2, 0.8f);
            seq.Chord(Keys, step + 10, notes, 2);
            seq.Chord(Keys, step + 14, notes, 2, 0.8f);
            seq.Riff(Bass, step, "r-.r..f.o-.f.r..", Chord.Root(MenuChords[bar], 2));
            seq.Line(Lead, step, MenuTune[bar]);
        }
        // The 8 is written out rather than taken from MenuChords, so a change in the number of
        // bars has to be made here as well.
        seq.Drums(Kit, DrumKind.Kick, "X.......X.x.....", 0, 8);
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 0, 8);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.xox.x.x.xo", 0, 8);
        return seq.Render();
    }

    private static readonly string[] ChaseChords = ["Dm", "Dm", "A7", "Dm", "Gm", "Dm", "A7", "A7"];

    /// <summary>
    /// Follows the same rule as MenuTune: one 16-token line for each entry of ChaseChords.
    /// </summary>
    private static readonly string[] ChaseTune =
    [
        "D6 C#6 D6 . A5 . F5 . D5 . F5 . A5 . D6 .",
        "E6 D6 E6 . C6 . A5 . E5 . G5 . A5 . . .",
        "C#6 B5 C#6 . A5 . E5 . C#5 . E5 . A5 . C#6 .",
        "D6 . A5 . F5 . D5 . D6 - - - . . . .",
        "G5 F#5 G5 . Bb5 . D6 . G6 . D6 . Bb5 . G5 .",
        "F5 E5 F5 . A5 . D6 . F6 . D6 . A5 . F5 .",
        "E5 . G5 . Bb5 . C#6 . E6 . C#6 . Bb5 . G5 .",
        "A5 . C#6 . E6 . A6 . . . A5 . . . . .",
    ];

    /// <summary>A breathless 160 BPM comic chase in D minor, oom-pah tuba under a running xylophone, eight bars.</summary>
    private static float[] ChaseTheme()
    {
        // Eight bars of four beats at 160 BPM last 12 s.
        var seq = new Sequencer(160f, ChaseChords.Length) { EchoSteps = 2f, EchoFeedback = 0.25f, EchoLevel = 0.25f };
        for (int bar = 0; bar < ChaseChords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            seq.Riff(Tuba, step, "r.f.l.f.r.f.l.f.", Chord.Root(ChaseChords[bar], 2));
            var notes = Chord.Parse(ChaseChords[bar], 4);
            // Gives steps 2, 6, 10 and 14, the same off-beats the snare pattern below strikes, so
            // chord and snare form the "pah" together.
            for (int beat = 0; beat < 4; beat++) seq.Chord(Keys, step + beat * 4 + 2, notes, 1, 0.7f);
            seq.Line(Xylo, step, ChaseTune[bar]);
        }
        seq.Drums(Kit, DrumKind.Kick, "X...X...X...X...", 0, 8);
        seq.Drums(Kit, DrumKind.Snare, "..x...x...x...xo", 0, 8);
        seq.Drums(Kit, DrumKind.ClosedHat, "xxxxxxxxxxxxxxxx", 0, 8);
        return seq.Render();
    }

    /// <summary>
    /// Twelve seconds of a calm street: a low traffic rumble that swells as cars pass, and now and then a bird's
    /// two-note chirp. Both ends meet, so it loops.
    /// </summary>
    private static float[] StreetAmbience()
    {
        const float seconds = 12f;
        var s = Synth.Buffer(seconds);
        var noise = new NoiseSource(111);
        var rumble = new StateVariableFilter(180f, 0.7f);
        var hiss = new StateVariableFilter(1200f, 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Whole numbers of cycles over the loop keep the seam smooth.
            float passing = 0.5f + 0.3f * MathF.Sin(MathF.Tau * 2f * t / seconds) + 0.2f * MathF.Sin(MathF.Tau * 5f * t / seconds + 1f);
            // One noise sample feeds both filters. Only the hiss follows the passing cars;
            // squaring the swell, which stays within 0 to 1, makes the quiet stretches quieter:
            // 0.5 becomes 0.25.
            float n = noise.Next();
            s[i] = rumble.LowPass(n) * 1.2f + hiss.BandPass(n) * 0.12f * passing * passing;
        }
        float[] birds = [1.3f, 1.6f, 5.2f, 8.4f, 8.65f, 10.1f];
        // Pitch goes by position in the list: 1.3 s and 1.6 s make a rising pair (3600, 4200), 8.4
        // s and 8.65 s a falling one. Inserting a time flips the pitch of the ones after it.
        for (int k = 0; k < birds.Length; k++) Chirp(s, birds[k], k % 2 == 0 ? 3600f : 4200f);
        // Runs after the chirps are mixed in, so that their peaks count towards the 0.6 limit too.
        Mixer.Normalize(s, 0.6f);
        return s;
    }

    /// <summary>
    /// Adds one chirp to what the buffer already holds. Pitch and level both follow half a sine:
    /// 3600 Hz bends up to 4500 Hz midway and returns, while the level starts and ends near zero,
    /// so there is no click.
    /// </summary>
    private static void Chirp(Span<float> s, float at, float hz)
    {
        int offset = Synth.Samples(at);
        // Shortens a chirp that would run past the end of the buffer.
        int n = Math.Min(s.Length - offset, Synth.Samples(0.12f));
        var osc = new Oscillator(Waveform.Sine);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            s[offset + i] += osc.Next(hz * (1f + 0.25f * MathF.Sin(MathF.PI * x))) * MathF.Sin(MathF.PI * x) * 0.08f;
        }
    }
}
