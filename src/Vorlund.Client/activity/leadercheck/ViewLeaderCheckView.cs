/*
 * Draws the leader assessment from the static leaderCheckData and sends the apply for its reward.
 * Bind fills each element according to its key, and RefreshView redraws after a push. StartEnd
 * joins the countdown and OnDisable leaves it. The apply button calls Send; the reply is handled
 * in two steps, the first storing its byte in sendResult and the second closing the dialog when
 * that byte is zero.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The leader assessment: its first two targets, each met or not, the total counted, the countdown to its end, and the apply
/// for its reward, greyed once received. A successful apply closes it; the server's next push tells the new state.
/// </summary>
public sealed partial class ViewLeaderCheckView : UIViewDataBind
{
    public const string DialogName = "activity_OwnerAssessment";
    public const string Template = "default/Game/Prefabs/UIView/activity_OwnerAssessment";
    /// <summary>
    /// The one state the view tells apart: any other value counts as not received, with the button
    /// in its normal look and panel_2 shown.
    /// </summary>
    private const int Received = 2;

    public static readonly Color MetText = Color.FromBytes(255, 235, 188), UnmetText = Color.FromBytes(192, 192, 192);

    public static ViewLeaderCheckView? instance;
    public static byte sendResult;

    public Timer? timer;
    public Label? time;
    public Button? btn;

    /// <summary>
    /// Until the first push each read makes a new default object, so drawing needs no null checks,
    /// but a change written to it would be lost.
    /// </summary>
    private static LeaderCheckData Data => leaderCheckData ?? new LeaderCheckData();

    public static void Send() => ANetManager.SocketGameSend(INSTRUCTION_LEADERCHECK);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_LEADERCHECK)]
    public static void SendLeaderCheckHandler(NetStream stream) => sendResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_LEADERCHECK)]
    public static void SendLeaderCheckHandlerDoEvent()
    {
        // The player may have closed the dialog before the reply came, so it is closed only if
        // still open.
        if (sendResult == 0 && AUIManager.IsDialogOpen(DialogName))
            AUIManager.CloseDialog(DialogName);
    }

    public void RefreshView()
    {
        DrawAgain();
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(time, elapsedSeconds, totalSeconds);

    /// <summary>The countdown's end closes the assessment.</summary>
    public void CloseOnEnd() => AUIManager.CloseDialog(DialogName);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        var data = Data;
        switch (element.key)
        {
            case "number":
                element.SetText(AGameTools.GetStringContentFormat("List_zongshuliang", data.itemCount.ToString(CultureInfo.InvariantCulture)));
                break;
            case "text_btn_apply":
                element.SetText(AGameTools.GetStringContentFormat(data.state == Received ? "Havetoreceive" : "apply"));
                break;
            case "btn_apply":
                btn = element.Button;
                AGameTools.MakeButtonGrayOrNormal(btn, gray: data.state == Received);
                element.OnClick(Send);
                break;
            case "time":
                // Kept for SetTimer, which writes the countdown into this label.
                time = element.Text;
                break;
            // The last character picks the target: for text_abosstips2, '2' - '1' is 1, the second
            // in the list. When there is none, the guard fails, no case matches and the element
            // stays as it was.
            case "text_abosstips1" or "text_abosstips2" when Target(element.key) is { } target:
                element.SetText(AGameTools.GetStringContentFormat(target.content));
                // Only red, green and blue change; the element keeps its own alpha.
                element.Text.Color = (target.isOK ? MetText : UnmetText) with { A = element.Text.Color.A };
                break;
            case "img_abossgou1" or "img_abossgou2" when Target(element.key) is { } target:
                AGameTools.SetImageSprite(element.Image, AGameTools.GetStringContentFormat(target.isOK ? "gou_r21" : "cross_r19"));
                break;
            case "panel_1":
                // Together with panel_2 this forms a pair: one shows once the reward is received,
                // the other before.
                element.SetActive(data.state == Received);
                break;
            case "panel_2":
                element.SetActive(data.state != Received);
                break;
        }
    }

    protected override void StartEnd()
    {
        // Leaving any earlier timer first keeps a repeated start from attaching the handlers
        // twice.
        Detach();
        // An assessment that is not open gets no timer, and so neither a countdown nor the
        // automatic close.
        timer = Data.isOpen ? TimerManager.GetTimerWithType(Data.timer.type) : null;
        if (timer is null)
            return;
        timer.AddFixedIntervalEvent(SetTimer);
        timer.AddTimerDoneEvent(CloseOnEnd);
    }

    protected override void OnDisable()
    {
        // CloseOnEnd closes by dialog name, so a handler left behind could close a dialog of that
        // name opened later.
        Detach();
        base.OnDisable();
    }

    /// <summary>The first target for a key ending in 1, the second for one ending in 2; null when the check has fewer.</summary>
    private static LeaderCheckTarget? Target(string key) => Data.curMsg.ElementAtOrDefault(key[^1] - '1');

    private void Detach()
    {
        // Both handlers go together, matching the pair added in StartEnd; with no timer nothing
        // happens.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(CloseOnEnd);
    }
}
