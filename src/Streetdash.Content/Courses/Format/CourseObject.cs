using Streetdash.Content.Courses.Kinds;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Format;

/// <summary>
/// One object of a course, its fields checked and typed: a kind and its values (defaults filled in), and the line and
/// column of the file where it is placed (the set piece's use, for an object of a set piece).
/// </summary>
public sealed class CourseObject
{
    private readonly Dictionary<string, object> values;

    public CourseObject(CourseKind kind, Dictionary<string, object> values, int line, int column)
    {
        Kind = kind;
        this.values = values;
        Line = line;
        Column = column;
    }

    public CourseKind Kind { get; }

    public int Line { get; }

    public int Column { get; }

    public float Number(string name) => (float)values[name];

    public int Integer(string name) => (int)values[name];

    public bool Flag(string name) => (bool)values[name];

    public string Text(string name) => (string)values[name];

    public float[] Numbers(string name) => (float[])values[name];

    public Color Colour(string name) => (Color)values[name];

    /// <summary>Whether a field that may be left out without a default was given.</summary>
    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>A copy moved by (<paramref name="dx"/>, <paramref name="dz"/>), placed at a set piece's use.</summary>
    public CourseObject Moved(float dx, float dz, int line, int column)
    {
        var moved = new Dictionary<string, object>(values, StringComparer.Ordinal);
        foreach (var spec in Kind.Fields)
        {
            if (spec.Role == FieldRole.None || !moved.TryGetValue(spec.Name, out var v)) continue;
            float d = spec.Role == FieldRole.Across ? dx : dz;
            moved[spec.Name] = v is float[] list ? list.Select(f => f + d).ToArray() : (float)v + d;
        }
        return new CourseObject(Kind, moved, line, column);
    }
}
