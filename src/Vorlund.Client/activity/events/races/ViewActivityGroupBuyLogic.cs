using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The group buy's packs: what the buy is about, and each pack with its buyers, its contents and its buy or claim. A buy
/// or a claim draws the packs again; the texts stay as they were drawn.
/// </summary>
public sealed class ViewActivityGroupBuyLogic : UIViewDataBind, IActivityPanel
{
    public static ViewActivityGroupBuyLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public GroupBuy? detailInfo;

    public static void RefreshPanel() => instance.Live()?.RefreshDialog();

    /// <summary>Asks, then buys a pack of the group buy <paramref name="activity"/> for its price; the server takes the gold.</summary>
    public static void Buy(int activity, ACGroupBuy pack) =>
        AGameTools.ShowSeconConfirm(AGameTools.GetStringContentFormat("activity_groupBuy_confirm", pack.title.ToI18NString(), pack.desc2.ToI18NString()),
            () => ViewMainActivityCenterLogic.BuyActivityItem(activity, pack.index));

    public void RefreshDialog()
    {
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() => detailInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.groupBuy) as GroupBuy;

    protected override void Bind(DataBind element)
    {
        if (detailInfo is null)
            return;
        switch (element.key)
        {
            case "activity_introduce":
                element.SetText(detailInfo.desc.ToI18NString());
                break;
            case "title":
                element.SetText(detailInfo.name.ToI18NString());
                break;
        }
    }
}
