using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// The public operations of one behaviour class as compiled delegates, indexed by the number of their name.
/// Built once per class on first use, so a send costs one look-up of its name and an array read: no reflection,
/// no hashing of the text, no allocation.
/// </summary>
public sealed class OperationTable
{
    private static readonly ConcurrentDictionary<Type, OperationTable> Tables = new();
    private readonly Action<Behaviour>?[] plain;
    private readonly Action<Behaviour, string>?[] withText;

    private OperationTable(Type type)
    {
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var text = Expression.Parameter(typeof(string), "text");
        var plainById = new Dictionary<int, Action<Behaviour>>();
        var textById = new Dictionary<int, Action<Behaviour, string>>();
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            var declaring = method.DeclaringType;
            if (declaring == null || !typeof(Behaviour).IsAssignableFrom(declaring) || declaring == typeof(Behaviour)) continue;
            if (method.IsGenericMethodDefinition || method.IsSpecialName) continue;
            var parameters = method.GetParameters();
            var cast = Expression.Convert(self, type);
            int id = OperationNames.Declare(method.Name);
            // One operation per name and shape: the first of a name found.
            if (parameters.Length == 0)
                plainById.TryAdd(id, Expression.Lambda<Action<Behaviour>>(Expression.Call(cast, method), self).Compile());
            else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string))
                textById.TryAdd(id, Expression.Lambda<Action<Behaviour, string>>(Expression.Call(cast, method, text), self, text).Compile());
        }
        plain = ById(plainById);
        withText = ById(textById);
        UpdatesEveryFrame = Overrides(type, nameof(Behaviour.Update));
        UpdatesLate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    /// <summary>True when the class has its own per-frame step.</summary>
    public bool UpdatesEveryFrame { get; }

    /// <summary>True when the class has its own late per-frame step.</summary>
    public bool UpdatesLate { get; }

    /// <summary>The table of a behaviour class.</summary>
    public static OperationTable For(Type type) => Tables.GetOrAdd(type, static t => new OperationTable(t));

    /// <summary>The parameterless operation of that name, or null.</summary>
    public Action<Behaviour>? Find(string name) => Find(OperationNames.IdOf(name));

    internal Action<Behaviour>? Find(int id) => (uint)id < (uint)plain.Length ? plain[id] : null;

    /// <summary>Runs the named operation on <paramref name="target"/>; false when the class has none.</summary>
    public bool Invoke(Behaviour target, string name) => Invoke(target, OperationNames.IdOf(name));

    /// <summary>Runs the named operation with a text argument; an operation without parameters is run too.</summary>
    public bool Invoke(Behaviour target, string name, string argument) => Invoke(target, OperationNames.IdOf(name), argument);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Invoke(Behaviour target, int id)
    {
        var table = plain;
        if ((uint)id >= (uint)table.Length) return false;
        var action = table[id];
        if (action == null) return false;
        action(target);
        return true;
    }

    internal bool Invoke(Behaviour target, int id, string argument)
    {
        var table = withText;
        if ((uint)id < (uint)table.Length && table[id] is { } action)
        {
            action(target, argument);
            return true;
        }
        return Invoke(target, id);
    }

    /// <summary>Whether the class has any operation of that name.</summary>
    public bool Has(string name)
    {
        int id = OperationNames.IdOf(name);
        return Find(id) != null || ((uint)id < (uint)withText.Length && withText[id] != null);
    }

    private static T?[] ById<T>(Dictionary<int, T> byId) where T : class
    {
        var table = new T?[byId.Count == 0 ? 0 : byId.Keys.Max() + 1];
        foreach (var (id, action) in byId) table[id] = action;
        return table;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
