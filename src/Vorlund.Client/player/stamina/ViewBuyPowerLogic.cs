/*
 * Shows the stamina purchase dialog and sends its order, which carries no price or amount.
 * StartEnd draws the price and remaining purchases, and RefreashView runs it again on the open
 * dialog.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Buys stamina with gold, as often a day as the VIP level allows.</summary>
public sealed class ViewBuyPowerLogic : UIViewDataBind
{
    public static ViewBuyPowerLogic? instance;

    private static int Price => AGameTools.EmptyStringToInt(ADataAtlasManager.GetRow<Item>("add_physicalStrength_50").goldPrice);

    public static void SendBuyStaminaMessage() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_BUY_STAMINA);

    public static void RefreashView() => instance.Live()?.StartEnd();

    protected override void StartBegin() => instance = this;

    /// <summary>
    /// There is no check of the key, so any button bound here puts the current price in
    /// AUILogic.cost.
    /// </summary>
    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += () => AUILogic.cost = Price;

    protected override void StartEnd()
    {
        // With 5 allowed and 5 made, 0 are left and the buy button turns gray.
        var left = stamina.maxTimes - stamina.bugTimes;
        AUILogic.ShowPrice(this["prize_num"].Text, Price, Color.White);
        AGameTools.MakeButtonGrayOrNormal(this["btn_buy"].Button, gray: left <= 0);
        this["vip_info"].SetLocalized("buyPower_vipInfo", vipInfo.level, AGameTools.NumTotalString("/", stamina.maxTimes, left));
    }
}
