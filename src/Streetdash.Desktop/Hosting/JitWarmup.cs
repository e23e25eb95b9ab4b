using System.Reflection;
using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Builds every behaviour class's table of operations and compiles the game's own methods on a background thread
/// while the first screens show, so a scene's load and its first frame do not stop to compile the code they run for
/// the first time (most of a cold frame's cost; the operations of the game-over screen's classes alone took 20 ms).
/// </summary>
internal static class JitWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.Instance | BindingFlags.Static;

    public static void Start()
    {
        // What every frame runs first (the host, the engine, the behaviours), then the content builders, which
        // only run when a scene loads.
        string[] order = ["Streetdash.Desktop", "Streetdash.Engine", "Streetdash.Game", "Streetdash.Content"];
        var assemblies = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Streetdash", StringComparison.Ordinal) == true)
            .OrderBy(a => Array.IndexOf(order, a.GetName().Name) is var i && i >= 0 ? i : order.Length)
            .ToArray();
        var thread = new Thread(() => Prepare(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "warm-up",
        };
        thread.Start();
    }

    private static void Prepare(Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToArray();
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
        // Then the tables, once the first scene has built its own: the later scenes' classes are ready before they load.
        foreach (var type in types)
            if (!type.IsAbstract && typeof(Behaviour).IsAssignableFrom(type)) OperationTable.For(type);
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or InvalidOperationException)
        {
            // A method the runtime cannot compile ahead (a native import, say) is simply compiled on first call.
        }
    }
}
