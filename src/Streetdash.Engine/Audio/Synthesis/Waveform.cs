namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse wave whose duty cycle is the oscillator's pulse width (0.5 is a square).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise, held for one period of the oscillator's frequency: low rates give the gritty noise of old consoles.</summary>
    Noise,
}
