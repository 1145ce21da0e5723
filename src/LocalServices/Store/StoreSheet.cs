/*
 * Shows one product with its price and passes the player's choice to the caller when it closes.
 * Open fills the sheet and hooks its closing; the two pay buttons record a choice and then close
 * it, while any other way out leaves the initial Cancel in place.
 */
namespace PellinoMagnar.LocalServices;

/// <summary>The local store's own purchase screen, which says that nothing is charged.</summary>
public sealed class StoreSheet : UICommon
{
    private Choice m_choice = Choice.Cancel;

    public enum Choice
    {
        Cancel,
        Pay,
        PayLater,
    }

    /// <param name="onAnswer">Called once, as the sheet closes. Every way out but the two buttons cancels.</param>
    public static StoreSheet Open(StoreProduct product, Action<Choice> onAnswer)
    {
        StoreSheet sheet = _open<StoreSheet>("LocalServices/StoreSheet");
        sheet.show(product);
        sheet.OnClose = () => onAnswer(sheet.m_choice);
        return sheet;
    }

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnPay", () => choose(Choice.Pay));
        _tryLinkButton("BtnPayLater", () => choose(Choice.PayLater));
        _setCloseButton("BtnCancel");
    }

    private void show(StoreProduct product)
    {
        // The part after the last dot names the resources: "com.pellinomagnar.gem1" gives the
        // sprite "product_gem1" and the text "STORE_PRODUCT_GEM1". An id without a dot is used
        // whole.
        string name = product.ID[(product.ID.LastIndexOf('.') + 1)..];
        if (_tryLink("ImgProduct", out Image picture))
            picture.Sprite = ResourceSys.GetSprite("UI/Shop/product_" + name);
        if (_tryLink("TxtName", out Text title))
            title.Value = StringTable.GetText("STORE_PRODUCT_" + name.ToUpperInvariant());
        if (_tryLink("TxtPrice", out Text price))
            price.Value = product.PriceText;
        if (_tryLink("TxtPayLater", out Text payLater))
            payLater.Value = StringTable.Format("STORE_SHEET_PAY_LATER", LocalStore.PaymentDelay.TotalSeconds);
    }

    private void choose(Choice choice)
    {
        // Set before closing, because the close handler reads it.
        m_choice = choice;
        Close();
    }
}
