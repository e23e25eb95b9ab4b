namespace Streetdash.Engine;

/// <summary>The persistent store of integers by key. A key never written reads 0.</summary>
public interface IKeyValueStore
{
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>Every key written, with its value, in key order.</summary>
    IReadOnlyDictionary<string, int> Snapshot();

    /// <summary>Writes pending changes to lasting storage (the engine calls this at the end of each frame).</summary>
    void Flush();
}
