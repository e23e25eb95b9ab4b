namespace Streetdash.Content.Validation;

/// <summary>Content whose wiring leaves a needed reference empty; the message names every object and field, one per line.</summary>
public sealed class ContentValidationException : Exception
{
    public ContentValidationException(IReadOnlyList<string> problems) : base(string.Join(Environment.NewLine, problems)) =>
        Problems = problems;

    /// <summary>Each problem as one line: context, object, class, field and what needs it.</summary>
    public IReadOnlyList<string> Problems { get; }
}
