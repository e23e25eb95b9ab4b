/*
 * Turns the end state of a headless run into one indented JSON object. SimCommand calls Write for
 * --json once the host has run; Write reads the scene, store and menus as they then stand, plus
 * the load, sound and ad logs gathered along the way. RecordKeys serves two callers: Write uses it
 * so that unwritten record keys still appear, and SimCommand refuses a --set key it does not list.
 */
using System.Numerics;
using System.Text.Json;
using Streetdash.Content.Ads;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>The JSON report of a headless run.</summary>
public static class SimReport
{
    /// <summary>Every key of the progress record, reported even when never written (it reads 0).</summary>
    public static IEnumerable<string> RecordKeys()
    {
        // A key left out here is refused by --set and appears in the report only once the store
        // holds it. The order does not reach the report, which sorts the keys.
        yield return ProgressKeys.STNUM;
        yield return ProgressKeys.INNUM;
        foreach (var code in ProgressRecord.StageCodes) yield return ProgressRecord.CanTallyKey(code);
        foreach (var code in ProgressRecord.StageCodes) yield return ProgressRecord.BestKey(code);
        yield return ProgressKeys.TOTALCANS;
        yield return ProgressKeys.MOVESOUND;
        yield return ProgressKeys.MOVESDONE;
        foreach (var k in ProgressKeys.ColourKeys) yield return k;
    }

    public static void Write(TextWriter output, HeadlessHost host)
    {
        var engine = host.Engine;
        using var stream = new MemoryStream();
        // The JSON writer buffers, so its block must close, flushing into the stream, before the
        // stream is read below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", engine.Scene.Name);
            w.WriteStartArray("loads");
            foreach (var (t, scene) in engine.Scenes.LoadLog)
            {
                w.WriteStartObject();
                // Four decimals keep the report short: 1.23456 is written as 1.2346.
                w.WriteNumber("t", Math.Round(t, 4));
                w.WriteString("scene", scene);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("frames", host.Frames);
            w.WriteNumber("timeScale", Math.Round(engine.Time.TimeScale, 4));

            w.WriteStartObject("record");
            var snapshot = engine.Store.Snapshot();
            // The set joins the known keys with whatever else the store holds, each once, in
            // ordinal order, so the output does not depend on the order of writes or on the
            // culture.
            var keys = new SortedSet<string>(RecordKeys(), StringComparer.Ordinal);
            foreach (var k in snapshot.Keys) keys.Add(k);
            foreach (var k in keys) w.WriteNumber(k, engine.Store.GetInt(k));
            w.WriteEndObject();

            var runner = engine.Scene.FindWithTag(Tags.Player);
            if (runner == null) w.WriteNull("runner");
            else WritePosition(w, "runner", runner.Position);

            var ghost = engine.Scene.Find(GhostRunner.ObjectName);
            // The ghost counts only when its object exists, is active along with its parents, and
            // its component says it is shown; otherwise the property is still there, as null.
            if (ghost == null || !ghost.ActiveInHierarchy || ghost.GetComponent<GhostRunner>() is not { Shown: true }) w.WriteNull("ghost");
            else WritePosition(w, "ghost", ghost.Position);

            w.WriteStartObject("labels");
            var written = new HashSet<string>(StringComparer.Ordinal);
            // Labels become property names, so a repeated object name is written once, for the
            // first shown label in registry order. IsShown is tested before Add, so a hidden label
            // does not use up the name.
            foreach (var ui in engine.Registry.UIElements)
                if (ui is UIText text && text.IsShown && written.Add(text.GameObject.Name)) w.WriteString(text.GameObject.Name, text.Text);
            w.WriteEndObject();

            w.WriteStartArray("buttons");
            foreach (var ui in engine.Registry.UIElements)
                if (ui is UIButton b && b.IsShown) w.WriteStringValue(b.GameObject.Name);
            w.WriteEndArray();

            w.WriteStartArray("sounds");
            // SimCommand calls KeepPlaysFor with the run's length before the first frame, so that
            // this log has room for every play.
            foreach (var (t, clip) in engine.Audio.PlayLog)
            {
                w.WriteStartObject();
                w.WriteNumber("t", Math.Round(t, 4));
                w.WriteString("clip", clip);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("ads");
            // Any other ad provider leaves the array empty.
            if (engine.Ads is HouseAdvertising house)
            {
                foreach (var ad in house.Requests)
                {
                    w.WriteStartObject();
                    w.WriteNumber("t", Math.Round(ad.Time, 4));
                    w.WriteStartObject("extras");
                    foreach (var (key, value) in ad.Extras) w.WriteString(key, value);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
            }
            w.WriteEndArray();

            // A replay says what it replayed and whether it ended as recorded.
            if (RunKeeper.Of(engine) is { ReplayedFrom: { } from } keeper)
            {
                w.WriteStartObject("replay");
                w.WriteString("recorded", from.Describe());
                if (keeper.Replayed is { } again) w.WriteString("replayed", again.Describe());
                else w.WriteNull("replayed");
                // This is false, not null, while Replayed is null: a replay that has no result yet
                // does not count as ending as recorded.
                w.WriteBoolean("asRecorded", keeper.Replayed?.EndsAs(from) == true);
                w.WriteBoolean("otherContent", keeper.ReplayOnOtherContent);
                w.WriteEndObject();
            }

            w.WriteBoolean("quit", engine.QuitRequested);
            w.WriteBoolean("paused", engine.Paused);
            // The button the keys or the pad would press, as the window highlights it.
            if (engine.Menus.Focused is { IsShown: true } focused) w.WriteString("focus", focused.GameObject.Name);
            else w.WriteNull("focus");
            // The property exists only on failure, the same condition that makes SimCommand return
            // 1.
            if (host.Error != null) w.WriteString("error", host.Error);
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    private static void WritePosition(Utf8JsonWriter w, string name, Vector3 p)
    {
        // Rounding gives a double, so a float 0.1 prints as 0.1 and not 0.10000000149. The JSON
        // writer throws on NaN or infinity.
        w.WriteStartObject(name);
        w.WriteNumber("x", Math.Round(p.X, 4));
        w.WriteNumber("y", Math.Round(p.Y, 4));
        w.WriteNumber("z", Math.Round(p.Z, 4));
        w.WriteEndObject();
    }
}
