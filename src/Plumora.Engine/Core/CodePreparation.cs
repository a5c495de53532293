using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumora.Engine;

/// <summary>
/// Compiles code ahead of its first call, on a thread of its own. The first tap that opens a screen would otherwise compile
/// every method that the screen runs for the first time, all in one frame, and that frame would stutter.
/// Compiling a method may make the static fields that it reads, on this thread: those of the game and the engine are plain values
/// that need no game, which the language lets be made at any time before their first use.
/// </summary>
public static class CodePreparation
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the methods of <paramref name="types"/>; the game goes on meanwhile.</summary>
    /// <param name="rehearsals">
    /// Work that needs no game, done once afterwards on the same thread. The generic code that a method runs for value types,
    /// such as a nullable tuple or a query over characters, cannot be compiled ahead with the method: only its first call
    /// compiles it. Done once here, it is ready for the frame that needs it.
    /// </param>
    public static Task Start(IEnumerable<Type> types, params Action[] rehearsals)
    {
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            foreach (var type in types)
            {
                try
                {
                    Prepare(type);
                }
                catch (Exception)
                {
                    // What is not compiled now is compiled on its first call, as it would have been anyway: an error here must
                    // not end the game.
                }
            }

            foreach (var rehearsal in rehearsals)
            {
                try
                {
                    rehearsal();
                }
                catch (Exception)
                {
                    // As above: it would only have been compiled on its first call.
                }
            }

            ready.SetResult();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code preparation",
        };
        thread.Start();
        return ready.Task;
    }

    /// <summary>The types of an assembly whose namespace is one of <paramref name="namespaces"/> or lies within one.</summary>
    public static IEnumerable<Type> In(Assembly assembly, params string[] namespaces)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            types = partly.Types;
        }

        return types.OfType<Type>().Where(type => type.Namespace is { } name
            && namespaces.Any(wanted => name == wanted || name.StartsWith(wanted + ".", StringComparison.Ordinal)));
    }

    private static void Prepare(Type type)
    {
        // Open generic code is compiled for each use, and cannot be ahead.
        if (type.ContainsGenericParameters || type.IsInterface)
            return;

        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters
                || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
                || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
                continue;

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // The next method may still be compiled.
            }
        }
    }
}
