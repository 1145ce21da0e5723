using System.Globalization;

namespace PellinoMagnar.Screens;

/// <summary>A counter of one currency, with a button that leads to the shop.</summary>
public abstract class UISubStageWallet(string iconPath) : InGameBehaviour
{
    protected Image _imgIcon = null!;
    protected Text _txtAmount = null!;

    public Action? OnClickGoToShop { get; set; }

    public void Setup()
    {
        _imgIcon = Node.Require<Image>(iconPath);
        _txtAmount = Node.Require<Text>("Text_Value");
        _txtAmount.Value = "0";
        _tryLinkUIButton("Button_Add", () => OnClickGoToShop?.Invoke());
    }
}

/// <summary>The counter of the chapter's coins.</summary>
public sealed class UISubStageCoin() : UISubStageWallet("Gold")
{
    public void UpdateAmount(BigNumber amount) => _txtAmount.Value = amount.GetTextForBox();

    public void UpdateCurrencyIcon(Sprite? sprite) => _imgIcon.Sprite = sprite;
}

/// <summary>The counter of gems.</summary>
public sealed class UISubStageCash() : UISubStageWallet("Gem")
{
    public void UpdateAmount(long amount) => _txtAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
}
