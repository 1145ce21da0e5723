namespace PellinoMagnar.Screens;

/// <summary>The name of the manager place that is shown, between the arrows that lead to its neighbours.</summary>
public sealed class UISubManagerPlaceNavigator : Component
{
    private Text m_txtCurrentPlace = null!;

    public Action? OnClickFloorUp { get; set; }

    public Action? OnClickFloorDown { get; set; }

    public static UISubManagerPlaceNavigator CreateAt(Node rect)
    {
        UISubManagerPlaceNavigator navigator = rect.GetOrAdd<UISubManagerPlaceNavigator>();
        navigator.m_txtCurrentPlace = rect.Require<Text>("Text_CurrentPlace");
        rect.Require<Button>("FloorNav/Button_l").OnClick = () => navigator.OnClickFloorUp?.Invoke();
        rect.Require<Button>("FloorNav/Button_r").OnClick = () => navigator.OnClickFloorDown?.Invoke();
        return navigator;
    }

    public void UpdateDepartment(UpgradePopupData data) => m_txtCurrentPlace.Value = data.Title;
}
