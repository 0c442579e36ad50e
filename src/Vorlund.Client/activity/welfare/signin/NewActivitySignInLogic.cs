using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The seven-day sign-in of the welfare centre: seven days with their rewards, the days signed ticked and greyed, today's
/// marked while it waits. It also owns the claim of a sign-in day, from any sign-in view, and the tests behind the red points.
/// </summary>
public sealed class NewActivitySignInLogic : UIViewDataBind, IActivityPanel
{
    public const int Week = 0, Month = 1;
    public const int Days = 7;
    private const string Detail = "SignInItemDetail";

    /// <summary>The marks of the day to sign, by day.</summary>
    private static readonly string[] Marks =
        ["toggle_frist", "toggle_second", "toggle_third", "toggle_forth", "toggle_fifth", "toggle_sixth", "toggle_seventh"];

    private static readonly Color SignedDay = new(0.2509804f, 0.2509804f, 0.2509804f, 1);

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

    public static void GetSignInReward(int kind) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_SIGNIN_REWARD, stream => stream.WriteInt32(kind));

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
        var calendar = Calendar(Week);
        var count = calendar?.checkCount ?? 0;
        GetDataBind("text_continueSign")?.SetLocalized(count > 1 ? "signIn_2" : "signIn", count);
        var signed = calendar?.isChecked == 1;
        if (GetDataBind("btn_accept") is { } accept)
            AGameTools.MakeButtonGrayOrNormal(accept.Button, gray: signed, canClick: true);

        GetDataBind("txt_accept")?.SetLocalized(signed ? "newactivity022" : "newactivity021");
    }

    protected override void Bind(DataBind element)
    {
        var calendar = Calendar(Week);
        var count = calendar?.checkCount ?? 0;
        var mark = Array.IndexOf(Marks, element.key);
        if (mark >= 0)
        {
            element.SetActive(count == mark && calendar?.isChecked == 0);
            return;
        }

        if (DayOf(element.key, "panel_hook") is { } hooked)
        {
            element.SetActive(count >= hooked);
            SetRewardColorGray(count >= hooked, hooked);
        }
        else if (DayOf(element.key, "res_nmb") is { } counted)
        {
            element.SetText(WelfareItems.FirstReward(DayRow(calendar, counted - 1)?.reward) is { } reward ? "x" + reward.Count : "");
        }
        else if (DayOf(element.key, "signIn_box") is { } boxed)
        {
            RefreshItem(calendar, boxed);
        }
        else if (DayOf(element.key, "btn_sign") is { } tapped)
        {
            element.OnClick(() => ShowSignInItemDetail(Week, tapped - 1));
        }
    }

    /// <summary>Greys a signed day; a day that is not signed is left as it is.</summary>
    public void SetRewardColorGray(bool gray, int day)
    {
        if (!gray)
            return;
        var n = day.ToString(CultureInfo.InvariantCulture);
        foreach (var key in new[] { "cell_bg", "signIn_box", "num_bg", "btn_sign" })
            (GetDataBind(key + n)?.Image as MyImage)?.SetGray(true);
        GetDataBind("day" + n)?.Text.Color = SignedDay;
    }

    private void RefreshItem(SignInRewardInfo? calendar, int day)
    {
        if (WelfareItems.FirstReward(DayRow(calendar, day - 1)?.reward) is not { } reward)
            return;
        var n = day.ToString(CultureInfo.InvariantCulture);
        WelfareItems.Show(reward.Item, GetDataBind("signIn_box" + n)?.Image, GetDataBind("cell_bg" + n)?.Image,
            GetDataBind("cell_valuable" + n)?.Image, GetDataBind("face_value" + n)?.Text);
    }

    /// <summary>The day of a key that is a prefix followed by a day's number, or null.</summary>
    private static int? DayOf(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= Days
            ? day
            : null;
}
