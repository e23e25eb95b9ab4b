using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>worker-line</c>: Workers in hi-vis standing shoulder to shoulder right across the road under a striped banner: no jump clears them and no line slips between them, only a roll gets through. <c>people=party</c> makes it residents at a street party.</summary>
public sealed class WorkerLineKind : CourseKind
{
    public override string Name => "worker-line";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
        new FieldSpec("people", FieldType.Word) { Words = ["workers", "party"], Default = "workers" },
    ];

    public override void Place(CourseBuilder c, CourseObject o) => CrewPrefabs.WorkerLine(c.Scene, c.Root, o.Number("z"), o.Text("people") == "party");
}
