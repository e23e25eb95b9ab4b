namespace Streetdash.Engine;

/// <summary>
/// The progress record the game sees: the player's, or while a replay runs a scratch record in its place, so what a
/// replay writes never reaches the player's record.
/// </summary>
public sealed class SwitchableStore(IKeyValueStore player) : IKeyValueStore
{
    private IKeyValueStore? scratch;

    /// <summary>The player's record, whatever is in use.</summary>
    public IKeyValueStore Player { get; } = player;

    /// <summary>Puts a scratch record holding these values in place of the player's.</summary>
    public void UseScratch(IReadOnlyDictionary<string, int> values)
    {
        var s = new MemoryKeyValueStore();
        foreach (var (key, value) in values) s.SetInt(key, value);
        scratch = s;
    }

    /// <summary>Goes back to the player's record.</summary>
    public void UsePlayer() => scratch = null;

    private IKeyValueStore Current => scratch ?? Player;

    public int GetInt(string key) => Current.GetInt(key);

    public void SetInt(string key, int value) => Current.SetInt(key, value);

    public int AddInt(string key, int amount) => Current.AddInt(key, amount);

    public IReadOnlyDictionary<string, int> Snapshot() => Current.Snapshot();

    public void Flush() => Current.Flush();

    /// <summary>What keeps the player's progress from the disk: still shown while a replay plays on its scratch record.</summary>
    public string? SaveProblem => Player.SaveProblem;
}
