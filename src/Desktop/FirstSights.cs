using System.Reflection;
using System.Runtime.CompilerServices;

namespace PellinoMagnar.Desktop;

/// <summary>
/// Compiles the code of the screens, and of the tasks and services behind them, on another thread once the stage is in
/// sight. Their first opening would otherwise compile it in its own frame, for some 25 ms a popup.
/// </summary>
/// <remarks>
/// The rest of the game is compiled as it runs: compiling all of it ahead would cost some 9 MB. Templates are not read
/// ahead either, since what reading them leaves to collect makes the frames wait for the collector.
/// </remarks>
internal static class FirstSights
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] s_namespaces =
        [typeof(UIShop).Namespace!, typeof(InGameTask).Namespace!, typeof(TaskOfMail).Namespace!];

    public static void Prepare()
    {
        IEnumerable<Type> types = typeof(GameApp).Assembly.GetTypes()
            .Where(type => s_namespaces.Contains(type.Namespace) && !type.ContainsGenericParameters);
        foreach (Type type in types)
        {
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                compile(method);
        }
    }

    private static void compile(MethodBase method)
    {
        bool hasCode = !method.IsAbstract && !method.ContainsGenericParameters
            && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
            && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl);
        if (hasCode)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
