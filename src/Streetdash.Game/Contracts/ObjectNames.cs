namespace Streetdash.Game.Contracts;

/// <summary>Names of the scene objects behaviours find by name, exactly as content names them.</summary>
public static class ObjectNames
{
    /// <summary>The stamina gauge's slider, which the stamina bar fills.</summary>
    public const string Slider = "Slider";
}
