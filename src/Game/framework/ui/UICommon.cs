using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>
/// The base of every screen and popup. It registers with <see cref="UISys"/> when it is created, and the parts named
/// "BtnClose" and "BtnDimmClose" close it. A screen is never reopened: each opening makes a new one.
/// </summary>
public class UICommon : Component
{
    protected string? _dkOpenSound = FixedSound.OPEN_UI;
    protected UISys _uiSys = null!;

    /// <summary>Runs at most once, while the screen is still on its layer.</summary>
    public Action? OnClose { get; set; }

    /// <summary>Runs however the screen goes, closed or not.</summary>
    public Action? OnUIDestoyed { get; set; }

    /// <summary>From the first close on, the screen takes no input and ignores further closes.</summary>
    public bool IsClosing { get; private set; }

    public virtual UIRegisterType UILayer => UIRegisterType.POPUP;

    /// <summary>True keeps the template's sort order instead of stacking above the screen opened before.</summary>
    public virtual bool FixedSortOrder => false;

    public virtual bool IgnoreBackButtonInput => false;

    /// <summary>Tells a static screen that a popup has opened; the count includes it.</summary>
    public virtual void OnNewPopup(int totalPopupCount) { }

    /// <summary>Tells a static screen that a popup is gone, which is after its close animation.</summary>
    public virtual void OnDeletePopup(int totalPopupCount) { }

    public void Close(bool muteCloseSound = false) => _onClose(true, muteCloseSound);

    public void CloseWithoutNotification(bool muteCloseSound = false) => _onClose(false, muteCloseSound);

    protected static T _open<T>(string path) where T : UICommon, new()
    {
        Node root = ResourceSys.CreateInstance(path)
            ?? throw new InvalidOperationException($"{typeof(T).Name} has no template at '{path}'.");
        root.Name = typeof(T).Name;
        T screen = root.GetOrAdd<T>();
        screen._onInitComponent();
        return screen;
    }

    protected static T _openPopup<T>(string subPath) where T : UICommon, new() => _open<T>(_popupPath(subPath));

    protected static T _openStatic<T>(string subPath) where T : UICommon, new() => _open<T>(_staticPath(subPath));

    protected static string _popupPath(string subPath) => "InGameView/PopupUI/" + subPath;

    protected static string _staticPath(string subPath) => "InGameView/StaticUI/" + subPath;

    /// <summary>Where a screen links its parts, right after it has been created.</summary>
    protected virtual void _onInitComponent() { }

    protected override void OnCreate()
    {
        _uiSys = UISys.CreateOnce() ?? throw new InvalidOperationException("No screen can open without UISys.");
        _uiSys.RegisterUI(this);
        _setCloseButton("BtnClose");
        _setCloseButton("BtnDimmClose");
    }

    protected override void OnEnable() => _uiSys.RefreshCam();

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(_dkOpenSound))
            SoundSystem.PlaySound(_dkOpenSound);
    }

    protected override void OnDestroy()
    {
        if (UILayer == UIRegisterType.POPUP)
            _uiSys.OnDestroyedPopupUI(this);
        OnUIDestoyed?.Invoke();
    }

    protected void _onClose(bool withNoti, bool muteCloseSound)
    {
        if (IsClosing || Node.IsDestroyed)
            return;

        IsClosing = true;
        Node.AcceptsInput = false;

        // Guarded, because a screen that stayed open now could never be closed again.
        if (withNoti && OnClose is not null)
            Runtime.Guard(OnClose);
        if (!muteCloseSound)
            SoundSystem.PlaySound(FixedSound.CLOSE_UI);

        Node.SetParent(_uiSys.Node, keepWorldPlacement: true);
        if (Node.Get<Animator>() is not { } animator)
        {
            Node.Destroy();
            return;
        }

        animator.SetTrigger(UIDef.TRG_CLOSE);
        Node.Require<Canvas>().SortOrder = 0;
        foreach (SortingGroup group in Node.GetAllInChildren<SortingGroup>())
            group.SortOrder = 1;
        Node.Destroy(UIDef.WAITANIEFFSEC);
    }

    protected void _offOpenSound() => _dkOpenSound = null;

    protected void _overrideOpenSound(string dkOpenSound) => _dkOpenSound = dkOpenSound;

    protected int _getSortOrder() => Node.Require<Canvas>().SortOrder;

    /// <summary>Scales a canvas that was laid out at another size so that its height fills the screen.</summary>
    protected void setupScreenScaler() => Node.Scale = new Vector2(Screen.Height / Node.Height);

    protected bool _tryGetLinkInfo([NotNullWhen(true)] out UIComponentLinkInfo? linkInfo)
    {
        linkInfo = Node.Get<UIComponentLinkInfo>();
        if (linkInfo is null)
            SystemLog.Error("Error ui component link info");
        return linkInfo is not null;
    }

    /// <inheritdoc cref="UIComponentLinkInfo.TryLink"/>
    protected bool _tryLink<T>(string name, out T component) where T : class
    {
        component = null!;
        return _tryGetLinkInfo(out UIComponentLinkInfo? linkInfo) && linkInfo.TryLink(name, out component);
    }

    protected bool _tryLinkButton(string name, Action onClick, out Button button)
    {
        button = null!;
        return _tryGetLinkInfo(out UIComponentLinkInfo? linkInfo) && linkInfo.TryLinkButton(name, onClick, out button);
    }

    protected bool _tryLinkButton(string name, Action onClick) => _tryLinkButton(name, onClick, out _);

    /// <summary>Makes the part of that name close the screen, if there is such a part.</summary>
    protected void _setCloseButton(string name)
    {
        if (_tryGetLinkInfo(out UIComponentLinkInfo? linkInfo) && linkInfo.ExistLink(name))
            linkInfo.TryLinkButton(name, () => Close());
    }
}
