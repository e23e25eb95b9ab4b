using Streetdash.Content.Courses.Format;
using Streetdash.Game.Run;

namespace Streetdash.Content.Courses.Kinds;

/// <summary>
/// <c>prompt</c>: Where a move is first needed (move=steer, drift-left, drift-right, jump or roll): the HUD shows the
/// move's keys from lead units before z (200, two seconds of running, unless given), until the player has made the
/// move once.
/// </summary>
public sealed class PromptKind : CourseKind
{
    public override string Name => "prompt";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        new FieldSpec("move", FieldType.Word) { Words = MovePrompt.Moves },
        FieldSpec.Z(),
        FieldSpec.Number("lead", 0, 2000, 200),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Prompt(o.Text("move"), o.Number("z"), o.Number("lead"));
    }
}
