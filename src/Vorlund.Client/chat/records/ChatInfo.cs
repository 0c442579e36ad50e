using System.Text;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The mark beside a speaker's name.</summary>
public enum ChatMod
{
    NONE,
    MOD,
    TMOD,
}

/// <summary>The lines of one channel.</summary>
public sealed class ChatInfo
{
    public List<Chat> chatMsgs = [];

    /// <summary>One chat line, mail or report. Its fields, in this order, are also its stored form.</summary>
    public sealed class Chat
    {
        public long msgId;
        public byte msgType;

        /// <summary>0 for a chat line.</summary>
        public byte reportType;

        /// <summary>-1 for the system.</summary>
        public long speakerId;
        public long Alliance;
        public string AllianceName = "";
        public byte vipLv;
        public byte vipState;
        public string speakerName = "";
        public string serverName = "";
        public byte headPic;
        public byte headPicType;
        public string headPicName = "";
        public ChatMod mod;
        public long time;
        public string title = "";

        /// <summary>A text led by its kind digit, a voice descriptor, or a JSON body.</summary>
        public string msgText = "";
        public FightReport fightReport = new();

        /// <summary>Always null, like <see cref="fightReportReader"/>. Both belong to the stored form.</summary>
        public byte[]? msgBattleReport;

        /// <summary>A JSON list of <see cref="GiftItem"/>, or empty.</summary>
        public string msgAccessory = "";
        public ChatChannelType channel;
        public long groupId;
        public string colorStr = "";
        public string translate = "0这是翻译内容";
        public bool isNeedDisplayTrans;
        public bool isRead;
        public bool isLock;

        /// <summary>An invitation has been answered.</summary>
        public bool isOperated;

        /// <summary>The attachment has been claimed.</summary>
        public bool isGeted;
        public object? fightReportReader;

        public bool IsSystemMail => reportType is REPORTTYPE_UNION_NOTICE or REPORTTYPE_UNION_INVITE or REPORTTYPE_SYSTEM_MAIL
            or REPORTTYPE_UNION_RECOMMEND or REPORTTYPE_SYSTEM_MAIL_GM;

        public bool IsBattleReport => reportType is REPORTTYPE_BATTLE_REPORT or REPORTTYPE_ENCROCH_LAND;

        public bool HasAttachment => ChatJson.Read<List<GiftItem>>(msgAccessory) is { Count: > 0 };

        public static Chat Read(NetStream stream)
        {
            var line = new Chat();
            line.ReadFormNet(stream);
            return line;
        }

        public bool needShowRewardIcon() => !string.IsNullOrEmpty(msgAccessory) && !isGeted;

        public void ReadFormNet(NetStream stream)
        {
            ReadAddress(stream);
            reportType = stream.ReadByte();
            if (stream.ReadInt32() == 1)
                ReadSpeaker(stream);
            time = stream.ReadInt64();
            title = stream.ReadString16();
            ReadBody(stream);
            msgAccessory = ReadAttachment(stream);
            colorStr = stream.ReadString16();
            isRead = isLock = isOperated = isGeted = false;
        }

        /// <summary>Reads a line of the cross-server team chat.</summary>
        public void ReadFromNet2(NetStream stream)
        {
            ReadAddress(stream);
            if (stream.ReadInt32() == 1)
            {
                speakerId = stream.ReadInt64();
                speakerName = stream.ReadString16();
                serverName = stream.ReadString16();
                vipLv = stream.ReadByte();
                vipState = stream.ReadByte();
                (headPicType, headPic, headPicName) = IconPair.Read(stream);
            }
            time = stream.ReadInt64();
            msgText = stream.ReadString16();
            colorStr = stream.ReadString16();
            speakerName = $"{serverName}-{speakerName}";
        }

        /// <summary>The text keeps the length of its cipher, and so ends with a NUL for each byte of padding.</summary>
        private static string ReadAttachment(NetStream stream)
        {
            var length = stream.ReadInt32();
            if (length < 1)
                return "";
            var cipher = stream.ReadBytes(length);
            var plain = DesDecrypt.Des3DecodeECB(Convert.FromBase64String(DesDecrypt.key), iv: null, cipher)
                ?? throw new InvalidDataException("The attachment cannot be deciphered.");
            Array.Resize(ref plain, cipher.Length);
            return Encoding.UTF8.GetString(plain);
        }

        private void ReadAddress(NetStream stream)
        {
            channel = (ChatChannelType)stream.ReadByte();
            groupId = stream.ReadInt64();
            msgId = stream.ReadInt64();
            msgType = stream.ReadByte();
        }

        private void ReadSpeaker(NetStream stream)
        {
            speakerId = stream.ReadInt64();
            Alliance = stream.ReadInt64();
            AllianceName = stream.ReadString16();
            vipLv = stream.ReadByte();
            vipState = stream.ReadByte();
            speakerName = stream.ReadString16();
            headPic = stream.ReadByte();
            headPicType = stream.ReadByte();
            headPicName = stream.ReadString16();
            mod = Enum.Parse<ChatMod>(stream.ReadString16());
        }

        private void ReadBody(NetStream stream)
        {
            if (!IsBattleReport)
            {
                msgText = Encoding.UTF8.GetString(stream.ReadBytes(stream.ReadInt32()));
                return;
            }
            fightReport = FightReport.Create(stream);
            if (reportType == REPORTTYPE_BATTLE_REPORT
                && fightReport is { type: not FightReport.NoBattle, people2.info: { } defender })
            {
                var monster = ADataAtlasManager.GetDataWithTypeById<Monster>(defender.name);
                AChatManager.enemyFightResult(defender.uid == 0 && fightReport.IsPlayersVictory, fightReport, monster);
            }
        }
    }
}
