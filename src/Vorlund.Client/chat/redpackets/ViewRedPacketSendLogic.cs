using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>
/// Sends a red packet into the world's or the alliance's chat: a total of gold, the number of shares it is split into, and a
/// greeting. Each value is checked by itself when it is edited; the server decides whether the packet can be paid.
/// </summary>
public sealed class ViewRedPacketSendLogic : UIViewDataBind
{
    public const string DialogName = "chat_redpacketSendView";

    public const int GOLDMIN = 100, SHAREWORLDMIN = 10, SHAREUNIONMIN = 10;

    private const int GoldStep = 10;
    private const int LongestGreeting = 30;

    public static ViewRedPacketSendLogic? instance;

    /// <summary>The red-packet item that the player chose in the list.</summary>
    public static string itemId = "";
    public static byte result;

    public int goldCount = GOLDMIN, shareCount = 10, currentMin;
    public string descStr = "";

    private TextField goldNum = null!, shareNum = null!, desc = null!;
    private Label? nameOnPacket, numLimit;

    /// <summary>Sends the packet, unless it has no greeting.</summary>
    public void SendRedPacket()
    {
        if (descStr.Length == 0)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("RedpackageGreetings_tishiyu");
            return;
        }
        ANetManager.SocketGameSend(INSTRUCTION_SEND_REDPACKET, stream =>
        {
            stream.WriteString16(itemId);
            stream.WriteByte((byte)channel);
            stream.WriteInt64(0);
            stream.WriteInt32(goldCount);
            stream.WriteInt32(shareCount);
            stream.WriteString16(descStr);
        });
        ADebug.Log("红包： " + goldCount + " <> " + shareCount + " <> " + descStr);
    }

    /// <summary>Takes a total of at least the least gold, or puts the least back.</summary>
    public void CheckGold(string text)
    {
        goldCount = int.TryParse(text, CultureInfo.InvariantCulture, out var gold) && gold >= GOLDMIN ? gold : GOLDMIN;
        if (goldCount != gold)
            goldNum.SetWithoutNotify(goldCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Takes a number of shares from the least up to below the gold, or puts the least back.</summary>
    public void CheckShares(string text)
    {
        shareCount = int.TryParse(text, CultureInfo.InvariantCulture, out var shares) && shares >= currentMin && shares < goldCount
            ? shares
            : currentMin;
        if (shareCount != shares)
            shareNum.SetWithoutNotify(shareCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps a greeting that is short enough, or returns to the last one that was.</summary>
    public void CheckGreeting(string text)
    {
        var length = AGameTools.GetStringLength(text);
        if (length > LongestGreeting)
        {
            desc.SetWithoutNotify(descStr);
            return;
        }
        descStr = text;
        numLimit?.Text = length.ToString(CultureInfo.InvariantCulture) + "/" + LongestGreeting.ToString(CultureInfo.InvariantCulture);
    }

    protected override void StartBegin()
    {
        instance = this;
        ANetModulesDataAtlas.currentBuilding = null;
        goldNum = this["input1"].TextField;
        goldNum.OnEndEdit.Add(CheckGold);
        shareNum = this["input2"].TextField;
        shareNum.OnEndEdit.Add(CheckShares);
        desc = this["inputyouidea"].TextField;
        desc.OnValueChanged.Add(CheckGreeting);
        desc.SetWithoutNotify(descStr);
        numLimit = GetDataBind("numlimit")?.Text;
        nameOnPacket = GetDataBind("redpacketname")?.Text;
        this["btn_add1"].OnClick(() => Step(goldNum, goldCount + GoldStep, CheckGold));
        this["btn_subtract1"].OnClick(() => Step(goldNum, goldCount - GoldStep, CheckGold));
        this["btn_add2"].OnClick(() => Step(shareNum, shareCount + 1, CheckShares));
        this["btn_subtract2"].OnClick(() => Step(shareNum, shareCount - 1, CheckShares));
        WhenDestroyed(() =>
        {
            if (instance == this)
                instance = null;
        });
    }

    protected override void StartEnd()
    {
        var row = ADataAtlasManager.GetDataWithTypeById<Item>(itemId);
        nameOnPacket?.Text = PacketName;
        RedPacketPicture.Show(GetDataBind("redpacketicon")?.Image, itemId);
        goldNum.SetWithoutNotify(GOLDMIN.ToString(CultureInfo.InvariantCulture));
        shareNum.SetWithoutNotify(SHAREWORLDMIN.ToString(CultureInfo.InvariantCulture));
        currentMin = channel == ChatChannelType.WORLD ? SHAREWORLDMIN : SHAREUNIONMIN;
        desc.Text = row?.itemDescription.ToI18NString() ?? "";
        CheckGreeting(desc.Text);
        CheckShares(shareNum.Text);
    }

    /// <summary>The packet's name and its channel fill the format of where it goes.</summary>
    protected override string FormatString(DataBind element) => element.key == "redpacketname2"
        ? AGameTools.GetStringContentFormat(element.stringID, PacketName,
            (channel == ChatChannelType.WORLD ? "chat_tab_world" : "chat_tab_alliance").ToI18NString())
        : base.FormatString(element);

    private static string PacketName => ADataAtlasManager.GetDataWithTypeById<Item>(itemId)?.itemName.ToI18NString() ?? "";

    private static void Step(TextField field, int value, Action<string> check)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        field.SetWithoutNotify(text);
        check(text);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SEND_REDPACKET)]
    private static void SendRedPacketHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.Log("红包 result ： " + result);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SEND_REDPACKET)]
    private static void SendRedPacketEvent()
    {
        if (result != 0)
            return;
        ViewEmojiLogic.CloseUIEvent();
        AUIManager.CloseDialog(DialogName);
    }
}
