/*
 * Turns one course into a PNG picture from the command line. Run parses the arguments, resolves
 * the course, has CourseReach.Analyse test it, draws the result with CoursePreview.Draw and hands
 * the pixels to PngFile.Write. Bad usage throws UsageException, while a course that cannot be
 * pictured prints why and returns 1.
 */
namespace Streetdash.Cli;

/// <summary>
/// `streetdash courses preview CODE|FILE --out FILE.png [--seed N]`: the course seen from above with what the
/// reachability check found on seed N (0 unless given), written as a PNG picture.
/// </summary>
public static class CoursesPreviewCommand
{
    public static int Run(string[] args, int start, TextWriter output)
    {
        string? name = null, outPath = null;
        int seed = 0;
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var arg = r.Next();
            if (arg == "--out") outPath = r.Value(arg);
            else if (arg == "--seed") seed = r.Int(arg);
            else if (arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"courses preview: unknown option '{arg}'");
            else if (name == null) name = arg;
            else throw new UsageException("courses preview: one course at a time");
        }
        if (name == null) throw new UsageException("courses preview: name a course (CODE or FILE)");
        if (outPath == null) throw new UsageException("courses preview: --out FILE.png is needed");
        var target = CourseTarget.Resolve(name);
        if (!target.File.IsValid)
        {
            foreach (var p in target.File.Problems) output.WriteLine(p);
            return 1;
        }
        // The seed only sets where the checked range begins; how many seeds follow is left to
        // ReachSettings. One seed without a runner or goal line makes the whole result null.
        var reach = CourseReach.Analyse(CourseStage.Of(target.File, target.Code ?? 11), new ReachSettings { Seed = seed });
        if (reach == null)
        {
            output.WriteLine($"{target.Name}: no goal line to run to");
            return 1;
        }
        var canvas = CoursePreview.Draw(reach);
        // Drawing is finished before File.Create empties an existing file, so a failed draw leaves
        // the old picture alone.
        using (var file = File.Create(outPath)) PngFile.Write(file, canvas.Width, canvas.Height, canvas.Pixels);
        output.WriteLine($"{outPath}: {canvas.Width}x{canvas.Height}, {target.Name} seed {seed}; {ReachText.Summary(reach)}");
        return 0;
    }
}
