using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The popup of a season activity's gift packs: when they go on sale, and, once they are, the way to the gift shop in the
/// main activity centre. Without gift packs it closes at once.
/// </summary>
public sealed class SeasonActivity_GiftInfoView : UIViewDataBind
{
    public const string DialogName = "SeasonGift_tips";

    public static SeasonActivity_GiftInfoView? instance;

    public Label? name, time_num, desc;
    public Button? btn_noOpen, btn_goSee;
    public SeasonGiftInfo? info;
    public SeasonInfo? sinfo;

    public void RefreshDialog() => DrawAgain();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        sinfo = ViewSeasonActivityCenterLogic.Selected;
        info = sinfo is { hasGiftAct: true } ? sinfo.giftInfo : null;
        if (info is null)
            AUIManager.CloseDialog(DialogName);
    }

    protected override void Bind(DataBind element)
    {
        if (info is null)
            return;
        switch (element.key)
        {
            case "title":
                name = element.Text;
                break;
            case "reward_des":
                desc = element.Text;
                break;
            case "time_num":
                time_num = element.Text;
                element.SetText(AGameTools.GetStringContentFormat(info.giftActTime, info.giftActDay));
                break;
            case "btn_noOpen":
                btn_noOpen = element.Button;
                element.SetActive(info.giftActState == SeasonGiftInfo.Coming);
                element.OnClick(Close);
                break;
            case "btn_goSee":
                btn_goSee = element.Button;
                element.SetActive(info.giftActState == SeasonGiftInfo.OnSale);
                element.OnClick(GoSee);
                break;
        }
    }

    /// <summary>Closes the season and opens the main centre on the gift shop.</summary>
    private void GoSee()
    {
        var shop = info!.actId;
        AUIManager.CloseDialog(DialogName);
        AUIManager.CloseDialog(ViewSeasonActivityCenterLogic.SeasonView);
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            activityInfo.curActivityId = shop;
            ViewMainActivityCenterLogic.GetActivityDetailInfo(shop, needSummaryList: false);
        });
    }
}
