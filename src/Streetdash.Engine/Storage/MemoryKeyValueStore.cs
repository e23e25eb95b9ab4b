namespace Streetdash.Engine;

/// <summary>A store that lives only as long as the process (tests, fresh headless runs).</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value) => values[key] = value;

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    public void Flush() { }
}
