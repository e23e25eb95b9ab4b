using Streetdash.Content.Courses;
using Streetdash.Content.Courses.Format;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// `--course FILE` of play and sim: a course file run in the stage as a free run on a scratch record, so nothing of
/// the player's progress changes. The course plays as the course its name gives ("_2-3": 23), else as 1-1.
/// </summary>
public sealed class CourseOption
{
    private CourseOption(string path, CourseFile file)
    {
        Path = path;
        File = file;
        Code = CourseTarget.CodeOf(file) ?? 11;
    }

    public string Path { get; }

    public CourseFile File { get; }

    /// <summary>The stage code the course plays as.</summary>
    public int Code { get; }

    /// <summary>
    /// The file read at launch, or null when it does not read cleanly: then each problem has been written to
    /// <paramref name="error"/>, a line each.
    /// </summary>
    public static CourseOption? Read(string path, TextWriter error)
    {
        var file = CourseFile.Read(path);
        foreach (var p in file.Problems) error.WriteLine(p);
        return file.IsValid ? new CourseOption(path, file) : null;
    }

    /// <summary>What may not go with it: it brings its own scene and record.</summary>
    public static void Check(CommonOptions common, bool replay)
    {
        if (replay) throw new UsageException("--course plays a course file; it cannot take --replay too");
        if (common.Scene != SceneNames.Title) throw new UsageException("--course starts on the stage; it cannot take --scene too");
        if (common.SaveDir != null) throw new UsageException("--course runs on a scratch record; it cannot take --save-dir too");
    }

    /// <summary>A fresh record in memory that starts the stage on the course.</summary>
    public IKeyValueStore ScratchRecord()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ProgressKeys.STNUM, Code);
        store.SetInt(ProgressKeys.INNUM, 0);
        return store;
    }

    /// <summary>Puts the file in place of the game's course of its code, read again at each start of the stage.</summary>
    public void Install(GameEngine engine, Action<string> log) =>
        new CourseFileTemplate(Path, File, log).Register(engine.Resources, LoaderStage.TemplatePath(Code, 0)!);
}
