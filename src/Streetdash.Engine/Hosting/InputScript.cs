using System.Globalization;
using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Scripted input, one event per line, "#" starts a comment, times in real seconds since the start:
/// "t lstick X Y", "t rstick X Y", "t press", "t hold S", "t click NAME", "t back", "t key NAME down|up",
/// "t pad BUTTON down|up", "t focus lost|gained". A key or pad button is the physical one, read through the player's
/// bindings as the window reads its devices (so it moves the menus' focus and confirms); a key name that is no
/// physical key but one of the game's (<see cref="Key.Pause"/>, <see cref="Key.Retry"/>) is that action, whatever key
/// it is bound to.
/// </summary>
public sealed class InputScript
{
    // The game's keys that are actions rather than physical keys of the same name.
    private static readonly string[] ActionKeys = Enum.GetNames<Key>().Where(k => !Enum.TryParse<DeviceKey>(k, out _)).ToArray();

    private readonly List<ScriptEvent> events;
    private int next;
    /// <summary>
    /// End of the longest hold so far, in script time; -1 lies before any valid event, so nothing
    /// is held at the start.
    /// </summary>
    private double holdUntil = -1;
    private bool pressThisFrame;
    private bool backThisFrame;

    public InputScript(IEnumerable<ScriptEvent> events)
    {
        this.events = events.OrderBy(e => e.Time).ToList();
        PressesDevices = this.events.Any(e => e.Action is ScriptAction.KeyDown or ScriptAction.KeyUp or ScriptAction.PadDown or ScriptAction.PadUp);
    }

    /// <summary>Whether the script presses physical keys or pad buttons, which go through the bindings.</summary>
    public bool PressesDevices { get; }

    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>Reads a script; a bad line throws with its file, line number and problem.</summary>
    public static InputScript Parse(string text, string source = "script")
    {
        var list = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any whitespace, which also drops the carriage return of
            // Windows line ends. A NAME therefore cannot contain spaces.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string where = $"{source}:{i + 1}";
            list.Add(ParseLine(words, where));
        }
        return new InputScript(list);
    }

    private static ScriptEvent ParseLine(string[] w, string where)
    {
        double t = Number(w[0], where, "time");
        if (t < 0) throw new ScriptFormatException($"{where}: time {w[0]} is negative");
        if (w.Length < 2) throw new ScriptFormatException($"{where}: missing event after time {w[0]}");
        void Expect(int n, string usage)
        {
            if (w.Length != n) throw new ScriptFormatException($"{where}: '{w[1]}' takes the form '{usage}'");
        }
        switch (w[1])
        {
            case "lstick":
            case "rstick":
                Expect(4, $"t {w[1]} X Y");
                var v = new Vector2((float)Number(w[2], where, "X"), (float)Number(w[3], where, "Y"));
                if (MathF.Abs(v.X) > 1 || MathF.Abs(v.Y) > 1) throw new ScriptFormatException($"{where}: stick values must be within -1..1");
                return new ScriptEvent(t, w[1] == "lstick" ? ScriptAction.LeftStick : ScriptAction.RightStick, Stick: v);
            case "press":
                Expect(2, "t press");
                return new ScriptEvent(t, ScriptAction.Press);
            case "hold":
                Expect(3, "t hold S");
                double s = Number(w[2], where, "S");
                if (s < 0) throw new ScriptFormatException($"{where}: hold time {w[2]} is negative");
                return new ScriptEvent(t, ScriptAction.Hold, Seconds: s);
            case "click":
                Expect(3, "t click NAME");
                return new ScriptEvent(t, ScriptAction.Click, Name: w[2]);
            case "back":
                Expect(2, "t back");
                return new ScriptEvent(t, ScriptAction.Back);
            case "key":
                Expect(4, "t key NAME down|up");
                bool keyDown = State(w[3], where, "key");
                bool number = int.TryParse(w[2], out _);
                if (!number && Enum.TryParse<DeviceKey>(w[2], ignoreCase: true, out var key) && key != DeviceKey.None)
                    return new ScriptEvent(t, keyDown ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key: key);
                if (!number && Enum.TryParse<Key>(w[2], ignoreCase: true, out var action))
                    return new ScriptEvent(t, keyDown ? ScriptAction.GameKeyDown : ScriptAction.GameKeyUp, GameKey: action);
                throw new ScriptFormatException($"{where}: unknown key '{w[2]}' (known: {string.Join(", ", ActionKeys.Concat(Enum.GetNames<DeviceKey>().Skip(1)))})");
            case "pad":
                Expect(4, "t pad BUTTON down|up");
                bool padDown = State(w[3], where, "pad button");
                if (!Enum.TryParse<PadButton>(w[2], ignoreCase: true, out var button) || button == PadButton.None || int.TryParse(w[2], out _))
                    throw new ScriptFormatException($"{where}: unknown pad button '{w[2]}' (known: {string.Join(", ", Enum.GetNames<PadButton>().Skip(1))})");
                return new ScriptEvent(t, padDown ? ScriptAction.PadDown : ScriptAction.PadUp, Pad: button);
            case "focus":
                Expect(3, "t focus lost|gained");
                if (w[2] != "lost" && w[2] != "gained") throw new ScriptFormatException($"{where}: focus must be 'lost' or 'gained', not '{w[2]}'");
                return new ScriptEvent(t, w[2] == "lost" ? ScriptAction.FocusLost : ScriptAction.FocusGained);
            default:
                throw new ScriptFormatException($"{where}: unknown event '{w[1]}' (known: lstick, rstick, press, hold, click, back, key, pad, focus)");
        }
    }

    private static bool State(string word, string where, string what) => word switch
    {
        "down" => true,
        "up" => false,
        _ => throw new ScriptFormatException($"{where}: {what} state must be 'down' or 'up', not '{word}'"),
    };

    private static double Number(string s, string where, string what)
    {
        // The invariant culture keeps "0.5" readable on every machine. NaN must be refused here,
        // since it would pass the callers' range checks.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)) return v;
        throw new ScriptFormatException($"{where}: {what} '{s}' is not a number");
    }

    /// <summary>
    /// Applies the events due by real time <paramref name="now"/> before a frame runs: to the game's input, and the
    /// physical keys and pad buttons to <paramref name="devices"/> (held until their "up"), which the host reads through
    /// the bindings. Clicks are returned through <paramref name="click"/> for the host to deliver.
    /// </summary>
    public void Apply(double now, InputState input, DeviceState? devices, Action<string> click)
    {
        // A press or back key lasts one frame.
        if (pressThisFrame) { pressThisFrame = false; }
        if (backThisFrame) { backThisFrame = false; input.SetKey(Key.Escape, false); }
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next++];
            switch (e.Action)
            {
                case ScriptAction.LeftStick: input.LeftStick = e.Stick; break;
                case ScriptAction.RightStick: input.RightStick = e.Stick; break;
                case ScriptAction.Press: pressThisFrame = true; break;
                case ScriptAction.Hold: holdUntil = Math.Max(holdUntil, e.Time + e.Seconds); break;
                case ScriptAction.Click: click(e.Name); break;
                case ScriptAction.Back: backThisFrame = true; input.SetKey(Key.Escape, true); break;
                case ScriptAction.KeyDown: devices?.SetKey(e.Key, true); break;
                case ScriptAction.KeyUp: devices?.SetKey(e.Key, false); break;
                case ScriptAction.PadDown: devices?.SetPad(e.Pad, true); break;
                case ScriptAction.PadUp: devices?.SetPad(e.Pad, false); break;
                case ScriptAction.GameKeyDown: input.SetKey(e.GameKey, true); break;
                case ScriptAction.GameKeyUp: input.SetKey(e.GameKey, false); break;
                case ScriptAction.FocusLost: input.Focused = false; break;
                case ScriptAction.FocusGained: input.Focused = true; break;
            }
        }
        input.Fire1 = pressThisFrame || now < holdUntil - 1e-9;
    }
}
