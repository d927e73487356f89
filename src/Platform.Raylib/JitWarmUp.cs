using System.Reflection;
using System.Runtime.CompilerServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Compiles the game's code on a background thread of low priority, once the first frame is up, so
/// that entering a level or opening a screen for the first time does not stop the frame loop while
/// its code is compiled. Methods that cannot be compiled ahead (open generics, abstract, external)
/// are left to the first call. Generic types closed over value types that the code names (in fields,
/// signatures and locals: a list of vectors, a dictionary of structs) are compiled too, as no shared
/// code serves them; and the game may add rehearsals, run first, for what reflection alone cannot
/// reach (a JSON reader builds its accessors on first use).
/// </summary>
public static class JitWarmUp
{
    static Thread? thread;

    /// <summary>Methods compiled so far by the warm-up.</summary>
    public static int Compiled { get; private set; }

    /// <summary>Starts compiling every method of <paramref name="assemblies"/> (once per process).</summary>
    public static void Start(params Assembly[] assemblies) => Start(Array.Empty<Action>(), assemblies);

    /// <summary>
    /// Runs <paramref name="rehearsals"/> (each must be safe off the frame's thread; one that throws is
    /// skipped), then compiles every method of <paramref name="assemblies"/>; once per process.
    /// </summary>
    public static void Start(IReadOnlyList<Action> rehearsals, params Assembly[] assemblies)
    {
        if (thread != null) return;
        thread = new Thread(() =>
        {
            foreach (var rehearse in rehearsals)
            {
                try { rehearse(); }
                catch (Exception) { }
            }
            compile(assemblies);
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "JIT warm-up" };
        thread.Start();
    }

    /// <summary>Waits until the warm-up has compiled everything it will (at once when none was started).</summary>
    public static void WaitUntilDone() => thread?.Join();

    static void compile(Assembly[] assemblies)
    {
        var closed = new HashSet<Type>();
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            catch (Exception) { continue; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                MethodBase[] methods;
                try { methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)).ToArray(); }
                catch (Exception) { continue; }
                foreach (var method in methods)
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
                        || (method.Attributes & MethodAttributes.PinvokeImpl) != 0 || method.IsStatic && method.IsConstructor) continue;
                    collectClosed(method, closed);
                    prepare(method, null);
                }
                try
                {
                    foreach (var f in type.GetFields(all)) addClosed(f.FieldType, closed);
                }
                catch (Exception) { }
            }
        }
        // Compiling one closed type can name no new ones here: the set is walked once.
        foreach (var type in closed)
        {
            var args = type.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
            MethodBase[] methods;
            try { methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)).ToArray(); }
            catch (Exception) { continue; }
            foreach (var method in methods)
                if (!method.IsAbstract && !method.ContainsGenericParameters && !(method.IsStatic && method.IsConstructor)) prepare(method, args);
        }
    }

    static void prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        try
        {
            if (instantiation == null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            Compiled++;
        }
        // A method that cannot be compiled ahead is compiled at its first call, as without the warm-up.
        catch (Exception) { }
    }

    /// <summary>Adds the generic types over value types that a method's signature and locals name.</summary>
    static void collectClosed(MethodBase method, HashSet<Type> closed)
    {
        try
        {
            foreach (var p in method.GetParameters()) addClosed(p.ParameterType, closed);
            if (method is MethodInfo info) addClosed(info.ReturnType, closed);
            var body = method.GetMethodBody();
            if (body != null)
                foreach (var local in body.LocalVariables) addClosed(local.LocalType, closed);
        }
        catch (Exception) { }
    }

    static void addClosed(Type type, HashSet<Type> closed)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (!type.IsGenericType || type.ContainsGenericParameters) return;
        var args = type.GetGenericArguments();
        if (args.Any(a => a.IsValueType)) closed.Add(type);
        foreach (var a in args) addClosed(a, closed);
    }
}
