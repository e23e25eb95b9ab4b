using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// A course measured lane by lane: the runner, unable to die, is held on each lane from -8 to 8 in steps of 0.25 and
/// runs the whole course at its own pace; every deadly contact is noted. A danger (a deadly contact) is passable
/// when some lane runs clear of every deadly contact within <see cref="Window"/> units of it, or, where no lane does
/// (a barrier across the street), when a jump from some lane clears it. A road crew is closed to all but a roll, which
/// the scan does not try: it is made for nothing else, so it passes as it stands.
/// </summary>
public sealed record LaneScan(int Code, int Seed, IReadOnlyList<LaneContact> Contacts, IReadOnlyList<LaneBlock> Blocks,
    IReadOnlyList<LaneJump> Jumps, LaneSpot? Tightest)
{
    public const float FirstLane = -8, LastLane = 8, LaneStep = 0.25f;

    /// <summary>How far along the course, either way, a lane must be clear to pass a danger.</summary>
    public const float Window = 10;

    // Take-off distances tried before a spot no lane passes (a jump clears about 1.2 units of height from 12 to 125
    // units after take-off), and the lanes tried, the clearest first.
    private static readonly float[] TakeOffs = { 30, 50, 20, 70, 15, 90 };
    private const int LanesTried = 9;

    public static readonly float[] Lanes =
        Enumerable.Range(0, (int)((LastLane - FirstLane) / LaneStep) + 1).Select(i => FirstLane + i * LaneStep).ToArray();

    /// <summary>Contacts where only the bounds of the two boxes met.</summary>
    public IEnumerable<LaneContact> BoundsOnly => Contacts.Where(c => c.BoundsOnly);

    public bool Passed => Blocks.Count == 0 && !BoundsOnly.Any();

    public static LaneScan Run(int code, int seed)
    {
        var runs = new List<LaneContact>[Lanes.Length];
        Parallel.For(0, Lanes.Length, i => runs[i] = RunLane(code, seed, Lanes[i]));
        var contacts = runs.SelectMany(r => r).OrderBy(c => c.Z).ThenBy(c => c.Lane).ToList();
        var blocks = FindBlocks(contacts, out var tightest);
        var jumps = new List<LaneJump>();
        var left = new List<LaneBlock>();
        foreach (var block in blocks)
        {
            if (block.Objects.Contains(Streetdash.Content.Props.Obstacles.CrewPrefabs.BannerName)) continue;
            var jump = TryJumps(code, seed, block, contacts);
            if (jump != null) jumps.Add(jump);
            else left.Add(block);
        }
        return new LaneScan(code, seed, contacts, left, jumps, tightest);
    }

    /// <summary>A lane and take-off before a blocked spot from which a jump clears it, or null.</summary>
    private static LaneJump? TryJumps(int code, int seed, LaneBlock block, IReadOnlyList<LaneContact> contacts)
    {
        var near = contacts.Where(c => c.Z >= block.FromZ - Window && c.Z <= block.ToZ + Window).ToList();
        var lanes = Lanes.OrderBy(l => near.Count(c => c.Lane == l)).ThenBy(Math.Abs).Take(LanesTried).ToArray();
        foreach (float takeOff in TakeOffs)
        {
            var found = new LaneJump?[lanes.Length];
            Parallel.For(0, lanes.Length, i =>
            {
                var run = RunLane(code, seed, lanes[i], block.FromZ - takeOff, block.ToZ + Window);
                if (!run.Any(c => c.Z >= block.FromZ - Window && c.Z <= block.ToZ + Window))
                    found[i] = new LaneJump(block.FromZ, block.ToZ, lanes[i], takeOff);
            });
            var jump = found.FirstOrDefault(j => j != null);
            if (jump != null) return jump;
        }
        return null;
    }

    /// <summary>
    /// The runner held on one lane down the course (to <paramref name="stopAt"/>, or the end); the deadly contacts it
    /// had. With <paramref name="jumpAt"/> it jumps once on reaching that z.
    /// </summary>
    public static List<LaneContact> RunLane(int code, int seed, float lane, float? jumpAt = null, float? stopAt = null)
    {
        var engine = GameFactory.ForCourse(code, seed);
        var host = new HeadlessHost(engine, 60);
        if (!host.Load(SceneNames.Stage)) return new List<LaneContact>();
        var runner = engine.Scene.FindWithTag(Tags.Player)!;
        var move = runner.GetComponent<PlayerMove>()!;
        move.nodead = true;
        var witness = runner.Add(new LaneWitness { Lane = lane });
        int jumpFrames = 0;
        for (int i = 0; i < BotRun.TimeLimit * 60 && host.Error == null && engine.Scene.Name == SceneNames.Stage; i++)
        {
            // The runner always slides a little; it is put back on its lane before every frame.
            var p = runner.Position;
            if (p.Z > stopAt) break;
            if (move.CONTROLLABLE_INTER_CHK) runner.Position = new Vector3(lane, p.Y, p.Z);
            // A jump is both sticks up, held for a few frames.
            bool jump = p.Z >= jumpAt && jumpFrames < 3 && move.CONTROLLABLE_INTER_CHK;
            if (jump) jumpFrames++;
            engine.Input.LeftStick = engine.Input.RightStick = jump ? new Vector2(0, 1) : Vector2.Zero;
            host.StepFrame();
        }
        return witness.Contacts;
    }

    /// <summary>
    /// Spots where every lane has a deadly contact within the window: no lane runs past them. Also the danger with
    /// the fewest clear lanes among the others. <paramref name="contacts"/> are in order of z.
    /// </summary>
    public static List<LaneBlock> FindBlocks(IReadOnlyList<LaneContact> contacts, out LaneSpot? tightest)
    {
        var blocks = new List<LaneBlock>();
        tightest = null;
        var blocked = new HashSet<float>();
        int from = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            float z = contacts[i].Z;
            while (contacts[from].Z < z - Window) from++;
            blocked.Clear();
            for (int k = from; k < contacts.Count && contacts[k].Z <= z + Window; k++) blocked.Add(contacts[k].Lane);
            int clear = Lanes.Length - blocked.Count;
            if (clear > 0)
            {
                if (tightest == null || clear < tightest.ClearLanes) tightest = new LaneSpot(z, clear, contacts[i].Name);
                continue;
            }
            // One report per spot: a block within the window of the last one extends it.
            if (blocks.Count > 0 && z - blocks[^1].ToZ <= Window)
                blocks[^1] = blocks[^1] with { ToZ = z };
            else
                blocks.Add(new LaneBlock(z, z, contacts.Where(c => Math.Abs(c.Z - z) <= Window).Select(c => c.Name).Distinct().ToList()));
        }
        return blocks;
    }
}
