using System.Reflection;
using System.Runtime.CompilerServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Compiles the game's code on a background thread of low priority, once the first frame is up, so
/// that entering a level or opening a screen for the first time does not stop the frame loop while
/// its code is compiled. Methods that cannot be compiled ahead (open generics, abstract, external)
/// are left to the first call.
/// </summary>
public static class JitWarmUp
{
    static Thread? thread;

    /// <summary>Methods compiled so far by the warm-up.</summary>
    public static int Compiled { get; private set; }

    /// <summary>Starts compiling every method of <paramref name="assemblies"/> (once per process).</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (thread != null) return;
        thread = new Thread(() => compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "JIT warm-up" };
        thread.Start();
    }

    static void compile(Assembly[] assemblies)
    {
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
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        Compiled++;
                    }
                    // A method that cannot be compiled ahead is compiled at its first call, as without the warm-up.
                    catch (Exception) { }
                }
            }
        }
    }
}
