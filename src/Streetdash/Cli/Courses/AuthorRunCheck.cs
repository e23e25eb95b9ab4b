using System.Globalization;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// A course's author's run replayed: how it ended, its cans and its length in seconds, and the problem when it no
/// longer reaches the goal (or cannot be read, or is named and missing).
/// </summary>
public sealed record AuthorRunCheck(string File, RunEnding? Ending, int Cans, double Seconds, string? Problem)
{
    /// <summary>The check of the course's author's run, or null when it has none.</summary>
    public static AuthorRunCheck? Of(CourseTarget target)
    {
        var name = AuthorRun.NameOf(target);
        var bytes = AuthorRun.Find(target, out var unreadable);
        if (unreadable != null) return new AuthorRunCheck(name, null, 0, 0, unreadable);
        if (bytes == null)
            return target.File.AuthorRun == null ? null : new AuthorRunCheck(name, null, 0, 0, $"the author's run {name} is not beside the course file");
        RunRecording run;
        try
        {
            run = RunFile.Read(bytes);
        }
        catch (Exception e) when (e is InvalidDataException or Streetdash.Engine.RecordingVersionException or EndOfStreamException)
        {
            return new AuthorRunCheck(name, null, 0, 0, $"the author's run {name} cannot be read: {e.Message}");
        }
        var again = AuthorRun.Replay(target, run);
        if (again == null) return new AuthorRunCheck(name, null, 0, run.Seconds, $"the author's run {name} never ends when replayed");
        var ending = again.Header.Ending;
        string? problem = ending == RunEnding.Goal ? null
            : $"the author's run {name} no longer reaches the goal: {RunRecording.EndingName(ending)} after {again.Seconds.ToString("0.0", CultureInfo.InvariantCulture)} s with {again.Header.Cans} cans" +
                $" (record it again: streetdash courses record {(AuthorRun.IsBuiltIn(target) ? $"{target.Code} --out src/Streetdash.Content/Courses/Files" : target.Name)})";
        return new AuthorRunCheck(name, ending, again.Header.Cans, again.Seconds, problem);
    }

    /// <summary>"author's run _1-1.run: goal with 33 cans in 60.5 s".</summary>
    public string Summary => Ending is { } e
        ? $"author's run {File}: {RunRecording.EndingName(e)} with {Cans} cans in {Seconds.ToString("0.0", CultureInfo.InvariantCulture)} s"
        : $"author's run {File}: {Problem}";
}
