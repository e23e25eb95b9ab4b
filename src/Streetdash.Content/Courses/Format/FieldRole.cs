namespace Streetdash.Content.Courses.Format;

/// <summary>Whether a field is a place across or down the course, so that a set piece used elsewhere moves it.</summary>
public enum FieldRole
{
    None,

    /// <summary>A position across the road: moved by a set piece's x.</summary>
    Across,

    /// <summary>A position down the course: moved by a set piece's z.</summary>
    Along,
}
