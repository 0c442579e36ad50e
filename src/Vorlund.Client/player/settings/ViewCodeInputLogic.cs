namespace Vorlund.Client.Player;

/// <summary>Redeems a gift code. What a code grants arrives through the usual pushes of items, resources and mail.</summary>
public sealed class ViewCodeInputLogic : UIViewDataBind
{
    public const byte FromCodeDialog = 1, FromOfficialAccounts = 2;

    public static ViewCodeInputLogic? instance;

    public TextField inputText = null!;
    public Button btn = null!;

    /// <summary>The code goes as it was typed: the server decides what it matches.</summary>
    public static void SendCode(string code, byte sourceType) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_REDEEMCODE, stream =>
    {
        stream.WriteByte(sourceType);
        stream.WriteString16(code);
    });

    protected override void StartBegin()
    {
        instance = this;
        inputText = this["name_input"].TextField;
        btn = this["btn_use"].Button;
        AGameTools.MakeButtonGrayOrNormal(btn, gray: true);
        inputText.OnEndEdit.Add(text => AGameTools.MakeButtonGrayOrNormal(btn, gray: text == "", canClick: text != ""));
    }
}
