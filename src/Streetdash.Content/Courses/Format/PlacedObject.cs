namespace Streetdash.Content.Courses.Format;

/// <summary>An object of a course file and the root's children it made, from <c>First</c> up to <c>End</c>.</summary>
public sealed record PlacedObject(CourseObject Source, int First, int End);
