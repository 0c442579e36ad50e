/*
 * Lists the gift packs of the current activity, one OperationsShopCell each. Every change of the
 * activity details runs RefreshDialog, and StartEnd reads the detail again and refills the grid.
 * The static fields carry a pack's options, earlier picks and limit to the choice dialog, which
 * reads them as it is created.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using Choice = Vorlund.Client.Activities.OperationsShopActvtInfo.CanSelectShopItem;

namespace Vorlund.Client.Activities;

/// <summary>The operations centre's gift shop: packs for money, each with its contents, limit and end of sale.</summary>
public sealed class ViewOperationsShopView : UIViewDataBind, IActivityPanel
{
    public const string ChoiceView = "YLZX_gift_select", ContentsView = "YLZX_gift_more";

    // What the choice dialog is handed.
    public static List<Choice> canSelectShopItem = [];
    public static List<int> hasSelectShopItemId = [];
    public static int SelectLimit;

    public Node rewardsGrid = null!;

    public ActivityDetailInfo? detailInfo;
    public OperationsShopActvtInfo? info;

    public void RefreshDialog()
    {
        StartBegin();
        StartEnd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
        // Taken off with the view, or the static notification would go on calling a destroyed
        // panel.
        WhenDestroyed(() => ANotifications.onActivityDetailInfoChange -= RefreshDialog);
    }

    protected override void StartEnd()
    {
        detailInfo = activityInfo.CurrentDetail;
        if (detailInfo is null)
            return;
        // A detail of another kind leaves info null and the grid as it was.
        info = detailInfo as OperationsShopActvtInfo;
        if (info is null)
            return;
        NetFileManager.UseNetImage(GetDataBind("bigImage")?.MyImage, info.bigImage);
        var packs = info.operationShopItems;
        GameUtility.SetList<OperationsShopCell>(packs.Count, rewardsGrid, rewardsGrid.Children[0], (cell, index) => cell.UpdateUI(packs[index]));
    }
}
