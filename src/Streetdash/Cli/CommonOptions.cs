/*
 * Holds the options that two commands have in common and fills them one argument at a time. A
 * command passes each option to TryRead with the reader that supplies its value; false leaves the
 * option for the command to handle.
 */
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>Options shared by play and sim.</summary>
public sealed class CommonOptions
{
    public string Scene { get; set; } = "01_TITLE";
    public string? SaveDir { get; set; }

    /// <summary>Folder of settings.json instead of $XDG_CONFIG_HOME/streetdash.</summary>
    public string? ConfigDir { get; set; }
    /// <summary>
    /// Null means no seed was given, which stays distinct from a seed of 0.
    /// </summary>
    public int? Seed { get; set; }
    public InputScript? Script { get; set; }
    public bool NoBackKey { get; set; }

    /// <summary>Reads an option shared by both commands; false when <paramref name="option"/> is not one of them.</summary>
    public bool TryRead(string option, ArgReader r)
    {
        switch (option)
        {
            case "--scene": Scene = r.Value(option); return true;
            case "--save-dir": SaveDir = r.Value(option); return true;
            case "--config-dir": ConfigDir = r.Value(option); return true;
            case "--seed": Seed = r.Int(option); return true;
            case "--no-back-key": NoBackKey = true; return true;
            case "--script":
                var path = r.Value(option);
                if (!File.Exists(path)) throw new UsageException($"--script: file '{path}' does not exist");
                try
                {
                    // The script is parsed while options are read, so a malformed one is reported
                    // as a usage error before the command goes on.
                    Script = InputScript.Parse(File.ReadAllText(path), path);
                }
                catch (ScriptFormatException e)
                {
                    throw new UsageException(e.Message);
                }
                return true;
            default: return false;
        }
    }
}
