namespace Streetdash.Cli;

/// <summary>
/// A way through a course found by the search: each gesture with the frame (counted from the start of control)
/// in which its sticks are held, the cans it takes and when it crosses the goal line (game seconds).
/// </summary>
public sealed record ReachRoute(IReadOnlyList<(int Frame, ReachMove Move)> Inputs, int Cans, double GoalTime)
{
    private static readonly string[] MoveWords = { "steer", "drift", "jump", "roll" };

    /// <summary>The cans the route touches, in order (a can touched within 0.1 s of a counted one is not counted).</summary>
    public IReadOnlyList<int> Touched { get; init; } = [];

    /// <summary>The moves the route makes, in the order "steer", "drift", "jump", "roll".</summary>
    public IReadOnlyList<string> Moves =>
        MoveWords.Where(w => Inputs.Any(i => ReachSticks.Word(i.Move) == w)).ToList();
}
