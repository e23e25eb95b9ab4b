using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Feeds the engine's mono mix to the sound device through one stream of 32-bit float samples. Without a device
/// (muted, or none found) the mix still advances with real time and is thrown away, so players finish and
/// one-shots end as they would when heard.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms, short enough to feel immediate, long enough to ride out a slow frame.</summary>
    private const int BufferFrames = 2048;

    private readonly GameEngine engine;
    private readonly float[] buffer = new float[BufferFrames];
    private readonly bool device;
    private AudioStream stream;
    private double silentFrames;

    public AudioOutput(GameEngine engine, bool mute)
    {
        this.engine = engine;
        PrepareClips(engine);
        if (mute) return;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            DesktopLog.Write("no audio device: running silent");
            return;
        }
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        device = true;
    }

    /// <summary>Tops up the device's buffers, or advances the silent mix by <paramref name="realDelta"/>.</summary>
    public void Update(float realDelta)
    {
        if (device)
        {
            // Two buffers in the stream: at most two need filling at once.
            for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
            {
                engine.Audio.Mix(buffer);
                fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
            }
            return;
        }
        silentFrames += realDelta * AudioClip.SampleRate;
        while (silentFrames >= 1)
        {
            int n = (int)Math.Min(silentFrames, BufferFrames);
            engine.Audio.Mix(buffer.AsSpan(0, n));
            silentFrames -= n;
        }
    }

    /// <summary>Makes every registered clip's samples on a background thread, so no frame waits for synthesis later.</summary>
    private static void PrepareClips(GameEngine engine)
    {
        var clips = new List<AudioClip>();
        foreach (var path in engine.Resources.Paths)
            if (engine.Resources.LoadClip(path) is { } clip) clips.Add(clip);
        if (clips.Count == 0) return;
        var thread = new Thread(() =>
        {
            foreach (var clip in clips)
            {
                try
                {
                    _ = clip.Samples;
                }
                catch (Exception e)
                {
                    DesktopLog.Write($"clip \"{clip.Name}\" could not be made: {e.Message}");
                }
            }
        })
        {
            IsBackground = true,
            Name = "clip synthesis",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    public void Dispose()
    {
        if (!device) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
