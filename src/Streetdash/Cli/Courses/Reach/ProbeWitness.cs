using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>
/// Rides on the runner while a course is recorded: the runner's contact box is lifted off the road to the edge of
/// the switch volumes, where it trips every switch when the runner would but touches nothing else. Anything deadly
/// or any can it touches all the same is noted, since the recording then differs from an untouched course.
/// </summary>
public sealed class ProbeWitness : Behaviour
{
    /// <summary>Names of the deadly objects and cans the probe touched.</summary>
    public List<string> Touched { get; } = new();

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag is Tags.Obj or Tags.Human or Tags.Car or Tags.SodaR) Touched.Add($"{other.Tag} \"{other.Name}\"");
    }
}
