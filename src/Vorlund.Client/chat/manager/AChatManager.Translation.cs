using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

// The server finds a world or alliance line by its id. Of a group or team line it has to be sent the text.
public sealed partial class AChatManager
{
    public static byte getTranslateResult;
    public static ChatChannelType getTranslateChannel;
    public static long getTranslateMsgId;
    public static string translateText = "";

    /// <summary>The group line that waits for its translation.</summary>
    public static long TranslateGroupId = -1, TranslateGroupMsgId = -1;

    /// <summary>The team line that waits for its translation.</summary>
    public static ChatInfo.Chat? TranslateChatData;

    /// <summary>The line whose translation was asked for last; a refusal leaves it untranslated, to be asked for again.</summary>
    private static ChatInfo.Chat? awaitedTranslation;

    public static void TranslateChatText(ChatInfo.Chat line)
    {
        if (line.channel is not (ChatChannelType.GROUP or ChatChannelType.CROSS_GROUP))
        {
            awaitedTranslation = line;
            TranslateChat(line);
            return;
        }
        if (line.msgText is not [_, .. { Length: > 0 } words])
        {
            line.isNeedDisplayTrans = false;
            return;
        }
        awaitedTranslation = line;
        if (line.channel == ChatChannelType.GROUP)
            (TranslateGroupId, TranslateGroupMsgId) = (line.groupId, line.msgId);
        else
            TranslateChatData = line;
        TranslateText(words);
    }

    public static void TranslateChat(ChatInfo.Chat line) => ANetManager.SocketGameSend(INSTRUCTION_TEXT_TRANSLATE, stream =>
    {
        stream.WriteByte((byte)line.channel);
        stream.WriteInt64(line.msgId);
        stream.WriteString16(ALocalizeManager.Instance.CurrentLanguageNick);
    });

    public static void TranslateText(string text) => ANetManager.SocketGameSend(INSTRUCTION_TEXT_TRANSLATE2, stream =>
    {
        stream.WriteString16(ALocalizeManager.Instance.CurrentLanguageNick);
        stream.WriteString16(text);
        stream.WriteByte((byte)channel);
    });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TEXT_TRANSLATE)]
    private static void GetTranslateInfo(NetStream stream)
    {
        ADebug.Log("[GetTranslateInfo responsed]");
        getTranslateResult = stream.ReadByte();
        if (getTranslateResult != 0)
            return;
        getTranslateChannel = (ChatChannelType)stream.ReadByte();
        getTranslateMsgId = stream.ReadInt64();
        translateText = stream.ReadString16();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TEXT_TRANSLATE)]
    private static void ShowLineTranslation()
    {
        var lines = getTranslateChannel switch
        {
            ChatChannelType.GROUP => GroupChatInfo.chatMsgs.FindAll(line => line.groupId == currentGroupId),
            ChatChannelType.GUILD => UnionChatInfo.chatMsgs,
            ChatChannelType.WORLD => WorldChatInfo.chatMsgs,
            _ => [],
        };
        if (getTranslateResult != 0)
            ForgetRefusedTranslation();
        if (getTranslateResult != 0 || lines.Find(line => line.msgId == getTranslateMsgId) is not { } translated)
            return;
        translated.translate = translateText;
        ChatListView? list = getTranslateChannel == ChatChannelType.GUILD ? UnionChatListView.instance : ChatListView.instance;
        if (getTranslateChannel == ChatChannelType.GROUP)
            GroupChatListView.instance.Live()?.UpdateChatTranslateInfo(translated);
        else
            list.Live()?.UpdateChatTranslateInfo(translated);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TEXT_TRANSLATE2)]
    private static void GetTranslate2Info(NetStream stream)
    {
        ADebug.Log("[GetTranslate2Info responsed]");
        getTranslateResult = stream.ReadByte();
        if (getTranslateResult == 0)
            translateText = stream.ReadString16();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TEXT_TRANSLATE2)]
    private static void ShowTextTranslation()
    {
        if (getTranslateResult != 0)
        {
            ForgetRefusedTranslation();
            return;
        }
        GroupChatListView.UpdateChatTranslateInfo((TranslateGroupId, TranslateGroupMsgId, translateText));
        TeamChatListView.UpdateChatTranslateInfo((TranslateChatData, translateText));
    }

    /// <summary>
    /// The line no longer waits for a translation: it would otherwise keep the stand-in text of one, which its bubble draws below
    /// its words whenever it is built again.
    /// </summary>
    private static void ForgetRefusedTranslation()
    {
        awaitedTranslation?.isNeedDisplayTrans = false;
        awaitedTranslation = null;
    }
}
