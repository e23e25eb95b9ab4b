namespace Streetdash.Engine;

/// <summary>How a surface looks: a base colour, an optional glow, and whether it ignores the light.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off itself (0 none).</summary>
    public float Emission { get; set; }

    /// <summary>Drawn at full colour, without light or fog (signs, sky props).</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
