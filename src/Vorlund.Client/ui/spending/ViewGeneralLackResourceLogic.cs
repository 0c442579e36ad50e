/*
 * Fills the dialog from the static record in AResourceLackCheck and wires its two buttons, one to
 * the caller's confirmEvent and one to OpenSource. OpenSource reads the record again when it runs,
 * not when the dialog is filled, so a reset or refill in between changes where the player is sent.
 */
namespace Vorlund.Client.UI;

/// <summary>Lists what <see cref="AResourceLackCheck"/> holds, and offers to fetch it or to pay gold in its place.</summary>
public sealed class ViewGeneralLackResourceLogic : UIViewDataBind
{
    /// <summary>The states of the resource items dialog, in the order of its tabs.</summary>
    private static readonly string[] resourceTabs = ["Toggle1", "Toggle3", "Toggle2", "Toggle4", "Toggle5"];

    public Label prize => this["prize_levelup"].Text;

    public Label btnName => this["text_levelup"].Text;

    public void Show(Action? confirmEvent, string btnText, int price)
    {
        foreach (var (resource, amount) in AResourceLackCheck.Lacks)
        {
            this["panel_" + resource].SetActive(amount > 0);
            this["num_" + resource].SetText(AGameTools.ToResourceString(amount));
        }
        ShowItem();
        btnName.Text = AGameTools.GetStringContentFormat(btnText);
        prize.Text = AGameTools.ToGoldResourceString(price);
        AUILogic.MarkIfShortOfGold(prize, price);
        this["btn_jumpto"].OnClick(() => CloseAnd(OpenSource));
        this["btn_levelup_imme"].OnClick(() => CloseAnd(confirmEvent));
    }

    private void ShowItem()
    {
        // The recorded number is needed minus owned, so it drops below zero when the player has
        // spare: 3 needed and 5 owned gives -2. Returning here also avoids looking up an Item row
        // for the empty id that Init leaves.
        var lacksItem = AResourceLackCheck.needItemNum > 0;
        this["panel_item"].SetActive(lacksItem);
        if (!lacksItem)
            return;
        this["num_item"].SetText(AResourceLackCheck.needItemNum);
        this["need_item_icon"].SetIcon(ADataAtlasManager.GetRow<Item>(AResourceLackCheck.needItemId).iconId);
    }

    private static void OpenSource()
    {
        // The first lacking resource's place in Lacks serves as both toggleIndex and the index
        // into resourceTabs, so the two orders must match. If metal comes first, the index is 1
        // and the state "Toggle3".
        var tab = Array.FindIndex(AResourceLackCheck.Lacks, lack => lack.Amount > 0);
        // A missing item takes precedence over missing resources, and the shop also serves when no
        // resource is lacking.
        if (tab < 0 || AResourceLackCheck.needItemNum != 0)
        {
            ViewBackpackLogic.ShowBacppackShopViewWithCategory(BackpackShopCategory.HotSell);
            return;
        }
        ViewResPropsMainLogic.toggleIndex = tab;
        AUILogic.ShowViewInState("resPropsMain", resourceTabs[tab]);
    }
}
