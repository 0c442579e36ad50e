using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Activities;

/// <summary>
/// The week's sign-in as a dialog of the Supply Office: the seven days and their rewards, drawn once as it opens. Today's
/// reward is claimed from its day's details; the dialog shows the claim when it is opened again.
/// </summary>
public sealed class ViewSignInLogic : WeekSignInView
{
    public const string DialogName = "signInView";

    public static ViewSignInLogic? instance;

    /// <summary>Claims today's day of a calendar: 0 the week's, 1 the month's.</summary>
    public static void GetSignInReward(int kind) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_SIGNIN_REWARD, stream => stream.WriteInt32(kind));

    /// <summary>Opens the reward of a day of the week, which can be claimed there only if it is today's and not yet signed.</summary>
    public static void ShowSignInItemDetail(int day) => NewActivitySignInLogic.ShowSignInItemDetail(NewActivitySignInLogic.Week, day);

    protected override void StartBegin() => instance = this;

    protected override void StartEnd() => ShowDaysSigned();

    protected override void OpenDay(int day) => ShowSignInItemDetail(day);
}
