namespace Streetdash.Engine;

/// <summary>The persistent store of integers by key. A key never written reads 0.</summary>
public interface IKeyValueStore
{
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>
    /// Adds <paramref name="amount"/> to a key and returns the new value. Sums stop at the largest (or smallest)
    /// integer instead of wrapping around, so a total never turns negative.
    /// </summary>
    int AddInt(string key, int amount)
    {
        int value = (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue);
        SetInt(key, value);
        return value;
    }

    /// <summary>Every key written, with its value, in key order.</summary>
    IReadOnlyDictionary<string, int> Snapshot();

    /// <summary>Writes pending changes to lasting storage (the engine calls this at the end of each frame).</summary>
    void Flush();

    /// <summary>
    /// Why progress is not reaching lasting storage right now (a failed write, a record that may not be written
    /// over), or null while it is. Hosts show it to the player.
    /// </summary>
    string? SaveProblem => null;
}
