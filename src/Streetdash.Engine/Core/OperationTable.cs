using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// The public operations of one behaviour class as compiled delegates, indexed by the number of their name.
/// Built once per class at its first construction (as a scene is built), so a send costs one look-up of its name and
/// an array read: no reflection, no hashing of the text, no allocation, and no compiling of the call, which is
/// compiled while the table is built.
/// </summary>
public sealed class OperationTable
{
    private static readonly ConcurrentDictionary<Type, OperationTable> Tables = new();
    private readonly Action<Behaviour>?[] plain;
    private readonly Action<Behaviour, string>?[] withText;

    private OperationTable(Type type)
    {
        var plainById = new Dictionary<int, Action<Behaviour>>();
        var textById = new Dictionary<int, Action<Behaviour, string>>();
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            var declaring = method.DeclaringType;
            if (declaring == null || !typeof(Behaviour).IsAssignableFrom(declaring) || declaring == typeof(Behaviour)) continue;
            if (method.IsGenericMethodDefinition || method.IsSpecialName) continue;
            var parameters = method.GetParameters();
            int id = OperationNames.Declare(method.Name);
            // One operation per name and shape: the first of a name found.
            if (parameters.Length == 0 && !plainById.ContainsKey(id))
                plainById.Add(id, Caller<Action<Behaviour>>(type, method, typeof(Behaviour)));
            else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string) && !textById.ContainsKey(id))
                textById.Add(id, Caller<Action<Behaviour, string>>(type, method, typeof(Behaviour), typeof(string)));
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

    /// <summary>The parameterless operation of that name, or null; run on a behaviour of another class it throws.</summary>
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

    // A call of the operation as a small method of its own, closed over an unused first argument (a delegate calls
    // that without the argument shuffle a static method needs). The target is cast to the class, so on a behaviour
    // of another class it throws instead of calling into the wrong object. Hosted apart from any module with
    // restricted visibility checks, the method is compiled as its delegate is made (the checks are made then), that
    // is while the table is built, never in the frame of a first send. With no test before the call, a small
    // operation is compiled into it whole with what it calls (a call behind a test counts as half as likely to run
    // and stays a call, and the operation and its rarely taken paths are then compiled in the frames that first
    // run them).
    private static T Caller<T>(Type type, MethodInfo method, params Type[] parameters) where T : Delegate
    {
        var code = new DynamicMethod(method.Name, typeof(void), [typeof(object), .. parameters], restrictedSkipVisibility: true);
        var il = code.GetILGenerator();
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        if (parameters.Length == 2) il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Callvirt, method);
        if (method.ReturnType != typeof(void)) il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Ret);
        return (T)code.CreateDelegate(typeof(T), null);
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
