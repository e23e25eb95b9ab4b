namespace Streetdash.Engine;

/// <summary>
/// Another running copy of the game holds the save folder's lock, or the lock cannot be held at all (its path is
/// taken by a folder, say), so a second copy could not be kept out either.
/// </summary>
public sealed class SaveInUseException : Exception
{
    public SaveInUseException(string folder, string message)
        : base(message)
    {
        Folder = folder;
    }

    public SaveInUseException(string folder, int? holder)
        : base($"this save is in use by another running copy (pid {holder?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "unknown"})")
    {
        Folder = folder;
        Holder = holder;
    }

    /// <summary>The save folder.</summary>
    public string Folder { get; }

    /// <summary>The process id the holder wrote into the lock file, when it could be read.</summary>
    public int? Holder { get; }
}
