/*
 * Gives names to the numbers and text prefixes that sort chat lines, mails, channels and chat
 * pushes. Each group counts for itself, so a value has a meaning only within its group: a union
 * invitation is 5 as a chat line, 3 as a mail and "4" as a text prefix.
 */
namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    // The kind of a chat line.
    public const byte MSGSTYPE_NORMAL = 0;
    public const byte MSGSTYPE_VOICE = 1;
    public const byte MSGSTYPE_SYSTEM = 2;
    public const byte MSGSTYPE_HORN = 3;
    public const byte MSGSTYPE_UNIONNOTICE = 4;
    public const byte MSGSTYPE_UNIONINVITE = 5;
    public const byte MSGSTYPE_SYSTEMCHAT = 6;
    public const byte MSGSTYPE_REDPACKET = 7;

    // The kind of a mail.
    public const byte REPORTTYPE_UNION_NOTICE = 2;
    public const byte REPORTTYPE_UNION_INVITE = 3;
    public const byte REPORTTYPE_INVESTIGATION_REPORT = 4;
    public const byte REPORTTYPE_BATTLE_REPORT = 5;
    public const byte REPORTTYPE_MOVECITY_INVITE = 6;
    public const byte REPORTTYPE_SYSTEM_MAIL = 7;
    public const byte REPORTTYPE_ENEMY_OR_COLLECTION = 8;
    /// <summary>
    /// The mail kinds here go from 8 to 10, so a value cannot be worked out from its position in
    /// the list.
    /// </summary>
    public const byte REPORTTYPE_UNION_RECOMMEND = 10;
    public const byte REPORTTYPE_ENCROCH_LAND = 11;
    public const byte REPORTTYPE_SYSTEM_MAIL_GM = 12;

    // The first character of a line's text.
    public const string MSG_HEAD_NORMAL = "0";
    /// <summary>
    /// These are texts, not numbers, and one character long, so they compare with the first
    /// character and not with a byte.
    /// </summary>
    public const string MSG_HEAD_SHARE_BATTLE = "1";
    public const string MSG_HEAD_SHARE_ZC = "2";
    public const string MSG_HEAD_SHARE_JJ = "3";
    public const string MSG_HEAD_UNION_INVITE = "4";
    public const string MSG_HEAD_NPC_CITY = "5";
    public const string MSG_HEAD_SHARE_EQUIP = "6";

    public enum ChatChannelType : byte
    {
        /// <summary>
        /// The values follow from the order, from 0 here to 7 for CROSS_GROUP. Inserting a member
        /// in between would shift those after it.
        /// </summary>
        GENERRAL,
        WORLD,
        GUILD,
        GROUP,
        MAIL_SYSTEM,
        REPORT_SYSTEM,
        ACTIVE_SYSTEM,
        CROSS_GROUP,
    }

    /// <summary>What a chat push carries. SEND is what was there before, UPDATE what is new.</summary>
    public enum ChatModuleType : short
    {
        /// <summary>
        /// The only kind here besides the reports that is not tied to a chat or a group, and it has
        /// no UPDATE partner. In the pairs below, UPDATE is SEND plus 1.
        /// </summary>
        UI_TYPE_WORLD_NOTICE_MSG_SEND = 5,
        UI_TYPE_ALL_REPORT_SEND = 6,
        UI_TYPE_ALL_REPORT_UPDATE = 7,
        UI_TYPE_WORLD_CHAT_MSGS_SEND = 8,
        UI_TYPE_WORLD_CHAT_MSGS_UPDATE = 9,
        UI_TYPE_UNION_CHAT_MSGS_SEND = 10,
        UI_TYPE_UNION_CHAT_MSGS_UPDATE = 11,
        UI_TYPE_GROUP_CHAT_MSGS_SEND = 12,
        UI_TYPE_GROUP_CHAT_MSGS_UPDATE = 13,
        UI_TYPE_ROLE_GROUP_SEND = 14,
        UI_TYPE_ROLE_GROUP_UPDATE = 15,
        UI_TYPE_CROSS_UNION_CHAT_MSGS_SEND = 16,
        UI_TYPE_CROSS_UNION_CHAT_MSGS_UPDATE = 17,
    }
}
