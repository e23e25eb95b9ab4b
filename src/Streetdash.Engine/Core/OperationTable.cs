using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Streetdash.Engine;

/// <summary>
/// The public operations of one behaviour class, by name, as compiled delegates.
/// Built once per class on first use, so a send costs a dictionary look-up and a call: no reflection, no allocation.
/// </summary>
public sealed class OperationTable
{
    private static readonly ConcurrentDictionary<Type, OperationTable> Tables = new();
    private readonly Dictionary<string, Action<Behaviour>> plain = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Behaviour, string>> withText = new(StringComparer.Ordinal);

    private OperationTable(Type type)
    {
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var text = Expression.Parameter(typeof(string), "text");
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            var declaring = method.DeclaringType;
            if (declaring == null || !typeof(Behaviour).IsAssignableFrom(declaring) || declaring == typeof(Behaviour)) continue;
            if (method.IsGenericMethodDefinition || method.IsSpecialName) continue;
            var parameters = method.GetParameters();
            var cast = Expression.Convert(self, type);
            if (parameters.Length == 0)
            {
                if (plain.ContainsKey(method.Name)) continue;
                plain[method.Name] = Expression.Lambda<Action<Behaviour>>(Expression.Call(cast, method), self).Compile();
            }
            else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string))
            {
                if (withText.ContainsKey(method.Name)) continue;
                withText[method.Name] = Expression.Lambda<Action<Behaviour, string>>(Expression.Call(cast, method, text), self, text).Compile();
            }
        }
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
    public Action<Behaviour>? Find(string name) => plain.TryGetValue(name, out var a) ? a : null;

    /// <summary>Runs the named operation on <paramref name="target"/>; false when the class has none.</summary>
    public bool Invoke(Behaviour target, string name)
    {
        if (!plain.TryGetValue(name, out var action)) return false;
        action(target);
        return true;
    }

    /// <summary>Runs the named operation with a text argument; an operation without parameters is run too.</summary>
    public bool Invoke(Behaviour target, string name, string argument)
    {
        if (withText.TryGetValue(name, out var action))
        {
            action(target, argument);
            return true;
        }
        return Invoke(target, name);
    }

    /// <summary>Whether the class has any operation of that name.</summary>
    public bool Has(string name) => plain.ContainsKey(name) || withText.ContainsKey(name);

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
