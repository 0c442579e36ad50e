/*
 * Shows the two stamina supplies and sends their claims. StartBegin takes the details from the
 * activity mapper and looks up both reward items; Bind then fills the elements by key, the left
 * side from the fields ending in 1 and the right side from those ending in 2. BindClaim sets up
 * each button, and a tap asks for the reward with the side as its index, 0 for left and 1 for
 * right.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>Two supplies of stamina side by side, each claimable in its own time of the day, as the server tells.</summary>
public sealed class ViewActivityAddStrengthLogic : UIViewDataBind, IActivityPanel
{
    public static ViewActivityAddStrengthLogic? instance;

    /// <summary>
    /// Starts as an empty record, so Bind can read it before any details have come.
    /// </summary>
    public VigorSupplyInfo vigorSupplyInfo = new();
    public Item? reward1, reward2;

    public void RefreshDialog()
    {
        StartBegin();
        RefreshDataBind();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        // Missing details keep the record and items shown before.
        if (activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.vigorSupply) is not VigorSupplyInfo record)
            return;
        vigorSupplyInfo = record;
        reward1 = ADataAtlasManager.GetDataWithTypeById<Item>(record.rewardItemId1);
        reward2 = ADataAtlasManager.GetDataWithTypeById<Item>(record.rewardItemId2);
        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, record.bigImage);
    }

    protected override void Bind(DataBind element)
    {
        var record = vigorSupplyInfo;
        switch (element.key)
        {
            case "title":
                // The title comes from the activity list's current entry, while the other texts
                // come from the details.
                element.SetText(AGameTools.GetStringContentFormat(activityInfo.curActivityInfo.name));
                break;
            case "activity_info":
                element.SetText(AGameTools.GetStringContentFormat(record.desc));
                break;
            case "activity_time_left":
                element.SetText(AGameTools.GetStringContentFormat(record.timeDesc1));
                break;
            case "activity_time_right":
                element.SetText(AGameTools.GetStringContentFormat(record.timeDesc2));
                break;
            case "item_icon1":
                // The icon's key draws the whole reward cell, so the background, value frame and
                // value text have no cases of their own.
                ShowReward(reward1, 1);
                break;
            case "item_icon2":
                ShowReward(reward2, 2);
                break;
            case "item_nmb1":
                element.SetText(record.count1);
                break;
            case "item_nmb2":
                element.SetText(record.count2);
                break;
            case "btnget_left":
                BindClaim(element, record, 0, record.rewardState1, record.rewardItemId1, record.count1);
                break;
            case "btnget_right":
                BindClaim(element, record, 1, record.rewardState2, record.rewardItemId2, record.count2);
                break;
            case "text_btnget_left":
                // Only a received supply reads as taken; one that is not yet claimable has the
                // same text as a claimable one and differs by its grey button.
                element.SetLocalized(record.rewardState1 == RewardState.received ? "Havetoreceive" : "receive");
                break;
            case "text_btnget_right":
                element.SetLocalized(record.rewardState2 == RewardState.received ? "Havetoreceive" : "receive");
                break;
        }
    }

    private void ShowReward(Item? item, int side)
    {
        // An id without an item leaves the cell as the layout has it.
        if (item is null)
            return;
        // Side 1 fills "item_icon1", "icon_bg1", "cell_valuable1" and "face_value1"; the layout
        // must number its elements this way.
        var n = side.ToString(CultureInfo.InvariantCulture);
        CommonItemRewardCell.ShowItem(item, GetDataBind("item_icon" + n)?.Image, GetDataBind("icon_bg" + n)?.Image,
            GetDataBind("cell_valuable" + n)?.Image, GetDataBind("face_value" + n)?.Text);
    }

    /// <summary>A side that cannot be claimed now is grey and takes no tap; its claim names its reward for the popup.</summary>
    private static void BindClaim(DataBind element, ActivityDetailInfo shown, int side, RewardState state, string itemId, int count)
    {
        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: state != RewardState.canReceive);
        element.OnClick(() =>
        {
            // Item "120" with a count of 50 gives "#120#50". The field is static and shared with
            // the other panels, so it is written at the tap, just before the request.
            ViewMainActivityCenterLogic.rewardList = "#" + itemId + "#" + count.ToString(CultureInfo.InvariantCulture);
            ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(shown), side, 0);
        });
    }
}
