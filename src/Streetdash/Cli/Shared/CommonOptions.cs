using System.Text;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>Options shared by play and sim.</summary>
public sealed class CommonOptions
{
    /// <summary>Script files are a few lines of events; this is far beyond any real one.</summary>
    public const int MaxScriptBytes = 10 << 20;

    public string Scene { get; set; } = SceneNames.Title;
    public string? SaveDir { get; set; }

    /// <summary>Folder of settings.json instead of the system's settings folder.</summary>
    public string? ConfigDir { get; set; }
    public int? Seed { get; set; }
    public InputScript? Script { get; set; }
    public bool NoBackKey { get; set; }

    /// <summary>Offer the developer tools: the world menu's DEBUG button, whose screen overwrites the records.</summary>
    public bool Debug { get; set; }

    /// <summary>Reads an option shared by both commands; false when <paramref name="option"/> is not one of them.</summary>
    public bool TryRead(string option, ArgReader r)
    {
        switch (option)
        {
            case "--scene": Scene = r.Value(option); return true;
            case "--save-dir": SaveDir = r.Value(option); return true;
            case "--config-dir": ConfigDir = ConfigFolder(r.Value(option)); return true;
            case "--seed": Seed = r.Int(option); return true;
            case "--no-back-key": NoBackKey = true; return true;
            case "--debug": Debug = true; return true;
            case "--script": Script = ReadScript(r.Value(option)); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Makes the save folder when it is missing, once every argument was read: a path naming a file, or a folder
    /// that cannot be made, is a bad argument.
    /// </summary>
    public void PrepareSaveDir()
    {
        if (SaveDir == null) return;
        if (File.Exists(SaveDir)) throw new UsageException($"--save-dir: '{SaveDir}' is a file, not a folder");
        try
        {
            Directory.CreateDirectory(SaveDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"--save-dir: cannot make the folder '{SaveDir}' ({AtomicFile.Describe(e)})");
        }
    }

    // The folder whose settings.json is the launch's only settings file, the ad identifiers' included.
    private static string ConfigFolder(string dir)
    {
        if (dir.Length == 0) throw new UsageException("--config-dir: the folder's name is empty");
        if (File.Exists(dir)) throw new UsageException($"--config-dir: '{dir}' is a file, not a folder");
        SettingsFile.UseShared(PlayerSettings.DefaultPath(dir));
        return dir;
    }

    private static InputScript ReadScript(string path)
    {
        var read = SmallFile.Read(path, MaxScriptBytes);
        switch (read.Status)
        {
            case SmallFileStatus.Read: break;
            case SmallFileStatus.Missing: throw new UsageException($"--script: file '{path}' does not exist");
            case SmallFileStatus.Denied or SmallFileStatus.Failed: throw new UsageException($"--script: cannot read '{path}' ({read.Reason})");
            default: throw new UsageException($"--script: '{path}' {read.Reason}");
        }
        // Bytes that are not UTF-8 would be read as other characters: the file is refused, not guessed at.
        if (!System.Text.Unicode.Utf8.IsValid(read.Content.Span)) throw new UsageException($"--script: '{path}' is not UTF-8 text");
        try
        {
            return InputScript.Parse(Encoding.UTF8.GetString(read.Content.Span), path);
        }
        catch (ScriptFormatException e)
        {
            throw new UsageException(e.Message);
        }
    }
}
