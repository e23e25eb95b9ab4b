namespace Streetdash.Content.Courses.Format;

/// <summary>One line of a course file as written: its first word (a kind, a set piece, or <c>piece</c> and
/// <c>end</c>) and its fields.</summary>
public sealed record CourseLine(int Number, string Word, int Column, IReadOnlyList<CourseField> Fields, string? Error, int ErrorColumn);
