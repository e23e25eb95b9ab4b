using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// Every operation name the engine has seen, as a small number, so a send finds its operation by index instead of
/// hashing its text. Names in the code are literals, and literals are interned: the same name is the same string
/// object at every call site, so a table keyed by the reference answers in one pointer hash. A name built at run
/// time misses that table once and is found by its text.
/// </summary>
internal static class OperationNames
{
    private sealed class Slot(string name, int id)
    {
        public readonly string Name = name;
        public readonly int Id = id;
    }

    // Direct-mapped by reference: a slot holds the last name that hashed to it. Slots are replaced whole, so a
    // reader on another engine's thread sees an old slot or a new one, never half of one.
    private const int SlotCount = 1024;
    private static readonly Slot?[] Slots = new Slot?[SlotCount];
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The number of a name; the first time a name is seen it is given the next one.</summary>
    public static int IdOf(string name)
    {
        int index = RuntimeHelpers.GetHashCode(name) & (SlotCount - 1);
        var slot = Slots[index];
        if (slot != null && ReferenceEquals(slot.Name, name)) return slot.Id;
        return Resolve(name, index);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Resolve(string name, int index)
    {
        int id = Register(name);
        Slots[index] = new Slot(name, id);
        return id;
    }

    /// <summary>The number of a name by its text, given one if it has none yet.</summary>
    public static int Register(string name)
    {
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                id = Ids.Count;
                Ids.Add(name, id);
            }
            return id;
        }
    }
}
