namespace Vorlund.Client.Shops;

/// <summary>A tip that VIP time would add to what the player is doing, with the way to VIP time items.</summary>
public sealed class ViewVipActiveLogic : UIViewDataBind
{
    public const string DialogName = "generalTips_vipActivate";

    public static ViewVipActiveLogic? instance;

    public Label? tips;

    /// <summary>Opens the tip with a text of the opener, already localized.</summary>
    public static void Show(string text)
    {
        AUILogic.ShowView(DialogName);
        instance.Live()?.tips?.Text = text;
    }

    protected override void StartBegin() => instance = this;

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "Btn_sure")
            button.OnClick.Add(() =>
            {
                ViewVipLogic.PrepareVipTimeItems();
                AUIManager.CloseDialog(DialogName);
            });
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
