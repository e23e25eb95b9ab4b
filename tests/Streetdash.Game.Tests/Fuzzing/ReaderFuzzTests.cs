using System.IO.Compression;
using System.Text;
using CsCheck;
using Streetdash.Engine;
using Streetdash.Game.Replays;
using Streetdash.Game.Settings;
using Streetdash.Game.Tests.Replays;

namespace Streetdash.Game.Tests.Fuzzing;

/// <summary>
/// Every reader of a file from outside, fed inputs by the thousand (a million each on demand, see docs/performance.md):
/// any input is read or answered as damaged, never a fault of another kind, and what the reader allocates stays
/// within a bound set by the format's limits, not by what the input claims.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class ReaderFuzzTests
{
    private static readonly byte[] GoodRecord = Encoding.UTF8.GetBytes("{\n  \"HIST_11\": 9,\n  \"STNUM\": 11,\n  \"TOTALCANS\": 2147483647\n}");

    private static readonly byte[] GoodSettings = Encoding.UTF8.GetBytes("""
        {
          // kept by hand
          "adApplicationId": "ca-app-pub-1",
          "masterVolume": 70, "musicVolume": "40", "effectsVolume": 100, "fullscreen": "yes", "ghost": false,
          "windowWidth": 1600, "windowHeight": 900,
          "bindings": { "Pause": { "key": "P", "pad": "Start" }, "Confirm": { "key": "Enter", "pad": "South" } },
        }
        """);

    private static void Within(long bytes, long allocated, string what) =>
        Assert.True(allocated <= bytes, $"{what} allocated {allocated:N0} bytes, more than its bound of {bytes:N0}");

    private static long Allocated(Action read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        read();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Any_record_is_read_or_answered_as_damaged()
    {
        FuzzInputs.AnyJson(GoodRecord).Sample(content =>
        {
            var values = new Dictionary<string, int>();
            long used = Allocated(() => FileKeyValueStore.Parse(content, values, out _));
            Within((1 << 20) + 64L * content.Length, used, "the record");
        }, iter: FuzzInputs.Iterations);
    }

    [Fact]
    public void Any_settings_file_is_read_and_every_value_taken_or_skipped_with_a_line()
    {
        FuzzInputs.AnyJson(GoodSettings).Sample(content =>
        {
            long used = Allocated(() =>
            {
                var file = SettingsFile.FromContent("settings.json", content);
                foreach (var key in file.Values.Keys.Append("askConsent").Append("masterVolume"))
                {
                    file.TryGetString(key, out _);
                    file.TryGetBool(key, out _);
                    file.TryGetNumber(key, out _);
                }
                _ = file.UnknownKeys();
            });
            Within((1 << 20) + 64L * content.Length, used, "the settings");
        }, iter: FuzzInputs.Iterations);
    }

    [Fact]
    public void Any_settings_file_loads_and_a_change_is_written_and_read_back()
    {
        // Through the disk, as the game does it: a damaged file is set aside, a good one keeps its others' keys.
        FuzzInputs.AnyJson(GoodSettings).Sample(content =>
        {
            var folder = Directory.CreateTempSubdirectory("streetdash-fuzz-settings-").FullName;
            try
            {
                var path = PlayerSettings.DefaultPath(folder);
                File.WriteAllBytes(path, content);
                var settings = PlayerSettings.Load(path);
                var game = settings.Section<GameSettings>();
                settings.MasterVolume = settings.MasterVolume == 100 ? 90 : 100;
                game.Ghost = !game.Ghost;
                settings.Flush();
                var again = PlayerSettings.Load(path);
                Assert.Equal((settings.MasterVolume, game.Ghost), (again.MasterVolume, again.Section<GameSettings>().Ghost));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }, iter: Math.Max(200, FuzzInputs.Iterations / 10));
    }

    [Fact]
    public void Any_script_is_read_or_refused_by_line()
    {
        FuzzInputs.Any(FuzzInputs.Script, Encoding.UTF8.GetBytes("0 lstick -1 0\n1.5 key Escape down\n1.6 key Escape up\n2 click Retry\n3 hold 0.5\n")).Sample(content =>
        {
            var text = Encoding.UTF8.GetString(content);
            long used = Allocated(() =>
            {
                try
                {
                    InputScript.Parse(text, "fuzz.script");
                }
                catch (ScriptFormatException)
                {
                }
            });
            Within((1 << 20) + 256L * content.Length, used, "the script");
        }, iter: FuzzInputs.Iterations);
    }

    [Fact]
    public void Any_run_file_is_read_or_answered_as_damaged_and_a_run_read_is_one_that_can_be_kept()
    {
        var (formatOne, formatTwo) = (RunFileTests.FormatOneFile, RunFileTests.FormatTwoFile());
        // Most changed bytes of a packed file stop at the deflate stream: the unpacked content is changed and packed
        // again as well, so the reader's own checks are what the input meets.
        var bodies = new[] { (1, Unpacked(formatOne)), (RecordingFile.FormatVersion, Unpacked(formatTwo)) };
        var repacked = Gen.Select(Gen.Int[0, 1], FuzzInputs.Mutations(bodies[0].Item2, bodies[1].Item2), (v, body) =>
        {
            using var stream = new MemoryStream();
            RecordingFile.Pack(stream, bodies[v].Item1, body);
            return stream.ToArray();
        });
        Gen.OneOf(FuzzInputs.Bytes, FuzzInputs.Mutations(formatOne, formatTwo), repacked, repacked).Sample(file =>
        {
            RunRecording? run = null;
            long used = Allocated(() =>
            {
                try
                {
                    run = RunFile.Read(file);
                }
                catch (Exception e) when (e is InvalidDataException or RecordingVersionException)
                {
                }
            });
            Within(RecordingFile.MaxUnpackedBytes * 3L, used, "the run file");
            if (run == null) return;
            // What was read holds together, so a ghost or a replay never reads past it, and can be kept again.
            Assert.Equal(run.Frames, run.Ghost.Length);
            Assert.All(run.Legs, l => Assert.InRange((long)l.Start + l.Frames, l.Start, run.Frames));
            using var again = new MemoryStream();
            RunFile.Write(run, again);
            Assert.Equal(run.Input.Inputs, RunFile.Read(again.ToArray()).Input.Inputs);
        }, iter: FuzzInputs.Iterations);
    }

    private static byte[] Unpacked(byte[] file)
    {
        using var deflate = new DeflateStream(new MemoryStream(file, 7, file.Length - 7), CompressionMode.Decompress);
        using var body = new MemoryStream();
        deflate.CopyTo(body);
        return body.ToArray();
    }

    [Fact]
    public void A_run_file_that_unpacks_past_the_limit_is_damaged_without_holding_more_than_the_limit()
    {
        using var bomb = new MemoryStream();
        RecordingFile.Pack(bomb, RecordingFile.FormatVersion, new byte[RecordingFile.MaxUnpackedBytes + 1]);
        long used = Allocated(() => Assert.Throws<InvalidDataException>(() => RunFile.Read(bomb.ToArray())));
        Within(RecordingFile.MaxUnpackedBytes * 3L, used, "the unpacking");
        Assert.True(bomb.Length < 64 << 10, $"{bomb.Length} bytes");
    }

    [Theory]
    // A course starting at the largest frame number (its end past every frame), a claim of 2^31-1 record keys, a
    // record key of 1.1 G characters, more frames than a run may hold.
    [InlineData("leg start")]
    [InlineData("key count")]
    [InlineData("key length")]
    [InlineData("frames")]
    public void Counts_and_places_a_run_file_claims_are_checked_before_anything_follows_them(string claim)
    {
        var run = RunFileTests.Sample(40);
        // Everything else as the writer writes it, so the claim is what the reader meets.
        var input = claim == "leg start"
            ? new InputRecording { Seed = 1, Sections = [(int.MaxValue, 10)], Inputs = run.Input.Inputs }
            : run.Input;
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            var header = run.Header.Write();
            w.Write7BitEncodedInt(header.Length);
            w.Write(header);
            InputRecordingCodec.WriteStart(w, input);
            switch (claim)
            {
                case "key count": w.Write(int.MaxValue); break;
                case "key length": w.Write(1); w.Write7BitEncodedInt(1_100_000_000); break;
                case "frames": w.Write(0); w.Write(0); w.Write(InputRecording.MaxFrames + 1); break;
                default: InputRecordingCodec.WriteBody(w, input); break;
            }
            using var track = new MemoryStream();
            using (var t = new BinaryWriter(track)) GhostTrack.Write(t, run.Ghost);
            var ghost = track.ToArray();
            w.Write7BitEncodedInt(ghost.Length);
            w.Write(ghost);
        }
        using var file = new MemoryStream();
        RecordingFile.Pack(file, RecordingFile.FormatVersion, body.ToArray());
        long used = Allocated(() => Assert.Throws<InvalidDataException>(() => RunFile.Read(file.ToArray())));
        Within(1 << 20, used, claim);
    }
}
