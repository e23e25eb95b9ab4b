using System.Collections.Concurrent;
using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// What the window tells a program that drives it (`play --status`): one line per event on its status writer,
/// "status: FRAME EVENT", FRAME the frames stepped so far, and commands read from its command reader, one a line.
/// Events, each written after the draw that shows it: "ready" (the first draw), "scene NAME" (a scene's first
/// frame), "paused" and "resumed", "focus NAME" or "focus none" (the menus' focus), "key NAME down|up" and
/// "pad NAME down|up" (as the devices were sampled), "window focus on|off", "fullscreen on|off", "sound CLIP at
/// SECONDS" (a play, with the real seconds since the window opened of the draw that sent it to the sound device),
/// "screenshot FILE" (written) and "waited FRAMES". Commands: "screenshot FILE [FRAMES]" (from the first draw at least FRAMES frames
/// on), "wait FRAMES" (said once that many frames have run) and "quit". So a test waits on what the game did, never
/// on the clock.
/// </summary>
internal sealed class StatusChannel
{
    private readonly TextWriter status;
    private readonly ConcurrentQueue<string> commands = new();
    private readonly DeviceState seen = new();
    private readonly List<(int Due, string Path)> shots = new();
    private readonly List<(int Due, int Frames)> waits = new();
    private Scene? scene;
    private bool ready, paused, windowFocus = true, fullscreen;
    private UIButton? focus;
    private int plays;

    public StatusChannel(TextWriter status, TextReader? input, bool fullscreen)
    {
        this.status = status;
        this.fullscreen = fullscreen;
        if (input == null) return;
        var reader = new Thread(() =>
        {
            try
            {
                while (input.ReadLine() is { } line) commands.Enqueue(line.Trim());
            }
            catch (IOException)
            {
                // The driving program went away: no more commands.
            }
        })
        { IsBackground = true, Name = "status commands" };
        reader.Start();
    }

    /// <summary>Set by a "quit" command.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The commands that came since the last draw, and the keys and buttons the devices' sample changed.</summary>
    public void BeforeFrames(DeviceState devices, int frames)
    {
        while (commands.TryDequeue(out var line)) Command(line, frames);
        for (int i = 1; i < DeviceKeys.Keys.Length; i++)
        {
            var key = DeviceKeys.Keys[i];
            bool down = devices.GetKey(key);
            if (down == seen.GetKey(key)) continue;
            seen.SetKey(key, down);
            Write(frames, $"key {key} {(down ? "down" : "up")}");
        }
        for (int i = 1; i < DeviceKeys.Pads.Length; i++)
        {
            var pad = DeviceKeys.Pads[i];
            bool down = devices.GetPad(pad);
            if (down == seen.GetPad(pad)) continue;
            seen.SetPad(pad, down);
            Write(frames, $"pad {pad} {(down ? "down" : "up")}");
        }
        if (devices.Focused != windowFocus)
        {
            windowFocus = devices.Focused;
            Write(frames, windowFocus ? "window focus on" : "window focus off");
        }
    }

    /// <summary>Writes the requested screenshots that are due, from the frame just drawn (before it is shown).</summary>
    public void TakeDue(int frames)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (shots[i].Due > frames) continue;
            var path = shots[i].Path;
            shots.RemoveAt(i--);
            if (ScreenshotQueue.Write(path)) Write(frames, "screenshot " + path);
        }
    }

    /// <summary>What the draw just shown changed; <paramref name="now"/> is real seconds since the window opened.</summary>
    public void AfterDraw(GameEngine engine, int frames, double now)
    {
        for (int i = 0; i < waits.Count; i++)
        {
            if (waits[i].Due > frames) continue;
            Write(frames, $"waited {waits[i].Frames}");
            waits.RemoveAt(i--);
        }
        if (!ready)
        {
            ready = true;
            Write(frames, "ready");
        }
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            Write(frames, "scene " + scene.Name);
        }
        if (engine.Paused != paused)
        {
            paused = engine.Paused;
            Write(frames, paused ? "paused" : "resumed");
        }
        var focused = engine.Menus.Focused is { IsShown: true } f ? f : null;
        if (focused != focus)
        {
            focus = focused;
            Write(frames, "focus " + (focus?.GameObject.Name ?? "none"));
        }
        var log = engine.Audio.PlayLog;
        for (; plays < log.Count; plays++) Write(frames, string.Create(CultureInfo.InvariantCulture, $"sound {log[plays].Clip} at {now:0.000}"));
        if (engine.Settings.Fullscreen != fullscreen)
        {
            fullscreen = engine.Settings.Fullscreen;
            Write(frames, fullscreen ? "fullscreen on" : "fullscreen off");
        }
    }

    private void Command(string line, int frames)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return;
        switch (words[0])
        {
            case "quit" when words.Length == 1:
                QuitRequested = true;
                return;
            case "screenshot" when words.Length is 2 or 3:
                int after = 0;
                if (words.Length == 3 && (!int.TryParse(words[2], out after) || after < 0)) break;
                shots.Add((frames + after, Path.GetFullPath(words[1])));
                return;
            case "wait" when words.Length == 2 && int.TryParse(words[1], out int count) && count >= 0:
                waits.Add((frames + count, count));
                return;
        }
        DesktopLog.Write($"status: unknown command '{line}' (known: 'screenshot FILE [FRAMES]', 'wait FRAMES', 'quit')");
    }

    private void Write(int frames, string message)
    {
        status.WriteLine($"status: {frames} {message}");
        status.Flush();
    }
}
