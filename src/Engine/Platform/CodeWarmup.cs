using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wuzzletop.Engine.Platform;

/// <summary>
/// Compiles code before its first call. Each method is compiled when first called, some tenth of
/// a millisecond apiece, so the first cutscene that plays a sound and calls a method pays for a
/// score of them in one frame. Compiled in a step of the loading screen, the frame that first
/// runs them runs them at once. Compiling a method runs its type's initialiser, so this runs on
/// the thread that would have run them first: the frames' own.
/// </summary>
public static class CodeWarmup
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every method of these types and of the types nested in them.</summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
            Prepare(type);
    }

    /// <summary>Compiles every method of the types of one namespace of an assembly.</summary>
    public static void PrepareNamespace(Assembly assembly, string name) =>
        Prepare(assembly.GetTypes().Where(t => t.Namespace == name && !t.IsNested));

    static void Prepare(Type type)
    {
        // Open generic code is compiled per type argument, when first used with one.
        if (type.ContainsGenericParameters || type.IsInterface)
            return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Compile(method.MethodHandle);
        // A type initialiser runs, once, when the type is first used; it is never called.
        foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
            Compile(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Prepare(nested);
    }

    static void Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Methods the runtime itself provides, or that cannot be compiled alone: they compile
            // on first call as before.
        }
    }
}
