/*
 * Holds the help as constant strings, looked up by the exact lower-case command name; a name that
 * is no command gives null, so the caller decides what to say. Nothing here is built from the
 * parsers: option names, limits and defaults are written by hand and have to be changed together
 * with the code that reads them. Lines are joined with \n on every system, and no text ends in
 * one, so the line end after the last line is left to whoever prints it.
 */
using Streetdash.Diagnostics;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>What `streetdash help`, `--help` after any command and `--version` print.</summary>
public static class CommandHelp
{
    /// <summary>
    /// Shown for "help" itself, with the usage lines of the commands gathered in one place. Those
    /// lines are repeated at the head of each command's own text, the four of courses included, so
    /// an option added to one has to be added to the other. Only the first line starts with "usage:
    /// "; the seven spaces before the others keep the command names in one column.
    /// </summary>
    public const string Synopsis =
        "usage: streetdash [play] [--scene NAME] [--save-dir DIR] [--config-dir DIR] [--seed N] [--windowed|--fullscreen] [--size WxH] [--mute] [--fps-report] [--uncapped] [--status] [--script FILE] [--screenshot T:FILE]... [--quit-after S] [--no-back-key] [--debug] [--replay FILE] [--course FILE]\n" +
        "       streetdash sim [--scene NAME] [--set KEY=VALUE]... [--script FILE] [--seconds S] [--fps F] [--seed N] [--save-dir DIR] [--config-dir DIR] [--no-back-key] [--debug] [--replay FILE] [--course FILE] --json\n" +
        "       streetdash courses [--json] [--seed N] [--seeds K]\n" +
        "       streetdash courses check [CODE|FILE]... [--json|--markdown] [--seed N] [--seeds K]\n" +
        "       streetdash courses preview CODE|FILE --out FILE.png [--seed N]\n" +
        "       streetdash courses record [CODE|FILE]... [--seed N] [--out DIR]\n" +
        "       streetdash runs [--save-dir DIR] [--check]\n" +
        "       streetdash bench [--json]\n" +
        "       streetdash help [COMMAND] | --version\n" +
        "'streetdash COMMAND --help' describes one command.";

    /// <summary>
    /// An interpolated constant compiles only when what it inserts is a constant string, as
    /// SceneNames.Title is. A number cannot be inserted that way, so "10 MB" is typed out and has
    /// to follow CommonOptions.MaxScriptBytes (10 &lt;&lt; 20, or 10,485,760 bytes). Descriptions
    /// start after 23 characters, and a continued line is indented by as many; the windowed line is
    /// too long for that and runs on.
    /// </summary>
    private const string Play =
        "usage: streetdash [play] [OPTIONS]\n" +
        $"The game in a window, from \"{SceneNames.Title}\".\n" +
        "  --scene NAME         start in another scene\n" +
        "  --save-dir DIR       keep the progress record in DIR (default: the system's data folder)\n" +
        "  --config-dir DIR     keep the settings in DIR/settings.json (default: the system's settings folder)\n" +
        "  --seed N             seed of the game's random draws\n" +
        "  --windowed | --fullscreen   for this launch only (F11 or Alt+Enter toggles and keeps it)\n" +
        "  --size WxH           window size for this launch, 320x180 to 8192x8192 (default: as kept, else 1280x720)\n" +
        "  --mute               open no audio device this launch\n" +
        "  --fps-report         print the frame rate on exit\n" +
        "  --uncapped           draw as fast as the machine can: no pacing, no vertical sync (for measuring)\n" +
        "  --script FILE        scripted input (at most 10 MB)\n" +
        "  --screenshot T:FILE  write a PNG of the window T seconds in (repeatable)\n" +
        "  --quit-after S       close by itself after S seconds\n" +
        "  --status             print what the window does ('status: FRAME EVENT') and take commands on stdin\n" +
        "  --no-back-key        the platform has no back key (Escape does nothing)\n" +
        "  --debug              offer the developer tools: the world menu's DEBUG button (its screen overwrites the records)\n" +
        "  --replay FILE        replay a recorded run (a .run file); Escape leaves it for the title\n" +
        "  --course FILE        play a course file on the stage, on a scratch record (no progress changes); the file is\n" +
        "                       read again at each retry, and a version with a problem keeps the last good one running";

    /// <summary>
    /// Some options exclude each other, which the list does not say. ReplayOption.Check refuses
    /// --replay with --script, with a scene other than the title, or with an --fps that differs
    /// from the recording's. CourseOption.Check refuses --course with --replay, --save-dir or
    /// another scene. The 0.1 s limit matters at low rates: at --fps 5 a frame lasts 0.2 s but
    /// moves the game by 0.1 s at most, so 10 seconds are 50 frames and at most 5 s of game time.
    /// </summary>
    private const string Sim =
        "usage: streetdash sim [OPTIONS] --json\n" +
        "The game headless, stepped at a fixed frame rate, reported as one JSON object.\n" +
        $"  --scene NAME         start in another scene (default \"{SceneNames.Title}\")\n" +
        "  --set KEY=VALUE      write a key of the record before the run (repeatable)\n" +
        "  --script FILE        scripted input (at most 10 MB)\n" +
        "  --seconds S          seconds to run, at most 86400 (default 10)\n" +
        "  --fps F              frames per second, 1 to 1000 (default 60); below 10 a frame moves game time by 0.1 s at most\n" +
        "  --seed N             seed of the game's random draws (default 1)\n" +
        "  --save-dir DIR       use the record in DIR (default: a fresh one in memory)\n" +
        "  --config-dir DIR     use and keep the settings in DIR/settings.json (default: the defaults, in memory)\n" +
        "  --no-back-key        the platform has no back key\n" +
        "  --debug              offer the developer tools (the world menu's DEBUG button)\n" +
        "  --replay FILE        replay a recorded run on a scratch record: its seed, input and frame rate\n" +
        "  --course FILE        run a course file on the stage, on a scratch record; exit code 1 when it has a problem\n" +
        "  --json               print the report as JSON (else one summary line)";

    /// <summary>
    /// The seeds run from N to N+K-1, so the defaults 0 and 4 try seeds 0, 1, 2 and 3. "All twelve"
    /// is fixed text, while the list itself, CourseSurvey.Courses, is computed from the stage codes
    /// that are not challenges; a course added there makes the wording here out of date.
    /// </summary>
    private const string Courses =
        "usage: streetdash courses [--json] [--seed N] [--seeds K]\n" +
        "       streetdash courses check [CODE|FILE]... [--json|--markdown] [--seed N] [--seeds K]\n" +
        "       streetdash courses preview CODE|FILE --out FILE.png [--seed N]\n" +
        "       streetdash courses record [CODE|FILE]... [--seed N] [--out DIR]\n" +
        "Every course template surveyed (length, cans, stage objects, problems) and checked for reachability over K\n" +
        "seeds (1 to 100, default 4) from N (default 0).\n" +
        "check: reads each course named (a code such as 23 or 2-3 for the game's own, or a course file; all twelve when\n" +
        "none is named) and prints each problem as FILE:LINE:COLUMN: MESSAGE: unknown kinds, missing, mistyped or\n" +
        "out-of-range fields, deadly objects standing in each other, cans inside them or out of the runner's reach,\n" +
        "objects past the goal, no goal line; then whether the runner's real controls reach the goal over seeds N to\n" +
        "N+K-1 (default 0 and 4) with a human's margin, the moves required, the shortest reaction window, the fewest\n" +
        "inputs, the cans reachable, and the author's run replayed. Exit code 1 when any course has a problem, an\n" +
        "unreachable goal or an author's run that no longer reaches it included.\n" +
        "  --json               per course: code, file, cans, problems, reachable, requires, reaction, inputs,\n" +
        "                       cans_reachable, seeds, tightest, author_run\n" +
        "  --markdown           the numbers as a table, a row a course\n" +
        "preview: the course from above as a PNG: road, the corridor the search reached, switches and their reach,\n" +
        "hazards, cans, goal lines.\n" +
        "record: each course's author's run (the way with the most cans, played through the game's recorder), written\n" +
        "beside its course file or into DIR (needed for the game's own: src/Streetdash.Content/Courses/Files).";

    /// <summary>
    /// "Best" goes by the file name: RunsCommand checks only files whose name ends in "-best". The
    /// mark works both ways, since a best that ends as recorded again loses it. The command returns
    /// 1 when a checked run is stale, and also when --check finds the save folder in use by another
    /// copy; a plain listing goes on in that case. Here DIR has to exist already, whereas
    /// CommonOptions.PrepareSaveDir creates a missing one.
    /// </summary>
    private const string Runs =
        "usage: streetdash runs [--save-dir DIR] [--check]\n" +
        "The runs kept in the save folder's \"replays\" (default: the system's data folder): code, kind, cans, end, length, date.\n" +
        "  --check              replay each best headless and mark it stale when it no longer ends as recorded";

    /// <summary>
    /// The 1.20 is plain text like the other figures in these strings, so a change of the bound has
    /// to be repeated here. Of the frame times, p50 is the median and p99 the time that 99 of 100
    /// frames do not exceed.
    /// </summary>
    private const string Bench =
        "usage: streetdash bench [--json]\n" +
        "The engine's costs after a warm-up: a send beside a direct call and reflection; a whole run to the goal on each\n" +
        "course (frame time p50, p99, max; bytes; frames that allocate; collections); the same course doubled, against\n" +
        "its bound of 1.20. The careful figures: dotnet run -c Release --project bench/Streetdash.Benchmarks.\n" +
        "  --json               print the figures as JSON";

    /// <summary>The help of one command, or null for a name that is none.</summary>
    public static string? For(string command) => command switch
    {
        "play" => Play,
        "sim" => Sim,
        "courses" => Courses,
        "bench" => Bench,
        "runs" => Runs,
        "help" => Synopsis,
        _ => null,
    };

    /// <summary>"streetdash 1.2.3 (commit 0123456789ab)": the build's version and the commit it was made from.</summary>
    public static string Version => BuildInfo.Line;
}
