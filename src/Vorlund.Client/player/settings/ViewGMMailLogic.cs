namespace Vorlund.Client.Player;

/// <summary>A message to the game masters.</summary>
public sealed class ViewGMMailLogic : UIViewDataBind
{
    public const int LongestMessage = 200;
    private const string ClientTag = "andriod_game_vorlund";

    /// <summary>The message as last accepted; a longer text leaves it as it was.</summary>
    public static string content = "";

    public static byte SendGmMailResult;

    /// <summary>Sends the message; an empty one is answered here, and one of blanks alone goes to the server, which decides.</summary>
    public static void SendMessageToGM()
    {
        if (content == "")
        {
            AUIManager.ShowTip(ACommonDialogUtils.GeneralTipsPath).Node.Require<ViewGeneralTipsLogic>().textContent.Text =
                "gm_mail_zishubugou".ToI18NString();
            return;
        }

        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SENDMESSAGETOGM, stream =>
        {
            stream.WriteString16(content);
            stream.WriteString16(ClientTag);
        });
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SENDMESSAGETOGM)]
    public static void SendGmMailHandler(NetStream stream)
    {
        ADebug.Log("[GM mail responsed]");
        SendGmMailResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SENDMESSAGETOGM)]
    public static void SendGmMailEvent()
    {
        if (SendGmMailResult == 0)
            ACustomExpression.ShowNormalSecondConfirmView("secondConfirmation_normal", "b_close_interface", "msg_accept_your_feedback");
    }

    /// <summary>Refuses, by the null character, what would make the message longer than it may be.</summary>
    public static char Filter(string text, int index, char added) =>
        AGameTools.GetStringLength(text.Insert(index, $"{added}")) <= LongestMessage ? added : '\0';

    protected override void StartBegin()
    {
        content = "";
        var field = this["InputField_content"].TextField;

        // The field takes no more than may be sent, so that what it shows is what goes: a longer text, pasted, left the
        // message at its last shorter form, or empty.
        field.Validate = Filter;
        field.OnValueChanged.Add(text =>
        {
            if (AGameTools.GetStringLength(text) <= LongestMessage)
                content = text;
        });
    }
}
