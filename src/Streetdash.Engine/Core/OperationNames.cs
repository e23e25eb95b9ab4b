using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// Every operation name the engine has seen, as a small number, so a send finds its operation by index instead of
/// hashing its text. Names in the code are literals (or nameof), and those are interned: the same name is the same
/// string object at every call site, so a table keyed by the reference answers with a cheap hash of a few letters
/// and one pointer comparison. A name built at run time is not interned; it is found by its text each time and never
/// fills the reference table.
/// </summary>
internal static class OperationNames
{
    private sealed class Slot(string name, int id)
    {
        public readonly string Name = name;
        public readonly int Id = id;
    }

    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();
    // Open addressing by reference, at most half full. Slots are only ever added, and a grown table is published
    // whole, so engines on other threads read it without the lock.
    private static Slot?[] slots = new Slot?[1024];
    // Slots in use, kept under the gate.
    private static int filled;

    /// <summary>The number of a name; the first time a name is seen it is given the next one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int IdOf(string name)
    {
        var table = slots;
        int mask = table.Length - 1;
        for (int i = Hash(name) & mask; ; i = (i + 1) & mask)
        {
            var slot = table[i];
            if (slot == null) return Resolve(name);
            if (ReferenceEquals(slot.Name, name)) return slot.Id;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Resolve(string name)
    {
        lock (Gate)
        {
            int id = Register(name);
            if (ReferenceEquals(string.IsInterned(name), name)) Remember(name, id);
            return id;
        }
    }

    /// <summary>
    /// Gives an operation of a behaviour class its number when the class's table is built, and files the interned
    /// copy of its name, which is the very string every literal of that name in the code is: the first send of a
    /// name then finds it at once, allocating nothing.
    /// </summary>
    public static int Declare(string name)
    {
        lock (Gate)
        {
            var interned = string.Intern(name);
            int id = Register(interned);
            Remember(interned, id);
            return id;
        }
    }

    /// <summary>The number of a name by its text, given one if it has none yet. Callers hold the gate.</summary>
    private static int Register(string name)
    {
        if (!Ids.TryGetValue(name, out int id))
        {
            id = Ids.Count;
            Ids.Add(name, id);
        }
        return id;
    }

    private static void Remember(string name, int id)
    {
        var table = slots;
        if (Contains(table, name)) return;
        if ((filled + 1) * 2 > table.Length)
        {
            var grown = new Slot?[table.Length * 2];
            foreach (var s in table)
                if (s != null) Insert(grown, s);
            Insert(grown, new Slot(name, id));
            slots = grown;
        }
        else
        {
            Insert(table, new Slot(name, id));
        }
        filled++;
    }

    private static bool Contains(Slot?[] table, string name)
    {
        int mask = table.Length - 1;
        for (int i = Hash(name) & mask; table[i] != null; i = (i + 1) & mask)
            if (ReferenceEquals(table[i]!.Name, name)) return true;
        return false;
    }

    // The slot to start from: the length and three letters, read from one cache line. Names that share it just
    // sit side by side; the reference decides.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Hash(string name)
    {
        int n = name.Length;
        return n == 0 ? 0 : (n * 97) ^ (name[0] * 31) ^ (name[n - 1] * 7) ^ (name[n >> 1] << 4);
    }

    private static void Insert(Slot?[] table, Slot slot)
    {
        int mask = table.Length - 1;
        int i = Hash(slot.Name) & mask;
        while (table[i] != null) i = (i + 1) & mask;
        table[i] = slot;
    }
}
