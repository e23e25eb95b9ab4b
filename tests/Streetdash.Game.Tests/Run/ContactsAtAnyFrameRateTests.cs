using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Run;

/// <summary>
/// The runner meets what stands in its path at any frame rate: however long a frame, however a prop falls between
/// the places the runner stands at on two frames in a row.
/// </summary>
public class ContactsAtAnyFrameRateTests
{
    private sealed class Witness : Behaviour
    {
        public bool Met;
        public override void OnTriggerEnter(GameObject other) => Met |= other.Tag == "Player";
    }

    private const int Phases = 8;

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(15, 1f)]
    [InlineData(20, 1f)]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(120, 1f)]
    [InlineData(240, 1f)]
    [InlineData(10, 0.2f)]
    [InlineData(60, 0.2f)]
    public void The_runner_meets_a_pedestrian_a_cone_a_car_and_a_can_in_its_path_at_every_phase(int fps, float timeScale)
    {
        var f = new StageFixture(framesPerSecond: fps);
        f.UntilRunning();
        f.Move.nodead = true;
        f.Engine.Time.TimeScale = timeScale;
        // Props a whole number of the runner's frame steps apart, each a further eighth of a step along.
        float step = 100f * timeScale / fps;
        float spacing = step * MathF.Ceiling(40 / step);
        const float x = 2;
        float z = f.Position.Z + 30;
        var kinds = new (string Name, Func<float, GameObject> Place)[]
        {
            ("pedestrian", at => f.Props.Pedestrian(x, at)),
            ("cone", at => Last(f, () => f.Props.Cone(x, at))),
            ("car", at => f.Props.ParkedCar(x, at)),
            ("can", at => f.Props.Can(x, at)),
        };
        var witnesses = new List<(string What, Witness W)>();
        foreach (var (name, place) in kinds)
        {
            for (int phase = 0; phase < Phases; phase++)
            {
                var prop = place(z + phase * step / Phases);
                witnesses.Add(($"{name} at phase {phase}/{Phases}", prop.Add(new Witness())));
                z += spacing;
            }
        }
        // The runner is held on one lane (it would otherwise slide sideways all the time) and runs at its own pace.
        while (f.Position.Z < z + 10)
        {
            var p = f.Position;
            f.Runner.Position = new Vector3(x, p.Y, p.Z);
            f.Step();
        }
        Assert.Empty(witnesses.Where(w => !w.W.Met).Select(w => w.What));
        Assert.Equal(Phases, f.Counter.GETSODA_CNT);
    }

    // The cone's builder returns nothing: the prop is the last object placed under the test props.
    private static GameObject Last(StageFixture f, Action place)
    {
        place();
        var root = f.Props.Root;
        return root.Children[^1];
    }
}
