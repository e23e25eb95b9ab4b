/*
 * Converts field text to a boxed value whose runtime type follows the spec's type: float, int,
 * bool, string, float[] or Color. CourseObject's getters unbox with exact casts, so Parse and
 * Default must produce the same type for the same kind of field. Parse returns either a value or
 * an error message, never both, and leaves the line and column to its caller in CourseFile.
 * Numbers are read and written in the invariant culture, so a course reads alike on every machine.
 */
using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Format;

/// <summary>Turns the text of a field into its typed value, or says why it cannot.</summary>
public static class FieldValues
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The value of <paramref name="text"/> for <paramref name="spec"/>, or an error message.</summary>
    public static (object? Value, string? Error) Parse(FieldSpec spec, string kind, string text)
    {
        string Needs(string what) => $"field \"{spec.Name}\" of \"{kind}\" needs {what}, not \"{text}\"";
        switch (spec.Type)
        {
            case FieldType.Number:
                if (!TryNumber(text, out var f)) return (null, Needs("a number"));
                // InRange gives null for a number within bounds, and only then does the right side
                // supply the value.
                return InRange(spec, kind, f) ?? (f, null);
            case FieldType.Integer:
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out var n)) return (null, Needs("a whole number"));
                return InRange(spec, kind, n) ?? (n, null);
            case FieldType.Flag:
                return text switch
                {
                    "yes" or "true" => (true, null),
                    "no" or "false" => (false, null),
                    _ => (null, Needs("yes or no")),
                };
            case FieldType.Word:
                // The match is exact and case-sensitive: "Taxi" fails where the spec lists "taxi".
                if (Array.IndexOf(spec.Words, text) < 0) return (null, Needs("one of " + string.Join(", ", spec.Words)));
                return (text, null);
            case FieldType.Text:
                return (text, null);
            case FieldType.Numbers:
            {
                var items = text.Split(',');
                var numbers = new List<float>();
                foreach (var item in items)
                {
                    var parts = item.Split(':');
                    // Each item must have exactly Group parts, but the result is flat: with Group
                    // 3, "-1:2020:2480,1:1220:1290" becomes six floats, and the kind has to step
                    // through them by three.
                    if (parts.Length != spec.Group)
                        return (null, Needs(spec.Group == 1 ? "numbers separated by commas" : $"groups of {spec.Group} numbers joined by colons, separated by commas"));
                    foreach (var part in parts)
                    {
                        if (!TryNumber(part, out var v)) return (null, Needs("numbers separated by commas"));
                        if (v < spec.Min || v > spec.Max) return (null, $"field \"{spec.Name}\" of \"{kind}\" holds {part}, must be {Bounds(spec)}");
                        numbers.Add(v);
                    }
                }
                return (numbers.ToArray(), null);
            }
            case FieldType.Colour:
                return Colour(text) is { } c ? (c, null) : (null, Needs("a colour (\"#RRGGBB\" or r,g,b from 0 to 1)"));
            default:
                throw new ArgumentOutOfRangeException(nameof(spec));
        }
    }

    /// <summary>A default as the field's type holds it.</summary>
    public static object Default(FieldSpec spec) => spec.Type switch
    {
        FieldType.Number => Convert.ToSingle(spec.Default, Invariant),
        FieldType.Numbers => spec.Default is float[] a ? a : Array.Empty<float>(),
        _ => spec.Default!,
    };

    /// <summary>
    /// Exponents, spaces and thousands separators are refused. The finite check also stops NaN,
    /// which would pass both range comparisons because each is false for it.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, Invariant, out value) && float.IsFinite(value);

    /// <summary>
    /// Both bounds are inclusive, and null means the number is in range.
    /// </summary>
    private static (object?, string?)? InRange(FieldSpec spec, string kind, double v) =>
        v < spec.Min || v > spec.Max ? (null, $"field \"{spec.Name}\" of \"{kind}\" is {v.ToString(Invariant)}, must be {Bounds(spec)}") : null;

    private static string Bounds(FieldSpec spec) =>
        double.IsNegativeInfinity(spec.Min) ? $"at most {spec.Max.ToString(Invariant)}"
        : double.IsPositiveInfinity(spec.Max) ? $"at least {spec.Min.ToString(Invariant)}"
        : $"{spec.Min.ToString(Invariant)} to {spec.Max.ToString(Invariant)}";

    private static Color? Colour(string text)
    {
        if (text.StartsWith('#'))
        {
            // Seven characters are the # and six hex digits; this check comes first so that bad
            // text becomes a problem in the course file.
            if (text.Length != 7 || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, Invariant, out _)) return null;
            return Color.FromHex(text);
        }
        var parts = text.Split(',');
        if (parts.Length != 3) return null;
        var c = new float[3];
        for (int i = 0; i < 3; i++)
            if (!TryNumber(parts[i], out c[i]) || c[i] < 0 || c[i] > 1) return null;
        return new Color(c[0], c[1], c[2]);
    }
}
