using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Physics;

/// <summary>
/// The contact pass checked frame by frame against a brute-force test of every pair, over random scenes whose
/// objects move, turn, jump, hide, switch their colliders off, change shape, change parents, appear and are destroyed.
/// </summary>
public class ContactOracleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<int> Met = new();
        public override void OnTriggerEnter(GameObject other) => Met.Add(other.Id);
    }

    /// <summary>A random scene and the brute-force model of what the contact pass must report.</summary>
    private sealed class Model
    {
        private readonly Random random;
        private readonly SceneFixture fixture;
        private readonly List<GameObject> objects = new();
        // Box at the end of the last frame of each collider that was live then.
        private readonly Dictionary<Collider, OrientedBox> lastBox = new();
        // Colliders that appeared this frame (created, shown, switched on, re-parented, resized): not swept.
        private readonly HashSet<Collider> appeared = new();
        private readonly HashSet<(int, int)> touching = new();
        private readonly HashSet<GameObject> destroyed = new();
        private readonly List<GameObject> destroyedThisFrame = new();
        private int serial;

        public Model(int seed)
        {
            random = new Random(seed);
            fixture = new SceneFixture(_ => { });
            for (int i = 0; i < 28; i++) Create();
        }

        public GameEngine Engine => fixture.Engine;

        private float Range(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

        private GameObject? Pick()
        {
            var live = objects.Where(o => !destroyed.Contains(o) && !destroyedThisFrame.Contains(o)).ToList();
            return live.Count == 0 ? null : live[random.Next(live.Count)];
        }

        private void Create()
        {
            var parent = objects.Count > 0 && random.Next(3) == 0 ? Pick() : null;
            var go = Engine.Scene.Create("o" + serial++, parent);
            go.LocalPosition = new Vector3(Range(-6, 6), Range(-2, 4), Range(0, 120));
            if (random.Next(2) == 0) go.LocalRotation = MathUtil.Euler(Range(-40, 40), Range(0, 360), Range(-40, 40));
            objects.Add(go);
            // A few objects are bare parents; one in eight colliders is long enough for the large list.
            if (random.Next(6) == 0) return;
            bool large = random.Next(8) == 0;
            var c = new Collider
            {
                IsTrigger = random.Next(5) < 3,
                Upright = random.Next(5) == 0,
                Size = large ? new Vector3(Range(1, 3), Range(1, 3), Range(400, 700)) : new Vector3(Range(0.3f, 4), Range(0.3f, 4), Range(0.3f, 4)),
                Center = new Vector3(Range(-1, 1), Range(-1, 1), Range(-1, 1)),
            };
            go.Add(c);
            go.Add(new Recorder());
            appeared.Add(c);
        }

        private static IEnumerable<GameObject> Tree(GameObject go)
        {
            yield return go;
            foreach (var child in go.Children)
                foreach (var d in Tree(child)) yield return d;
        }

        private void MarkAppeared(GameObject go)
        {
            foreach (var o in Tree(go))
            {
                var c = o.GetComponent<Collider>();
                if (c != null) appeared.Add(c);
            }
        }

        /// <summary>A handful of random changes, then one frame, then the check.</summary>
        public void Frame(int frame)
        {
            int changes = 1 + random.Next(5);
            for (int i = 0; i < changes; i++) Change();
            // Boxes as the frame's contact pass sees them (a destroyed object leaves its parent after the pass).
            var live = Live();
            Engine.Step(random.Next(4) == 0 ? 0.1f : 1 / 60f);
            Check(frame, live);
        }

        // The frame's changes by object, named in a failure.
        private readonly Dictionary<int, string> changes = new();

        private void Change()
        {
            var go = Pick();
            if (go == null) { Create(); return; }
            var c = go.GetComponent<Collider>();
            int op = random.Next(20);
            changes[go.Id] = changes.GetValueOrDefault(go.Id) + " " + op;
            switch (op)
            {
                case < 6: go.Position += new Vector3(Range(-1.5f, 1.5f), Range(-1, 1), Range(-3, 3)); break;
                case < 8: go.Position += new Vector3(Range(-12, 12), 0, Range(-30, 30)); break;
                case < 11: go.Rotate(new Vector3(Range(-5, 5), Range(-60, 60), 0)); break;
                case 11:
                    go.SetActive(!go.ActiveSelf);
                    if (go.ActiveSelf) MarkAppeared(go);
                    break;
                case 12:
                    if (c == null) break;
                    c.Enabled = !c.Enabled;
                    appeared.Add(c);
                    break;
                case 13:
                    if (c == null) break;
                    c.Size *= Range(0.5f, 2);
                    appeared.Add(c);
                    break;
                case 14:
                    if (c == null) break;
                    c.IsTrigger = !c.IsTrigger;
                    appeared.Add(c);
                    break;
                case 15:
                {
                    var parent = random.Next(2) == 0 ? null : Pick();
                    if (parent == go.Parent || (parent != null && Tree(go).Contains(parent))) break;
                    go.SetParent(parent);
                    if (c != null) appeared.Add(c);
                    break;
                }
                case 16:
                    Engine.Destroy(go);
                    destroyedThisFrame.AddRange(Tree(go));
                    break;
                case 17: Create(); break;
                default: go.Position = new Vector3(Range(-6, 6), Range(-2, 4), Range(0, 120)); break;
            }
        }

        private List<(GameObject Go, Collider C, OrientedBox Box)> Live()
        {
            var live = new List<(GameObject Go, Collider C, OrientedBox Box)>();
            foreach (var go in objects)
            {
                var c = go.GetComponent<Collider>();
                if (c == null || destroyed.Contains(go) || !go.ActiveInHierarchy || !c.Enabled) continue;
                live.Add((go, c, c.WorldBox));
            }
            return live;
        }

        private void Check(int frame, List<(GameObject Go, Collider C, OrientedBox Box)> live)
        {
            // The frame's contacts as reported: every pair once, to both sides.
            var reported = new List<(int, int)>();
            foreach (var go in objects)
            {
                var rec = go.GetComponent<Recorder>();
                if (rec == null) continue;
                foreach (var other in rec.Met) reported.Add((Math.Min(go.Id, other), Math.Max(go.Id, other)));
                rec.Met.Clear();
            }

            // The brute-force answer: every pair of live colliders, swept from where each stood a frame ago.
            var expected = new List<(int, int)>();
            var nowTouching = new HashSet<(int, int)>();
            for (int i = 0; i < live.Count; i++)
                for (int j = i + 1; j < live.Count; j++)
                {
                    var (ga, ca, a) = live[i];
                    var (gb, cb, b) = live[j];
                    if (!ca.IsTrigger && !cb.IsTrigger) continue;
                    var key = (Math.Min(ga.Id, gb.Id), Math.Max(ga.Id, gb.Id));
                    if (OrientedBox.Overlaps(a, b)) nowTouching.Add(key);
                    if (touching.Contains(key)) continue;
                    if (OrientedBox.OverlapsWhileMoving(Before(ca, a), a, Before(cb, b), b)) expected.Add(key);
                }
            expected.Sort();
            reported.Sort();
            if (!expected.SelectMany(k => new[] { k, k }).SequenceEqual(reported))
            {
                var ids = expected.Concat(reported).SelectMany(k => new[] { k.Item1, k.Item2 }).ToHashSet();
                var lines = live.Where(l => ids.Contains(l.Go.Id)).Select(l =>
                    $"{l.Go.Id}: trigger {l.C.IsTrigger}, upright {l.C.Upright}, appeared {appeared.Contains(l.C)}, at {l.Box.Center} " +
                    $"from {Before(l.C, l.Box).Center}, changes:{changes.GetValueOrDefault(l.Go.Id)}");
                Assert.Fail($"frame {frame}: expected [{string.Join(" ", expected)}] (each twice), reported [{string.Join(" ", reported)}]\n" +
                    string.Join("\n", lines));
            }
            changes.Clear();

            touching.Clear();
            touching.UnionWith(nowTouching);
            lastBox.Clear();
            foreach (var (_, c, box) in live) lastBox[c] = box;
            appeared.Clear();
            destroyed.UnionWith(destroyedThisFrame);
            destroyedThisFrame.Clear();
        }

        // Where a collider stood as the frame began: a collider that just appeared, or jumped further than any frame
        // carries a box, is taken where it is now.
        private OrientedBox Before(Collider c, in OrientedBox now)
        {
            if (appeared.Contains(c) || !lastBox.TryGetValue(c, out var before)) return now;
            return Vector3.Distance(before.Center, now.Center) > 50 ? now : before;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_contact_pass_reports_what_a_test_of_every_pair_finds(int seed)
    {
        var model = new Model(seed);
        for (int frame = 0; frame < 400; frame++) model.Frame(frame);
    }
}
