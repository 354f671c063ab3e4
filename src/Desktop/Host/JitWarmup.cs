using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>
/// Compiles the game's own code on a background thread while the player is still on the first
/// screen: otherwise each scene's builders, controllers and drawing code are compiled the first
/// time it is swapped in, in that very frame (tens of ms on a first visit).
/// </summary>
public static class JitWarmup
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>This host and raylib's bindings: the renderer, whose first draw of a new kind of thing is in the swap frame.</summary>
    public static Assembly[] HostAssembly => new[] { typeof(JitWarmup).Assembly, typeof(Raylib_cs.Raylib).Assembly };

    /// <summary>The game's assemblies: engine, game, sprites and sound, this host.</summary>
    public static Assembly[] GameAssemblies => new[]
    {
        typeof(Engine.Core.World).Assembly, typeof(Game.GameSetup).Assembly,
        typeof(Assets.SpriteLibrary).Assembly, typeof(JitWarmup).Assembly,
    };

    /// <summary>Starts compiling on a low-priority thread; the task gives the number of methods compiled.</summary>
    public static Task<int> Start(IReadOnlyList<Assembly> assemblies)
    {
        var done = new TaskCompletionSource<int>();
        var thread = new Thread(() =>
        {
            try { done.SetResult(Run(assemblies)); }
            catch (Exception e) { Log.Warn($"Warming up the code stopped: {e.Message}"); done.SetResult(0); }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "jit-warmup" };
        thread.Start();
        return done.Task;
    }

    /// <summary>Compiles every non-generic method with a body; returns how many.</summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        int count = 0;
        foreach (var assembly in assemblies)
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                    if (TryPrepare(method)) count++;
            }
        return count;
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            // A native call's marshalling stub is made on its first call too; made here instead.
            if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) Marshal.Prelink((MethodInfo)method);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        // A method the runtime will not compile ahead (a few compiler-made ones) is compiled when first called, as before.
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException
            or BadImageFormatException or MissingMethodException or FileNotFoundException or EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }
}
