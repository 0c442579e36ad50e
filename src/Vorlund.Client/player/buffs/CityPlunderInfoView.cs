using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

/// <summary>Shows what has been plundered from the city, and how much can be at each level.</summary>
public sealed class CityPlunderInfoView : UIViewDataBind
{
    public static CityPlunderInfoView? instance;

    private static Action? plunderDataAction;
    private static int result;

    public ListView mGrid = null!;
    public List<Label> resText = [];
    public Label timerText = null!;

    private CountdownDisplay countdown = null!;

    /// <summary>Asks the server. The action runs when the answer is there, unless another request follows first.</summary>
    public static void GetPlunderData(Action? action = null)
    {
        plunderDataAction = action;
        ADebug.Log(action is null ? "-------GetPlunderData" : "-------GetPlunderData Action");
        ANetManager.SocketGameSend(INSTRUCTION_PLUNDER_DATA);
    }

    /// <summary>Asks for the allowance anew after a battle report has come, which the player did not ask for, so no spinner shows.</summary>
    public static void RefreshPlunderData()
    {
        plunderDataAction = null;
        ADebug.Log("-------GetPlunderData");
        ANetManager.SocketGameSendWithNoWaitingUI(INSTRUCTION_PLUNDER_DATA);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_PLUNDER_DATA)]
    public static void PlunderDataHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.Log($"-------Plunder Data Handler  result》》{result}");
        if (result != 0)
            return;

        ADebug.Log("-------Plunder Data Success");
        PlunderSummary.Data.ReadFromNet(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_PLUNDER_DATA)]
    public static void PlunderDataHandlerDoEvent()
    {
        if (result != 0)
            return;

        plunderDataAction?.Invoke();
        ANotifications.OnPlunderDataChange();
    }

    public void RefreashDialog()
    {
        PlunderSummary.Show(this);
        foreach (var (label, amount) in resText.Zip(PlunderSummary.Data.msgList))
            label.Text = AGameTools.ToResourceString(amount);
        countdown.Follow(PlunderSummary.Countdown);
    }

    protected override void StartBegin()
    {
        instance = this;
        countdown = new CountdownDisplay(timerText, textId: PlunderSummary.CountdownText);
        WhenDestroyed(countdown.Stop);
        ANotifications.onPlunderDataChange += RefreashDialog;
        WhenDestroyed(() => ANotifications.onPlunderDataChange -= RefreashDialog);
    }

    protected override void StartEnd()
    {
        mGrid.Show<LimitAdapter>();
        RefreashDialog();
    }

    private sealed class LimitAdapter : ItemsAdapter<Resourcesplunder>
    {
        protected override IEnumerable<Resourcesplunder> LoadItems() => ADataAtlasManager.GetRows<Resourcesplunder>();
    }
}
