using System.Reflection;
using System.Runtime.CompilerServices;
using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Desktop;

/// <summary>
/// Compiles, on another thread once the stage is built, the code that a first tap and the first opening of each
/// screen run: the engine's input, drawing and controls, the screens, the tasks and services behind them, and the
/// play data and tables that they read. Then it reads the templates of the popups that the two bars open. Each first
/// would otherwise compile in its own frame for 10 to 25 ms, and read its template for up to 20.
/// </summary>
/// <remarks>
/// The stage's own code is left to be compiled as it runs, which it does from the first frame of play. Other
/// templates are read when they are first needed: all of them at once would leave the collector more to do than the
/// frames can spare, and hold what the player may never open. It begins while the loading screen still covers the
/// stage: begun with play, the collections that its reading brought on fell in the first frames that the player sees.
/// </remarks>
internal static class FirstSights
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] s_gameNamespaces =
    [
        typeof(UIShop).Namespace!, typeof(InGameTask).Namespace!, typeof(TaskOfMail).Namespace!,
        typeof(InGamePlayData).Namespace!, typeof(GameData).Namespace!, typeof(TaskObject).Namespace!,
        typeof(UICommon).Namespace!, typeof(BigNumber).Namespace!,
    ];

    /// <summary>Opened by the buttons of the two bars, or by what those open at once.</summary>
    internal static readonly string[] BarPopups =
    [
        "InGameView/PopupUI/Shop/UIShop", "InGameView/PopupUI/Boost/UIBoostPopup", "InGameView/PopupUI/Boost/UIAdBoost",
        "LocalServices/UILocalVideo", "InGameView/PopupUI/WorldMap/UIWorld",
        "InGameView/PopupUI/WorldMap/UISubWorldStageView_01", "InGameView/PopupUI/WorldMap/UISubWorldStageView_02",
        "InGameView/PopupUI/WorldMap/UISubWorldMoveConfirm", "InGameView/PopupUI/Mail/UIMail",
        "InGameView/PopupUI/Menu/UIMenu", "InGameView/PopupUI/Banner/UIFront_Income2x",
        "InGameView/PopupUI/Banner/UIFront_StarterPack", "InGameView/PopupUI/Banner/UIFront_GemSale",
    ];

    public static void Prepare(ResourceStore resources)
    {
        // Compiled to native code as it ships, the game has nothing left to compile.
        if (RuntimeFeature.IsDynamicCodeCompiled)
            compileAhead();
        foreach (string path in BarPopups)
            resources.Load<Template>(path);
    }

    private static void compileAhead()
    {
        IEnumerable<Type> types = typeof(Runtime).Assembly.GetTypes()
            .Concat(typeof(LocalServiceSet).Assembly.GetTypes())
            .Concat(typeof(GameApp).Assembly.GetTypes().Where(type => s_gameNamespaces.Contains(type.Namespace)));
        foreach (Type type in types.Where(type => !type.ContainsGenericParameters))
            Compile(type);
    }

    /// <summary>Compiles the methods and constructors declared by <paramref name="type"/>, unless generic.</summary>
    internal static void Compile(Type type)
    {
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            compile(method);
    }

    private static void compile(MethodBase method)
    {
        bool hasCode = !method.IsAbstract && !method.ContainsGenericParameters
            && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
            && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl);
        if (!hasCode)
            return;

        // A virtual method has no entry point of its own until one is asked for, and until then preparing it does
        // nothing: overrides, the iterators' MoveNext and every interface method would be compiled in the frame.
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
