namespace Vorlund.Client.Shops;

/// <summary>Marks a tab of the shop with the tab type that it shows, the page that it opens and its badge.</summary>
public sealed class ShopTabTypeSerialization : Component
{
    public ShopTabType shopTabType = ShopTabType.VIP_CARD;
    public Node? page;
    public Node? badge;
}

/// <summary>Marks a category toggle of the gift packs.</summary>
public sealed class SaleCategorySerialization : Component
{
    public SaleCategory saleCatety = SaleCategory.NONE;
}

/// <summary>One page of the shop. It fills itself from the shop's goods whenever it is shown, and hands purchases on.</summary>
public abstract class ExchangeTab : Component
{
    public Node? redHintPanel;
    public Label? redHintText;

    public ShopTabType CurrentTab { get; protected set; } = ShopTabType.VIP_CARD;

    protected static ExchangeController Shop => ExchangeController.Instance;

    public abstract void RefreshData();

    public virtual int GetRedHintCount() => 0;

    public virtual void SetRedHint()
    {
        var count = GetRedHintCount();
        redHintPanel?.SetActive(count > 0);
        redHintText?.Text = Amounts.Format(count);
    }

    protected override void OnEnable() => RefreshData();
}
