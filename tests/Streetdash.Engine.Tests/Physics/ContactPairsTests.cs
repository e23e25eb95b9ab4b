/*
 * Runs random additions and removals on ContactPairs beside a plain dictionary keyed by the index
 * Add returned. After each change every collider's chain is walked from First through Next and
 * compared with the dictionary.
 */
using Streetdash.Engine;
using Xunit;

namespace Streetdash.Engine.Tests.Physics;

/// <summary>
/// The kept overlaps, threaded per collider: after any order of additions and removals each collider's chain holds
/// exactly its overlaps, and a removed overlap's link is given out again.
/// </summary>
public sealed class ContactPairsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_collider_finds_exactly_its_overlaps_after_adds_and_removes(int seed)
    {
        var random = new Random(seed);
        var colliders = Enumerable.Range(0, 6).Select(_ => new Collider()).ToArray();
        var pairs = new ContactPairs();
        var kept = new Dictionary<int, (Collider A, Collider B)>();
        for (int step = 0; step < 400; step++)
        {
            // Removing about one time in three lets the set grow while freed links still come back
            // into use.
            if (kept.Count > 0 && random.Next(3) == 0)
            {
                int p = kept.Keys.ElementAt(random.Next(kept.Count));
                pairs.Remove(p);
                kept.Remove(p);
            }
            else
            {
                var a = colliders[random.Next(6)];
                var b = colliders[random.Next(6)];
                // A collider is not paired with itself, but the same two may be added again and
                // then count as separate overlaps.
                if (a == b) continue;
                int p = pairs.Add(a, b);
                Assert.False(kept.ContainsKey(p));
                kept[p] = (a, b);
            }
            Assert.Equal(kept.Count, pairs.Count);
            foreach (var c in colliders)
            {
                var chain = new List<int>();
                // Next needs the collider because each overlap lies in two chains, and a negative
                // index ends the walk.
                for (int p = ContactPairs.First(c); p >= 0; p = pairs.Next(p, c)) chain.Add(p);
                var expected = kept.Where(k => k.Value.A == c || k.Value.B == c).Select(k => k.Key).Order();
                Assert.Equal(expected, chain.Order());
                foreach (int p in chain) Assert.Same(kept[p].A == c ? kept[p].B : kept[p].A, pairs.Other(p, c));
            }
        }
    }
}
