namespace Streetdash.Desktop;

/// <summary>The host's one-line messages, on standard error with the game's prefix.</summary>
internal static class DesktopLog
{
    public const string Prefix = "streetdash: ";

    public static void Write(string message) => Console.Error.WriteLine(Prefix + message);
}
