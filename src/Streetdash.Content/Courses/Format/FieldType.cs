namespace Streetdash.Content.Courses.Format;

/// <summary>What a field's value is written as in a course file.</summary>
public enum FieldType
{
    /// <summary>A decimal number: 4.5, -12, 0.25.</summary>
    Number,

    /// <summary>A whole number: 3, -1.</summary>
    Integer,

    /// <summary>yes or no (also true or false).</summary>
    Flag,

    /// <summary>One of the words the field lists: car, taxi, van, bus.</summary>
    Word,

    /// <summary>Any text; quote it when it holds spaces or a #.</summary>
    Text,

    /// <summary>Numbers separated by commas: 700,1500,2300. Groups of several are joined by colons: -1:2020:2480,1:1220:1290.</summary>
    Numbers,

    /// <summary>A colour, "#RRGGBB" (quoted, since # starts a comment) or three channels from 0 to 1: 1,0.9,0.78.</summary>
    Colour,
}
