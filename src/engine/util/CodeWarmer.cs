using System.Reflection;
using System.Runtime.CompilerServices;

namespace GlowTrail.Engine;

/// <summary>
/// Compiles the methods of chosen types on a background thread, ahead of their first call, so that
/// the frame that first opens a window does not wait for the compiler. Each method is compiled once,
/// optimised, as it would have been on that frame. Generic methods and generic types are left to
/// their first call: their instances are not known ahead.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Type> s_asked = [];
    private static Task s_warming = Task.CompletedTask;
    private static int s_prepared;

    static CodeWarmer() => StaticState.Register(s_asked.Clear);

    /// <summary>Methods compiled ahead so far in this process; for measuring.</summary>
    public static int Prepared => Volatile.Read(ref s_prepared);

    /// <summary>
    /// Starts compiling the methods of those types, of the types declared in them and of their bases
    /// within the same assemblies, on a background thread, after what was asked before. A type asked for once is not compiled again.
    /// Call on the frame loop's thread.
    /// </summary>
    public static Task WarmInBackground(IEnumerable<Type> types)
    {
        var fresh = new List<Type>();
        foreach (var type in types)
            for (var t = type; t != null && t.Assembly == type.Assembly; t = t.BaseType)
                AddWithNested(t, fresh);
        if (fresh.Count == 0)
            return s_warming;
        return s_warming = s_warming.ContinueWith(_ => Warm(fresh), TaskScheduler.Default);
    }

    /// <summary>A type and the types declared in it: the compiler's own for its routines and lambdas among them.</summary>
    private static void AddWithNested(Type type, List<Type> fresh)
    {
        if (!s_asked.Add(type))
            return;
        fresh.Add(type);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            AddWithNested(nested, fresh);
    }

    /// <summary>Compiles the declared methods and constructors of those types on the calling thread; the count compiled.</summary>
    public static int Warm(IEnumerable<Type> types)
    {
        var prepared = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    prepared += Prepare(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic)
                    prepared += Prepare(constructor.MethodHandle);
        }
        Interlocked.Add(ref s_prepared, prepared);
        return prepared;
    }

    private static int Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A method the runtime will not compile ahead (a runtime-provided body, one it cannot load
            // here) is compiled, if ever, when called; warming is only ever a head start.
            return 0;
        }
    }
}
