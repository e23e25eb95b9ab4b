namespace Streetdash.Content.Courses.Format;

/// <summary>One thing wrong with a course file, at the line and column (both from 1) where it shows.</summary>
public sealed record CourseProblem(string File, int Line, int Column, string Message)
{
    /// <summary>"_1-1.course:42:7: unknown kind "stopcar"", the form editors and compilers use.</summary>
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}
