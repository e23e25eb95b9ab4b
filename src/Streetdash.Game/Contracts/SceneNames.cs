namespace Streetdash.Game.Contracts;

/// <summary>
/// Every scene the game loads, by its exact name: behaviours load them, builders register them, the command line
/// starts on them.
/// </summary>
public static class SceneNames
{
    public const string Value = "00_Value";
    public const string Title = "01_TITLE";
    public const string Menu = "02_MENU";
    public const string Pre = "03_PRE";
    public const string Stage = "04_STAGE";
    public const string Over = "05_OVER";
    public const string Goal = "06_GOAL";
    public const string Got = "07_GOT";
    public const string Switch = "08_SWITCH";
    public const string Manual = "09_MANUAL";
    public const string Inter = "11_INTER";
    public const string MenuSt1 = "12_MENU_ST1";
    public const string MenuSt2 = "13_MENU_ST2";
    public const string MenuSt3 = "14_MENU_ST3";
    public const string MenuSt4 = "15_MENU_ST4";
    public const string Intro = "16_INTRO";
    public const string Ending = "17_ENDING";
    public const string Eu = "18_EU";
    public const string Settings = "19_SETTINGS";

    public static readonly string[] All =
    {
        Value, Title, Menu, Pre, Stage, Over, Goal, Got, Switch, Manual, Inter,
        MenuSt1, MenuSt2, MenuSt3, MenuSt4, Intro, Ending, Eu, Settings,
    };

    /// <summary>The course menu of a stage code's world (its tens digit, challenges included), or null for no world.</summary>
    public static string? CourseMenuOf(int stageCode) => (stageCode / 10) switch
    {
        1 => MenuSt1,
        2 => MenuSt2,
        3 => MenuSt3,
        4 => MenuSt4,
        _ => null,
    };
}
