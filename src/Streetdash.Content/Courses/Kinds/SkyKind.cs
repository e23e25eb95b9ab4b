/*
 * Works out one sky from a preset, from the object's own colours or from both, and applies it to
 * the scene's environment. Check makes sure there is enough to start from, and Place relies on
 * that: it begins with the preset or the three colours, then lays each given field over it.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary>
/// <c>sky</c>: the sky, fog and light the course is run under: a scenery's own (<c>preset=park</c>) or colours
/// given here, each field given overriding the preset's. What neither names stays as the stage scene set it.
/// </summary>
public sealed class SkyKind : CourseKind
{
    /// <summary>
    /// The keys are also the words the preset field accepts, so an entry added here can be used in
    /// a course at once. Lookup is by exact case.
    /// </summary>
    private static readonly Dictionary<string, SkyAndFog> Presets = new(StringComparer.Ordinal)
    {
        ["park"] = ParkKit.Sky,
        ["apartment"] = ApartmentKit.Sky,
        ["main-street-day"] = MainStreetKit.DaySky,
        ["main-street-evening"] = MainStreetKit.EveningSky,
        ["canal"] = CanalKit.Sky,
    };

    public override string Name => "sky";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        new FieldSpec("preset", FieldType.Word) { Words = [.. Presets.Keys] }.Optional(),
        new FieldSpec("top", FieldType.Colour).Optional(),
        new FieldSpec("horizon", FieldType.Colour).Optional(),
        new FieldSpec("fog", FieldType.Colour).Optional(),
        FieldSpec.Number("fog_start", 0, 5000).Optional(),
        FieldSpec.Number("fog_end", 1, 5000).Optional(),
        new FieldSpec("light", FieldType.Colour).Optional(),
        new FieldSpec("ambient", FieldType.Colour).Optional(),
        new FieldSpec("light_dir", FieldType.Numbers) { Min = -1, Max = 1 }.Optional(),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o)
    {
        // Place builds the starting sky from these three colours when there is no preset, so none
        // of them may be missing.
        if (!o.Has("preset") && !(o.Has("top") && o.Has("horizon") && o.Has("fog")))
            return "a sky without a preset needs \"top\", \"horizon\" and \"fog\"";
        // The length is tested first because Vector3FromFields reads three elements and would fail
        // on a shorter list. All zeros are refused because a zero vector has no direction and
        // normalizing it gives NaN.
        if (o.Has("light_dir") && (o.Numbers("light_dir").Length != 3 || Vector3FromFields(o) == Vector3.Zero))
            return "\"light_dir\" is a direction of three numbers, not all 0: light_dir=-0.6,-0.8,0.3";
        return null;
    }

    public override void Place(CourseBuilder c, CourseObject o)
    {
        var sky = o.Has("preset") ? Presets[o.Text("preset")] : new SkyAndFog(o.Colour("top"), o.Colour("horizon"), o.Colour("fog"));
        // Each with makes a changed copy, so the preset kept in Presets stays as it was for the
        // next course.
        if (o.Has("top")) sky = sky with { SkyTop = o.Colour("top") };
        if (o.Has("horizon")) sky = sky with { SkyHorizon = o.Colour("horizon") };
        if (o.Has("fog")) sky = sky with { FogColor = o.Colour("fog") };
        if (o.Has("fog_start")) sky = sky with { FogStart = o.Number("fog_start") };
        if (o.Has("fog_end")) sky = sky with { FogEnd = o.Number("fog_end") };
        if (o.Has("light")) sky = sky with { LightColor = o.Colour("light") };
        if (o.Has("ambient")) sky = sky with { AmbientColor = o.Colour("ambient") };
        // Scaled to length 1: -0.6,-0.8,0.3 has length about 1.044 and becomes about
        // -0.575,-0.766,0.287.
        if (o.Has("light_dir")) sky = sky with { LightDirection = Vector3.Normalize(Vector3FromFields(o)) };
        sky.ApplyTo(c.Scene.Environment);
    }

    private static Vector3 Vector3FromFields(CourseObject o)
    {
        // Needs at least three numbers; Check tests that before it calls this.
        var d = o.Numbers("light_dir");
        return new Vector3(d[0], d[1], d[2]);
    }
}
