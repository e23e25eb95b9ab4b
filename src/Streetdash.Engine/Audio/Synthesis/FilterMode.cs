namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Which output of an instrument's resonant filter is heard.</summary>
public enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
