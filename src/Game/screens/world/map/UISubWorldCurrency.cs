namespace PellinoMagnar.Screens;

/// <summary>A coin counter above the map. An empty wallet is not shown.</summary>
public sealed class UISubWorldCurrency : Component
{
    private Text m_txtValue = null!;

    public void Setup() => m_txtValue = Node.Require<Text>("Text_Value");

    public void UpdateValue(BigNumber amount)
    {
        Node.Active = !amount.IsZero;
        m_txtValue.Value = amount.GetTextDisplay();
    }
}
