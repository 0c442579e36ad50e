/*
 * Trades a code for another account's credentials in two steps over one instruction. The button
 * sends the code with step 0; a reply that starts with 0 carries the credentials, which are
 * adopted before the same code goes back with step 1 and a dialog leads to the login. The code is
 * static because the static reply handler needs it for the second step.
 */
namespace Vorlund.Client.Boot;

/// <summary>Exchanges a transfer code for the credentials of the account that it stands for.</summary>
public sealed class ViewAccountTransferLogic : UIViewDataBind
{
    private const int CodeLength = 4;
    private const byte Request = 0;
    private const byte Acknowledgement = 1;

    private static string CDKey = "";

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_ACCOUNT_TRANSFER)]
    public static void OnAccountTransferReceived(NetStream stream)
    {
        // Another first byte ends the exchange here, with nothing adopted and no acknowledgement
        // sent.
        if (stream.ReadByte() != 0)
            return;

        // Arguments are evaluated from left to right, so the two reads must keep the order of the
        // stream.
        AccountSwitch.Adopt(new Credentials(stream.ReadString16(), stream.ReadString16()));
        ANetManager.SocketGameSendWithNoWaitingUI(ANetCode.INSTRUCTION_ACCOUNT_TRANSFER, request =>
            WriteStep(request, Acknowledgement));
        RestartConfirm();
    }

    protected override void StartEnd()
    {
        var button = this["btn_use"];
        button.Button.SetUsable(false);
        button.OnClick(() =>
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_ACCOUNT_TRANSFER, request => WriteStep(request, Request)));
        // Stores the code and judges it in one go: three or five characters lock the button, four
        // open it.
        this["name_input"].TextField.OnValueChanged.Add(text => button.Button.SetUsable((CDKey = text).Length == CodeLength));
    }

    private static void RestartConfirm() =>
        AGameTools.OpenDiaolg("secondConfirmation_sp")?.AddClosed(_ => Global.instance.GoBackLogin());

    private static void WriteStep(NetStream request, byte step)
    {
        request.WriteString16(CDKey);
        request.WriteByte(step);
    }
}
