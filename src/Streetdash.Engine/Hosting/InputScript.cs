using System.Globalization;
using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Scripted input, one event per line, "#" starts a comment, times in real seconds since the start:
/// "t lstick X Y", "t rstick X Y", "t press", "t hold S", "t click NAME", "t back", "t key NAME down|up",
/// "t focus lost|gained".
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptEvent> events;
    private int next;
    private double holdUntil = -1;
    private bool pressThisFrame;
    private bool backThisFrame;

    public InputScript(IEnumerable<ScriptEvent> events) =>
        this.events = events.OrderBy(e => e.Time).ToList();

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
                if (!Enum.TryParse<Key>(w[2], ignoreCase: true, out var key) || int.TryParse(w[2], out _))
                    throw new ScriptFormatException($"{where}: unknown key '{w[2]}' (known: {string.Join(", ", Enum.GetNames<Key>())})");
                if (w[3] != "down" && w[3] != "up") throw new ScriptFormatException($"{where}: key state must be 'down' or 'up', not '{w[3]}'");
                return new ScriptEvent(t, w[3] == "down" ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key: key);
            case "focus":
                Expect(3, "t focus lost|gained");
                if (w[2] != "lost" && w[2] != "gained") throw new ScriptFormatException($"{where}: focus must be 'lost' or 'gained', not '{w[2]}'");
                return new ScriptEvent(t, w[2] == "lost" ? ScriptAction.FocusLost : ScriptAction.FocusGained);
            default:
                throw new ScriptFormatException($"{where}: unknown event '{w[1]}' (known: lstick, rstick, press, hold, click, back, key, focus)");
        }
    }

    private static double Number(string s, string where, string what)
    {
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)) return v;
        throw new ScriptFormatException($"{where}: {what} '{s}' is not a number");
    }

    /// <summary>
    /// Applies the events due by real time <paramref name="now"/> to the input, before a frame runs.
    /// Clicks are returned through <paramref name="click"/> for the host to deliver.
    /// </summary>
    public void Apply(double now, InputState input, Action<string> click)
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
                case ScriptAction.KeyDown: input.SetKey(e.Key, true); break;
                case ScriptAction.KeyUp: input.SetKey(e.Key, false); break;
                case ScriptAction.FocusLost: input.Focused = false; break;
                case ScriptAction.FocusGained: input.Focused = true; break;
            }
        }
        input.Fire1 = pressThisFrame || now < holdUntil - 1e-9;
    }
}
