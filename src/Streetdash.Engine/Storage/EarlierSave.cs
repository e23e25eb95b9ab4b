namespace Streetdash.Engine;

/// <summary>
/// Moves what an earlier build kept in its folders into this build's, once: when the old folder holds its main file
/// (progress.json, settings.json) and the new folder does not. Every entry is moved (damaged files set aside, kept
/// runs) except lock and temporary files; an entry whose name the new folder already has stays where it is. The main
/// file goes last, so a move cut short is finished at the next start. The old data folder's lock is held throughout,
/// so a running copy of the earlier build is never moved from under.
/// </summary>
public static class EarlierSave
{
    /// <summary>Moves <paramref name="oldFolder"/>'s entries into <paramref name="newFolder"/> as above; true when it moved the main file.</summary>
    public static bool MoveOver(string oldFolder, string newFolder, string mainFile, bool locked, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var oldMain = Path.Combine(oldFolder, mainFile);
        var newMain = Path.Combine(newFolder, mainFile);
        if (SameFolder(oldFolder, newFolder) || !File.Exists(oldMain) || Exists(newMain)) return false;
        SaveLock? held = null;
        try
        {
            if (locked) held = SaveLock.Acquire(oldFolder);
            // Another copy may have moved it while this one waited for nothing: look again under the lock.
            if (!File.Exists(oldMain) || Exists(newMain)) return false;
            Directory.CreateDirectory(newFolder);
            var left = new List<string>();
            foreach (var entry in Directory.EnumerateFileSystemEntries(oldFolder).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(entry);
                if (name == mainFile || name == SaveLock.FileName || name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                var target = Path.Combine(newFolder, name);
                if (Exists(target)) left.Add(name);
                else Move(entry, target);
            }
            File.Move(oldMain, newMain);
            log($"moved the {mainFile} of an earlier build and what was beside it from {oldFolder} to {newFolder}");
            if (left.Count > 0)
                log($"left in {oldFolder}, since {newFolder} already has them: {string.Join(", ", left)}");
            held?.Dispose();
            held = null;
            TryRemoveEmpty(oldFolder);
            return true;
        }
        catch (SaveInUseException e)
        {
            log($"{oldFolder} holds the save of an earlier build, {e.Message}: it is moved to {newFolder} at a later start");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"could not move the save of an earlier build from {oldFolder} to {newFolder} ({AtomicFile.Describe(e)}); it stays there untouched");
            return false;
        }
        finally
        {
            held?.Dispose();
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    // A rename where both sides share a volume; a copy, then the original removed, where they do not.
    private static void Move(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
            return;
        }
        try
        {
            Directory.Move(from, to);
        }
        catch (IOException) when (!Directory.Exists(to))
        {
            Copy(from, to);
            Directory.Delete(from, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static void TryRemoveEmpty(string folder)
    {
        try
        {
            var lockFile = Path.Combine(folder, SaveLock.FileName);
            if (File.Exists(lockFile)) File.Delete(lockFile);
            if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty folder left behind holds nothing of the player's.
        }
    }
}
