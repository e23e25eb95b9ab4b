namespace Streetdash.Content.Scenes;

/// <summary>Names of the stage scene's objects that course templates and tools look up.</summary>
public static class StageObjectNames
{
    /// <summary>The runner, tagged "Player".</summary>
    public const string Runner = "Player";

    /// <summary>The goal jingles, reached by the goal line.</summary>
    public const string SoundEnv = "SOUND_ENV";

    /// <summary>The can counter's label; its text is the count.</summary>
    public const string CanCounter = "GUI_GETSODA";
}
