using System.Reflection;
using System.Runtime.CompilerServices;

namespace Chillorama.Desktop;

/// <summary>
/// Compiles the game's code ahead of its first call, on a worker thread while the loading screen shows.
/// Otherwise the frame that first opens a level pays for compiling its behaviours, its set-up and the
/// renderer's paths for what it holds: tens of milliseconds in one frame. Nothing is run, only compiled;
/// methods that cannot be compiled without knowing their type arguments are left to their first call.
/// </summary>
internal static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                  BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling every method of <paramref name="assemblies"/>; the task ends when all are done.</summary>
    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        var count = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                count += Compile(type);
        return count;
    });

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    static int Compile(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        var count = 0;
        foreach (var method in type.GetMethods(Declared))
            if (TryCompile(method)) count++;
        foreach (var constructor in type.GetConstructors(Declared))
            if (TryCompile(constructor)) count++;
        return count;
    }

    static bool TryCompile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or InvalidOperationException)
        {
            return false;
        }
    }
}
