using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Shops;

/// <summary>Tells the player of a new VIP level, and offers VIP time while none runs.</summary>
public sealed class ViewViplevelUpShowLogic : UIViewDataBind
{
    public const string DialogName = "vip_levelup";
    public const string TemplatePath = "default/Game/Prefabs/UIView/vip_levelup";

    /// <summary>The level before and after; set before the dialog opens.</summary>
    public static int leftNum, rightNum;

    private Image? icon;
    private Label? vipLeft, vipRight;

    /// <summary>A change of level after the first push opens the dialog, once the main screen stands.</summary>
    public static void OnLevelChanged(int before, int after)
    {
        if (before == 0 || before == after || ViewHUDLogic.Instance is null)
            return;
        (leftNum, rightNum) = (before, after);
        AUIManager.OpenDialog(TemplatePath);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "hero_icon":
                icon = element.Image;
                break;
            case "text_vipnumleft":
                vipLeft = element.Text;
                break;
            case "text_vipnumright":
                vipRight = element.Text;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_activateNow")
            button.OnClick.Add(ViewVipLogic.PrepareVipTimeItems);
    }

    protected override void StartEnd()
    {
        vipLeft?.Text = leftNum.ToString(CultureInfo.InvariantCulture);
        vipRight?.Text = rightNum.ToString(CultureInfo.InvariantCulture);
        if (vipInfo.state == VipInfo.Active && GetDataBind("btn_activateNow")?.Button is { } activate)
        {
            activate.OnClick.Set(() => AGameTools.ShowTip("vip_Activated"));
        }

        foreach (var dialog in new[] { ViewUsePropsLogic.DialogName, ViewVipLogic.DialogName, "generaBuyWindow" })
            AUIManager.CloseDialog(dialog);
        icon?.Sprite = AGameTools.GetHeadIcon(icon, userInfo.iconId, 0);
        GetDataBind("btn_see")?.OnClick(Close);
        BGuide.Instance.SetPlayerInput(true);
    }
}
