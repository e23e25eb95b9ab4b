using Streetdash.Engine;

namespace Streetdash.Game.Replays;

/// <summary>
/// The runner of every frame in a run file: the count, then each position as the change of its step from frame to
/// frame (running at a steady speed costs nothing), the pose flags and the playback speed.
/// </summary>
public static class GhostTrack
{
    // Three one-byte numbers and the two pose bytes at the least.
    private const int MinSampleBytes = 5;

    public static void Write(BinaryWriter w, GhostSample[] ghost)
    {
        w.Write(ghost.Length);
        GhostSample last = default;
        int sx = 0, sy = 0, sz = 0;
        foreach (var g in ghost)
        {
            int dx = g.X - last.X, dy = g.Y - last.Y, dz = g.Z - last.Z;
            w.Write7BitEncodedInt(InputRecordingCodec.ZigZag(dx - sx));
            w.Write7BitEncodedInt(InputRecordingCodec.ZigZag(dy - sy));
            w.Write7BitEncodedInt(InputRecordingCodec.ZigZag(dz - sz));
            w.Write(g.Pose);
            w.Write(g.Speed);
            (sx, sy, sz) = (dx, dy, dz);
            last = g;
        }
    }

    /// <summary>The samples of a run of <paramref name="frames"/> frames; throws <see cref="InvalidDataException"/> when they do not hold.</summary>
    public static GhostSample[] Read(BoundedReader r, int frames)
    {
        int samples = r.ReadCount(InputRecording.MaxFrames, MinSampleBytes, "runner positions");
        if (samples != frames) throw new InvalidDataException("the runner's positions do not match the frames");
        var ghost = new GhostSample[samples];
        GhostSample last = default;
        int sx = 0, sy = 0, sz = 0;
        for (int i = 0; i < samples; i++)
        {
            // Wrapping sums, as the writer's differences wrapped: a damaged file gives odd places, never a fault.
            unchecked
            {
                sx += InputRecordingCodec.UnZigZag(r.Read7BitEncodedInt());
                sy += InputRecordingCodec.UnZigZag(r.Read7BitEncodedInt());
                sz += InputRecordingCodec.UnZigZag(r.Read7BitEncodedInt());
                last = new GhostSample(last.X + sx, last.Y + sy, last.Z + sz, r.ReadByte(), r.ReadByte());
            }
            ghost[i] = last;
        }
        return ghost;
    }
}
