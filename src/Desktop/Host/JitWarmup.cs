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

    /// <summary>
    /// This host, raylib's bindings and the engine whose data the renderer reads: the drawing code,
    /// whose first draw of a new kind of thing is in the swap frame.
    /// </summary>
    public static Assembly[] HostAssembly => new[] { typeof(JitWarmup).Assembly, typeof(Raylib_cs.Raylib).Assembly, typeof(Engine.Core.World).Assembly };

    /// <summary>The game's assemblies: engine, game, sprites and sound, this host.</summary>
    public static Assembly[] GameAssemblies => new[]
    {
        typeof(Engine.Core.World).Assembly, typeof(Game.GameSetup).Assembly,
        typeof(Assets.SpriteLibrary).Assembly, typeof(JitWarmup).Assembly,
    };

    // The rasteriser runs only when a sprite is not in the disk cache, and a cold cache warms it up
    // itself (SvgWarmUp); preparing it here loaded the SVG library into every run (1.3 MB resident).
    // The drawing library's font lookup runs only where fontconfig is missing.
    static readonly Type[] LeftCold = { typeof(Assets.SvgRasterizer), typeof(Assets.SkiaFontLookup) };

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

    /// <summary>
    /// Compiles every non-generic method with a body, and the collections over structs the fields
    /// hold (a list of tuples, a dictionary of textures: each is code of its own, made on first
    /// use); returns how many.
    /// </summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        int count = 0;
        var collections = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters || LeftCold.Contains(type)) continue;
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                    if (TryPrepare(method)) count++;
                foreach (var field in type.GetFields(Declared))
                    if (OwnCode(field.FieldType) && collections.Add(field.FieldType)) count += PrepareInstantiation(field.FieldType);
            }
        return count;
    }

    // Over reference types a generic's code is shared and long compiled; over a struct it is made for that struct.
    static bool OwnCode(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters && type.GenericTypeArguments.Any(a => a.IsValueType);

    /// <summary>A constructed generic type's methods and those of its nested types (its enumerators, key and value views).</summary>
    static int PrepareInstantiation(Type type)
    {
        int count = 0;
        var args = type.GenericTypeArguments;
        var nested = type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Where(n => n.IsGenericTypeDefinition && n.GetGenericArguments().Length == args.Length)
            .Select(n => { try { return n.MakeGenericType(args); } catch (ArgumentException) { return null; } });
        foreach (var t in nested.Prepend(type).OfType<Type>())
        {
            var handles = t.GenericTypeArguments.Select(a => a.TypeHandle).ToArray();
            foreach (var method in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
                if (TryPrepare(method, handles)) count++;
        }
        return count;
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    static bool TryPrepare(MethodBase method, RuntimeTypeHandle[]? instantiation = null)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            // A native call's marshalling stub is made on its first call too; made here instead.
            if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) Marshal.Prelink((MethodInfo)method);
            else if (instantiation != null) RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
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
