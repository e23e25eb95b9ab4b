namespace Streetdash.Content.Courses.Format;

/// <summary>
/// One field a kind takes: its name in the file, what it is written as, whether it may be left out (and then what it
/// is), the range a number must lie in, and whether a set piece moves it.
/// </summary>
public sealed record FieldSpec(string Name, FieldType Type)
{
    /// <summary>The value when the field is left out; null makes the field required.</summary>
    public object? Default { get; init; }

    public double Min { get; init; } = double.NegativeInfinity;

    public double Max { get; init; } = double.PositiveInfinity;

    public FieldRole Role { get; init; }

    /// <summary>The words a <see cref="FieldType.Word"/> field accepts.</summary>
    public string[] Words { get; init; } = [];

    /// <summary>How many numbers make one group of a <see cref="FieldType.Numbers"/> field.</summary>
    public int Group { get; init; } = 1;

    public bool Required => Default == null;

    /// <summary>The default of a field that may be left out and then has no value at all.</summary>
    public static readonly object Absent = new();

    /// <summary>This field, made one that may be left out and then has no value.</summary>
    public FieldSpec Optional() => this with { Default = Absent };

    /// <summary>A required number across the road.</summary>
    public static FieldSpec X(string name = "x", double min = -60, double max = 60) =>
        new(name, FieldType.Number) { Min = min, Max = max, Role = FieldRole.Across };

    /// <summary>A required number down the course.</summary>
    public static FieldSpec Z(string name = "z", double min = -500, double max = 20000) =>
        new(name, FieldType.Number) { Min = min, Max = max, Role = FieldRole.Along };

    /// <summary>A number in a range, required unless a default is given.</summary>
    public static FieldSpec Number(string name, double min, double max, float? @default = null) =>
        new(name, FieldType.Number) { Min = min, Max = max, Default = @default };

    /// <summary>A whole number in a range, required unless a default is given.</summary>
    public static FieldSpec Integer(string name, int min, int max, int? @default = null) =>
        new(name, FieldType.Integer) { Min = min, Max = max, Default = @default };

    /// <summary>A yes/no field, no unless given.</summary>
    public static FieldSpec Flag(string name) => new(name, FieldType.Flag) { Default = false };

    /// <summary>How far before its obstacle the runner trips a switch.</summary>
    public static FieldSpec Lead(string name = "lead") => Number(name, 0, 1000);
}
