using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>One more set of attacks on the mech for gold. It closes at the tap; the next details bring the new counts.</summary>
public sealed class MechTrialsBuyTimesLogic : UIViewDataBind
{
    public const string DialogName = "buy_mechKill_num";

    public static MechTrialsBuyTimesLogic? instance;

    /// <summary>The stage whose attacks are bought; set before the dialog opens.</summary>
    public static MechTrialsStage? m_stageInfo;
    public static byte result;

    public static void sendBuyTimes() => ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_GET_MECH_TRIALS_TIMES);

    /// <summary>Buys when the gold covers the price, and says so when it does not; either way the dialog closes.</summary>
    public static void Buy()
    {
        if (m_stageInfo is { } stage && userInfo.money < stage.buyTimePrice)
            AGameTools.ShowTip("msg_role_no_money");
        else if (m_stageInfo is not null)
            sendBuyTimes();
        AUIManager.CloseDialog(DialogName);
    }

    public static void RefreashView(NetStream _)
    {
        if (instance.Live() is not { } open)
            return;
        open.StartBegin();
        open.RefreshDataBind();
        open.StartEnd();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_MECH_TRIALS_TIMES)]
    public static void sendBuyTimesHandler(NetStream stream) => result = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_MECH_TRIALS_TIMES)]
    public static void sendBuyTimesHandlerDoEvent()
    {
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (m_stageInfo is not { } stage)
            return;
        switch (element.key)
        {
            case "warning_infoB":
                element.SetText(AGameTools.NumTotalString("/", stage.maxBuyTimes, stage.maxBuyTimes - stage.hasBuyTimes));
                break;
            case "prize_num":
                element.SetText(Amounts.Format(stage.buyTimePrice));
                if (userInfo.money < stage.buyTimePrice)
                    element.Text?.Color = Theme.Color("bad");
                break;
            case "btn_buy":
                element.OnClick(Buy);
                break;
        }
    }

    protected override void StartEnd()
    {
        if (m_stageInfo is { } stage)
            AGameTools.MakeButtonGrayOrNormal(GetDataBind("btn_buy")?.Button, gray: stage.hasBuyTimes >= stage.maxBuyTimes, canClick: true);
    }
}
