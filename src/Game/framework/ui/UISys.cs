using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>
/// The root of all screens: the UI camera, the layer of static screens and the layer of popups. The children of the
/// popup layer are the popup stack, the last one on top.
/// </summary>
public sealed class UISys : Component
{
    public const string PREFABPATH = "UI/UISys";
    public const string NAME = "UISys";

    private Camera m_uiCam = null!;
    private Node m_trmStatic = null!;
    private Node m_trmPopup = null!;

    /// <summary>The open popups. One that plays its close animation no longer counts.</summary>
    public int CountPopup => m_trmPopup.Children.Count;

    /// <summary>Finds the root, making it first if the scene has none.</summary>
    public static bool TryGet([NotNullWhen(true)] out UISys? uiSys) => tryGet(out uiSys);

    public static UISys? CreateOnce() => tryGet(out UISys? uiSys) ? uiSys : null;

    /// <summary>The lowest open popup, or part of one, that is a <typeparamref name="T"/>.</summary>
    public static bool TryGetPopupUI<T>([NotNullWhen(true)] out T? ui) where T : class
    {
        ui = CreateOnce()?.m_trmPopup.GetInChildren<T>();
        return ui is not null;
    }

    public static void SetClearBlack()
    {
        if (!tryGet(out UISys? uiSys))
            return;

        uiSys.m_uiCam.Clear = CameraClear.SolidColor;
        uiSys.m_uiCam.ClearColor = Color.Black;
    }

    public void SetClearFlagNone(int depth) => setCamState(CameraClear.Nothing, depth);

    public void SetClearFlagNone() => SetClearFlagNone((int)MathF.Round(m_uiCam.Depth));

    /// <summary>Switching it off and on puts the UI camera after every other camera of its depth.</summary>
    public void RefreshCam()
    {
        m_uiCam.Enabled = false;
        m_uiCam.Enabled = true;
    }

    public Vector2 CalcWorldPositionFromTouchPoint(Vector2 input) => m_uiCam.ScreenToWorld(input);

    public void RegisterUI(UICommon uiCommon)
    {
        if (uiCommon.UILayer != UIRegisterType.POPUP)
        {
            registerUI(uiCommon, m_trmStatic);
            return;
        }

        registerUI(uiCommon, m_trmPopup);

        // The log then tells what a player had open before a fault, and a script can follow the popups.
        SystemLog.Write($"Opens {uiCommon.GetType().Name}");
        foreach (UICommon screen in screensOf(m_trmStatic))
            screen.OnNewPopup(CountPopup);
    }

    public void OnDestroyedPopupUI(UICommon popup)
    {
        SystemLog.Write($"Closed {popup.GetType().Name}");
        foreach (UICommon screen in screensOf(m_trmStatic))
            screen.OnDeletePopup(CountPopup);
    }

    public UICommon? GetTopPopup() => m_trmPopup.Children is [.., Node top] ? top.Get<UICommon>() : null;

    /// <summary>Closes the popups that are open now, bottom first. One that a callback opens stays open.</summary>
    public void CloseAllPopup(bool muteCloseSound)
    {
        foreach (UICommon popup in screensOf(m_trmPopup))
        {
            if (popup.Node.Parent == m_trmPopup)
                popup.Close(muteCloseSound);
        }
    }

    /// <summary>Removes every screen without closing it: no close callback, sound or animation.</summary>
    public void CloseAll()
    {
        UtilCode.DestroyAllChild(m_trmStatic);
        UtilCode.DestroyAllChild(m_trmPopup);
    }

    protected override void OnStart()
    {
        Node.Persistent = true;
        RefreshCam();
    }

    private static bool tryGet([NotNullWhen(true)] out UISys? uiSys)
    {
        uiSys = Runtime.Current.Scene.Find(NAME) is { } root ? root.Get<UISys>() : createInstance();
        return uiSys is not null;
    }

    private static UISys? createInstance()
    {
        if (ResourceSys.CreateInstance(PREFABPATH) is not { } root)
            return null;

        root.Name = NAME;
        UISys uiSys = root.GetOrAdd<UISys>();
        uiSys.initComponents();
        return uiSys;
    }

    /// <summary>A copy, since what the screens are told may open or close others.</summary>
    private static UICommon[] screensOf(Node layer) =>
        [.. layer.Children.Select(child => child.Get<UICommon>()).OfType<UICommon>().Where(screen => screen.IsAlive())];

    private void initComponents()
    {
        m_uiCam = Node.Require<Camera>();
        m_uiCam.Clear = CameraClear.Nothing;
        m_uiCam.LayerMask = UIDef.LAYERMASK_UI;
        m_trmStatic = Node.Require("Static");
        m_trmPopup = Node.Require("Popup");
    }

    private void setCamState(CameraClear clear, int depth) => (m_uiCam.Clear, m_uiCam.Depth) = (clear, depth);

    private void registerUI(UICommon uiCommon, Node parent)
    {
        uiCommon.Node.SetParent(parent);
        Canvas canvas = uiCommon.Node.Require<Canvas>();
        canvas.Camera = m_uiCam;
        if (!uiCommon.FixedSortOrder && parent.Children is [.., Node below, _] && below.Get<Canvas>() is { } previous)
            canvas.SortOrder = Math.Max(canvas.SortOrder, previous.SortOrder + 1);
    }
}
