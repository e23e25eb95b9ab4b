/*
 * Runs the lane scans for a set of courses over consecutive seeds, and writes the scans of one
 * course as text lines or JSON. Scan returns an array for each stage code, holding one LaneScan
 * per seed in seed order, and the writers take one such array. The codes given to it must be
 * distinct, since ToDictionary throws on a repeated key. WriteJson adds to a document its caller
 * has begun and leaves ending and flushing it to the caller.
 */
using System.Globalization;
using System.Text.Json;

namespace Streetdash.Cli;

/// <summary>The lane scans of `streetdash courses`: run for every course and seed, written as lines or JSON.</summary>
public static class LaneScanReport
{
    /// <summary>Scans every course of <paramref name="codes"/> on the seeds from <paramref name="seed"/>, by course.</summary>
    public static Dictionary<int, LaneScan[]> Scan(IEnumerable<int> codes, int seed, int seeds) =>
        codes.AsParallel()
            .Select(code => (code, Scans: Enumerable.Range(seed, seeds).Select(s => LaneScan.Run(code, s)).ToArray()))
            .ToDictionary(c => c.code, c => c.Scans);

    public static void WriteLines(TextWriter output, LaneScan[] scans)
    {
        // Counts contacts, not objects: one obstacle met on 5 lanes in each of 4 seeds adds 20.
        int dangers = scans.Sum(s => s.Contacts.Count);
        // A scan has no Tightest when no danger left a lane clear. The sort is stable, so among
        // seeds with equally few clear lanes the first in the array is named.
        var tight = scans.Where(s => s.Tightest != null).OrderBy(s => s.Tightest!.ClearLanes).FirstOrDefault();
        output.Write($"   lanes: {dangers} deadly contacts over {LaneScan.Lanes.Length} lanes and {scans.Length} seeds");
        output.WriteLine(tight == null ? "" :
            $"; tightest: {tight.Tightest!.ClearLanes} clear lanes at z {F(tight.Tightest.Z)} ({tight.Tightest.Name}, seed {tight.Seed})");
        // The count takes a spot once per seed, while the list merges equal z texts and stops at
        // eight: a barrier at z 300 jumped in 4 seeds counts as 4 but is listed once.
        int jumps = scans.Sum(s => s.Jumps.Count);
        if (jumps > 0)
            output.WriteLine($"   jumped: {jumps} spots no lane runs past, each cleared by a jump (" +
                string.Join(", ", scans.SelectMany(s => s.Jumps).Select(j => $"z {F(j.FromZ)}").Distinct().Take(8)) + ")");
        // Blocks and bounds-only contacts are the two things that make LaneScan.Passed false, so a
        // scan that passed prints nothing here.
        foreach (var s in scans)
        {
            foreach (var b in s.Blocks)
                output.WriteLine($"   no passable lane: seed {s.Seed} z {F(b.FromZ)}-{F(b.ToZ)}: {string.Join(", ", b.Objects)}");
            foreach (var c in s.BoundsOnly)
                output.WriteLine($"   only bounds met: seed {s.Seed} lane {F(c.Lane)} z {F(c.Z)}: {c.Name} at x {F(c.ObjectX)} z {F(c.ObjectZ)}");
        }
    }

    /// <summary>Writes the "lanes" object: every deadly contact, the blocks and the contacts that met bounds only.</summary>
    public static void WriteJson(Utf8JsonWriter w, LaneScan[] scans)
    {
        // A named object is valid only inside another object, so the caller must have one open.
        w.WriteStartObject("lanes");
        w.WriteNumber("from", LaneScan.FirstLane);
        w.WriteNumber("to", LaneScan.LastLane);
        w.WriteNumber("step", LaneScan.LaneStep);
        // True for an empty array as well, since All finds nothing that failed.
        w.WriteBoolean("passed", scans.All(s => s.Passed));
        w.WriteStartArray("seeds");
        foreach (var s in scans)
        {
            w.WriteStartObject();
            w.WriteNumber("seed", s.Seed);
            w.WriteBoolean("passed", s.Passed);
            // With no tightest danger the key is left out, not written as null.
            if (s.Tightest != null)
            {
                w.WriteStartObject("tightest");
                w.WriteNumber("z", Math.Round(s.Tightest.Z, 1));
                w.WriteNumber("clearLanes", s.Tightest.ClearLanes);
                w.WriteString("object", s.Tightest.Name);
                w.WriteEndObject();
            }
            w.WriteStartArray("blocks");
            foreach (var b in s.Blocks)
            {
                w.WriteStartObject();
                w.WriteNumber("fromZ", Math.Round(b.FromZ, 1));
                w.WriteNumber("toZ", Math.Round(b.ToZ, 1));
                w.WriteStartArray("objects");
                foreach (var o in b.Objects) w.WriteStringValue(o);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("jumps");
            foreach (var j in s.Jumps)
            {
                w.WriteStartObject();
                w.WriteNumber("fromZ", Math.Round(j.FromZ, 1));
                w.WriteNumber("toZ", Math.Round(j.ToZ, 1));
                // Lanes lie on multiples of 0.25, which a float holds exactly, so no rounding is
                // needed as it is for the z values.
                w.WriteNumber("lane", j.Lane);
                w.WriteNumber("takeOff", j.TakeOff);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("contacts");
            // Bounds-only contacts are included and told apart by their flag; the order is that of
            // the scan, by z and then by lane.
            foreach (var c in s.Contacts)
            {
                w.WriteStartObject();
                w.WriteNumber("lane", c.Lane);
                w.WriteNumber("z", Math.Round(c.Z, 1));
                w.WriteString("object", c.Name);
                w.WriteString("tag", c.Tag);
                w.WriteNumber("objectX", Math.Round(c.ObjectX, 2));
                w.WriteNumber("objectZ", Math.Round(c.ObjectZ, 1));
                w.WriteBoolean("boundsOnly", c.BoundsOnly);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Gives at most two decimals with a point in any locale, and drops trailing zeros: 12.5 stays
    /// 12.5 and 12 has no point.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
