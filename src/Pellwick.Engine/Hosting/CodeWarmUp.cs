using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Engine.Hosting;

/// <summary>
/// Compiles code before its first call, so that the first frame that runs it does not wait for the compiler. Meant for a background
/// thread while the player looks at something else.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags ALL_METHODS =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The methods of the chosen types and of the types nested in them, such as those that hold their lambdas.</summary>
    public static void Compile(Assembly assembly, Func<Type, bool> choose)
    {
        foreach (var type in assembly.GetTypes().Where(type => choose(OutermostOf(type)) && !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(ALL_METHODS).Concat<MethodBase>(type.GetConstructors(ALL_METHODS)))
            {
                // Type initialisers are left to run on the thread that first needs them.
                if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true } || method.GetMethodBody() is null)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // What cannot be compiled ahead is compiled when it is first called, as it would have been.
                }
            }
        }
    }

    private static Type OutermostOf(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }
}
