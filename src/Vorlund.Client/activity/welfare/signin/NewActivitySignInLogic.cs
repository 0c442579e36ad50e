using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The seven-day sign-in of the welfare centre: seven days with their rewards, the days signed ticked and greyed, today's
/// marked while it waits. It also owns the claim of a sign-in day, from any sign-in view, and the tests behind the red points.
/// </summary>
public sealed class NewActivitySignInLogic : WeekSignInView, IActivityPanel
{
    public const int Week = 0;
    public const int Month = 1;
    private const string Detail = "SignInItemDetail";

    public static NewActivitySignInLogic? instance;
    public static sbyte getSignRewardResult;

    public static SignInRewardInfo? Calendar(int kind) => signInRewardMapper.GetValueOrDefault(kind);

    /// <summary>The reward row of a day of a calendar, or null.</summary>
    public static Checkreward? DayRow(SignInRewardInfo? calendar, int day) =>
        calendar?.checkMapper.TryGetValue(day, out var id) == true ? ADataAtlasManager.GetDataWithTypeById<Checkreward>(id) : null;

    /// <summary>Whether today's day of the week can be signed.</summary>
    public static bool GetCanReceive() => signInRewardMapper.Count > 0 && CanSign(Calendar(Week));

    public static bool CanSign(SignInRewardInfo? calendar) =>
        isCrossServerWar != AGameConst.CrossServerType.CrossAfter && calendar is { isChecked: 0 } && calendar.checkCount >= 0
        && calendar.checkCount < calendar.checkMapper.Count;

    public static void GetSignInReward(int kind) => ViewSignInLogic.GetSignInReward(kind);

    /// <summary>Opens the reward of a day, which can be claimed there only if it is today's and not yet signed.</summary>
    public static void ShowSignInItemDetail(int kind, int day)
    {
        var calendar = Calendar(kind);
        if (WelfareItems.FirstReward(DayRow(calendar, day)?.reward) is not { } reward)
            return;
        ViewSignInItemDetailLogic.fixedItemId = reward.Item.id;
        ViewSignInItemDetailLogic.signType = kind;
        ViewSignInItemDetailLogic.canReceive = calendar is not null && day == calendar.checkCount && calendar.isChecked == 0;
        AGameTools.ShowDialog(Detail);
    }

    public static void CloseThisDialog(long buildingId) => instance.Live()?.Close();

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_SIGNIN_REWARD)]
    public static void GetSignRewardHandler(NetStream stream)
    {
        ADebug.Log("[GetSignReward responsed]");
        getSignRewardResult = (sbyte)stream.ReadByte();
    }

    /// <summary>The state push of the claim has come first, so the day just signed is the one before the count.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_SIGNIN_REWARD)]
    public static void GetSignRewardHandlerDoEvent()
    {
        if (getSignRewardResult != 0)
            return;
        if (instance.Live() is { IsActiveAndEnabled: true } week)
        {
            var from = week.GetDataBind("signIn_box" + (Calendar(Week)?.checkCount ?? 0).ToString(CultureInfo.InvariantCulture));
            week.RefreshDialog();
            ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();
            FlySigned(Week, from?.Node);
        }

        if (ViewMonthSignLogic.instance.Live() is { IsActiveAndEnabled: true } month)
        {
            var signed = (Calendar(Month)?.checkCount ?? 0) - 1;
            var cell = month.rewardList.Live()?.Node.Find(signed.ToString(CultureInfo.InvariantCulture));
            month.RefreashDialog();
            ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();
            FlySigned(Month, cell);
        }

        AUIManager.CloseDialog(Detail);
    }

    private static void FlySigned(int kind, Node? from)
    {
        var calendar = Calendar(kind);
        if (calendar is not null && from.Exists() && WelfareItems.FirstReward(DayRow(calendar, calendar.checkCount - 1)?.reward) is { } reward)
            WelfareItems.Fly(reward.Item, from.Position);
    }

    public void RefreshDialog()
    {
        RefreshDataBind();
        StartEnd();
    }

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        ShowDaysSigned();
        var signed = Calendar(Week)?.isChecked == 1;
        if (GetDataBind("btn_accept") is { } accept)
            AGameTools.MakeButtonGrayOrNormal(accept.Button, gray: signed, canClick: true);

        GetDataBind("txt_accept")?.SetLocalized(signed ? "newactivity022" : "newactivity021");
    }

    protected override void OpenDay(int day) => ShowSignInItemDetail(Week, day);
}
