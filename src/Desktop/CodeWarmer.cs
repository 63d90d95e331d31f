using System.Reflection;
using System.Runtime.CompilerServices;

namespace LetterTown.Desktop;

/// <summary>
/// Compiles the methods of the assemblies the first frames run on a background thread while the window and its
/// device are made, so the main thread finds them compiled instead of compiling each on its first call.
/// </summary>
internal static class CodeWarmer
{
    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies) Warm(assembly);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warmer" };
        thread.Start();
    }

    private static void Warm(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
                    || (method.MethodImplementationFlags & MethodImplAttributes.Runtime) != 0) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception) { /* a method that cannot be compiled ahead is compiled on its first call, as usual */ }
            }
        }
    }
}
