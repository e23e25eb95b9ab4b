namespace Streetdash.Content.Courses.Format;

/// <summary>One <c>name=value</c> of a course file line as written, with where its name and value start.</summary>
public sealed record CourseField(string Name, string Value, bool Quoted, int Column, int ValueColumn);
