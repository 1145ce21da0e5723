namespace PellinoMagnar.Screens;

/// <summary>The tabs that the player chose last. They are never saved.</summary>
public static class UIPlayData
{
    private static Dictionary<string, int> Values => Runtime.Current.State<Choices>().m_dicNameInt;

    public static void SetToggleValue(string uiTitle, int val) => Values[uiTitle] = val;

    public static UpgradeToggleIndex GetToggleIndex(string uiTitle) =>
        (UpgradeToggleIndex)Values.GetValueOrDefault(uiTitle);

    private sealed class Choices
    {
        public readonly Dictionary<string, int> m_dicNameInt = [];
    }
}
