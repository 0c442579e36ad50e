/*
 * Writes the requests about alliances and their members to the game socket. Most go through Send,
 * which puts the operation byte first and lets the caller write the fields after it; the private
 * overloads cover the common layouts. Creating an alliance and looking up a player use codes of
 * their own. The order and width of the fields are the wire format, so they can't change on the
 * client alone. Answers arrive separately, in the handlers for the same codes.
 */
namespace Vorlund.Client.Alliances;

// The requests about alliances and their members. Those of help, gifts, science, store, lands and wars are with their topics.
public sealed partial class UnionInfo
{
    /// <summary>The types of <see cref="SendCreateUnionMessage"/>.</summary>
    public const int CheckName = 0, CheckShortName = 1, Create = 2;

    /// <summary>The kinds of <see cref="SendModifyNameMessage"/>.</summary>
    public const int ShortNameText = 0, NameText = 1, NoticeText = 2, InnerNoticeText = 3;

    /// <summary>Runs once, when the season's member list has arrived.</summary>
    public static Action? callBack;

    /// <summary>
    /// Without writeFields the request is the operation byte alone, as when leaving the alliance.
    /// </summary>
    public static void Send(UnionOperation operation, Action<NetStream>? writeFields = null, Action? onComplete = null) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UNION_UI, stream =>
        {
            stream.WriteByte((byte)operation);
            writeFields?.Invoke(stream);
        }, onComplete);

    /// <summary>
    /// Both checks and the creation itself send the same four fields; only the type byte tells them
    /// apart. The answer carries a type byte as well, which is handed to OnCreateUnionAction.
    /// </summary>
    public static void SendCreateUnionMessage(int type, string name, string shortName, string flagId) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UNION_CREATE, stream =>
        {
            stream.WriteByte((byte)type);
            stream.WriteString16(name);
            stream.WriteString16(shortName);
            stream.WriteString16(flagId);
        });

    public static void SendGetOtherPlayerDetail(long tavId)
    {
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_OTHER_ROLE_INFO, stream => stream.WriteInt64(tavId));
        // Hidden right after sending, so the spinner does not stay up until the answer comes.
        AUIManager.SetDialogActive(DialogNames.Spinner, active: false);
    }

    /// <summary>
    /// The text goes out empty but can't be left out, because the count is written after it.
    /// </summary>
    public static void SendGetUnionListMessage(int count) => Send(UnionOperation.Recommend, "", count);

    public static void SendSearchUnionMessage(string name) => Send(UnionOperation.Search, name);

    public static void SendSearchUnionByIDMessage(long unionId) => Send(UnionOperation.SearchById, unionId);

    public static void SendGetUnionMemberList(long unionId) => Send(UnionOperation.ListMembers, unionId);

    public static void SendJoinUnionMessage(long unionId) => Send(UnionOperation.Join, unionId);

    public static void SendVerifyJoinMessage(long tavId, bool accept) => Send(UnionOperation.DecideApplication, stream =>
    {
        stream.WriteFlag(accept);
        stream.WriteInt64(tavId);
    });

    public static void SendExitUnionMessage() => Send(UnionOperation.Leave);

    public static void SendAppointMessage(int rank, long tavId) => Send(UnionOperation.Appoint, stream =>
    {
        // Caps the rank: a number above LowestRank is sent as LowestRank, and smaller ones pass
        // unchanged.
        stream.WriteInt32(Math.Min(rank, UnionMemberInfo.LowestRank));
        stream.WriteInt64(tavId);
    });

    public static void SendModifyNameMessage(int kind, string text) => Send(UnionOperation.EditText, stream =>
    {
        stream.WriteByte((byte)kind);
        stream.WriteString16(text);
    });

    /// <summary>
    /// For an open alliance the rule is sent empty, and baseLevel and fight are ignored.
    /// </summary>
    public static void SendModifyRecruitMessage(bool open, int baseLevel, long fight) =>
        Send(UnionOperation.EditRecruitRule, open ? "" : RecruitRule.Write(baseLevel, fight));

    public static void SendModifyFlagMessage(string flagId) => Send(UnionOperation.EditFlag, flagId);

    /// <summary>
    /// Sends just the ranks present in the dictionary, each as its number followed by its title.
    /// </summary>
    public static void SendModfiyUnionMemberTitleMessage(IReadOnlyDictionary<int, string> titles) =>
        Send(UnionOperation.EditRankTitles, stream => stream.WriteList(titles, title =>
        {
            stream.WriteInt32(title.Key);
            stream.WriteString16(title.Value);
        }));

    public static void SendLevelUpMessage() => Send(UnionOperation.LevelUp);

    public static void SendKickMemberMessage(long tavId) => Send(UnionOperation.Kick, tavId);

    public static void SendGetInviteUserListMessage(int count) => Send(UnionOperation.ListInvitable, "", count);

    public static void SendInviteSearchUserListMessage(string name) => Send(UnionOperation.SearchInvitable, name);

    public static void SendInviteMessage(long tavId) => Send(UnionOperation.Invite, tavId);

    public static void SendGetUnionInactiveMemberList() => Send(UnionOperation.ListInactive);

    public static void SendClearAllInactiveMemberOfUnion() => Send(UnionOperation.KickInactive);

    public static void SeasonServerAllianceMemberCombine(string serverId) => Send(UnionOperation.ProposeSeasonServer, serverId);

    /// <summary>
    /// The choice is carried by the operation itself, with no field after it.
    /// </summary>
    public static void AgreeOrRefuseSeasonServerAllianceCombine(bool agree) =>
        Send(agree ? UnionOperation.AgreeToSeasonServer : UnionOperation.RefuseSeasonServer);

    /// <summary>
    /// There is one slot for the callback, so a second request before the answer replaces the first
    /// one's callback. It is stored before sending, so it is in place whenever the answer arrives.
    /// If the member view is open by then, that view is refreshed instead.
    /// </summary>
    public static void SendGetSeasonServerAllianceMemberList(Action? onReceived)
    {
        callBack = onReceived;
        Send(UnionOperation.ListSeasonMembers);
    }

    /// <summary>
    /// Ids go out as 64 bits; an int passed here is widened to long, so the layout stays the same.
    /// </summary>
    private static void Send(UnionOperation operation, long id) => Send(operation, stream => stream.WriteInt64(id));

    private static void Send(UnionOperation operation, string text) => Send(operation, stream => stream.WriteString16(text));

    /// <summary>
    /// The text comes first and the number second, the layout shared by the two list requests that
    /// take a count.
    /// </summary>
    private static void Send(UnionOperation operation, string text, int number) => Send(operation, stream =>
    {
        stream.WriteString16(text);
        stream.WriteInt32(number);
    });
}
