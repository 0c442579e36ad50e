using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The monthly sign-in: a grid of the month's days with their rewards, the VIP days tagged. It is the Supply Office's dialog and,
/// under the centre's own name for it, the welfare centre's monthly panel. A player without VIP is told of a VIP day's bonus.
/// </summary>
public sealed class ViewMonthSignLogic : UIViewDataBind, IActivityPanel
{
    public const string DialogName = "monthSignView";
    private const float TipDelay = 0.1f;
    private const byte VipActive = 1;

    public static ViewMonthSignLogic? instance;
    private static bool isShowActiveVIP = true;

    public Checkreward? fixedCheckreward;
    public ListView? rewardList;

    /// <summary>False spares the player the VIP tip at the next showing only.</summary>
    public static bool IsShowActiveVIP
    {
        set => isShowActiveVIP = value;
    }

    public static SignInRewardInfo? Calendar => NewActivitySignInLogic.Calendar(NewActivitySignInLogic.Month);

    /// <summary>Whether today's day of the month can be signed.</summary>
    public static bool GetCanReceive() => signInRewardMapper.Count > 1 && NewActivitySignInLogic.CanSign(Calendar);

    public void RefreshDialog() => RefreashDialog();

    public void RefreashDialog()
    {
        RefreshDataBind("store_list");
        StartEnd();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var calendar = Calendar;
        fixedCheckreward = calendar is null ? null : NewActivitySignInLogic.DayRow(calendar, calendar.checkCount);
        if (isShowActiveVIP && fixedCheckreward is { vip: > 0 } day && vipInfo.state != VipActive && calendar?.isChecked == 0)
            Tweens.After(TipDelay, () => ShowTipsInner(day), this);
        isShowActiveVIP = true;
    }

    protected override void StartEnd()
    {
        var count = Calendar?.checkCount ?? 0;
        GetDataBind("sign_time")?.SetLocalized(count > 1 ? "ThisMonthCumulativeSign2" : "ThisMonthCumulativeSign", count);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "store_list")
            return;
        rewardList = element.Inside<ListView>();
        rewardList.GetComponent<ViewMonthSignAdapter>()?.Destroy();
        rewardList.Adapter = rewardList.Node.AddComponent<ViewMonthSignAdapter>();
    }

    /// <summary>The VIP tip names the level of the day and the multiple of its reward.</summary>
    private static void ShowTipsInner(Checkreward day) => ViewVipActiveLogic.Show(AGameTools.GetStringContentFormat(
        "signtips_vipActivate", day.vip.ToString(CultureInfo.InvariantCulture), day.multiple.ToString(CultureInfo.InvariantCulture)));
}
