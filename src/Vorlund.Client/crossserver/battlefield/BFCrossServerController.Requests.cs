using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.CrossServer;

// The requests of the battlefield. Their outcome arrives by pushes; the replies of ranks, awards and team creation also run the
// handler that came with the request.
public sealed partial class BFCrossServerController
{
    public const byte CheckName = 0, CheckShortName = 1, Create = 2;
    private const int Join = 0, Cancel = 1;

    /// <summary>The rank kind of the last ranking asked for.</summary>
    public static int matchType;

    /// <summary>The result byte of the last reply to 785, 788 or 790.</summary>
    public static byte operResult;

    /// <summary>
    /// The handlers that the next ranking and award replies run once, when they report success. Each request replaces the
    /// handler of the one before it, so a request that is never answered leaves nothing behind for the next reply.
    /// </summary>
    private static Action? rankCall, awardCall;

    /// <summary>
    /// The handler of the last creation or name check, which hears each reply; the next one replaces it. It stays after a reply.
    /// </summary>
    private static Action<int, bool>? createGroupAction;

    /// <summary>The kind of the last creation or name check, which tells whether its reply names the kind it tested.</summary>
    private static byte crrequestType = Create;

    /// <summary>
    /// Lets go of every handler that waits: the connection that would have answered them has ended. A request that cannot be sent
    /// keeps no handler either.
    /// </summary>
    public static void ForgetRequests()
    {
        (rankCall, awardCall, createGroupAction, crrequestType) = (null, null, null, Create);
    }

    /// <summary>
    /// The battlefield's activity, which its sign-up, rankings and awards name: the one whose record its panel shows, so that a
    /// tab tapped in the centre, whose details have not come yet, does not take the battlefield's requests for its own.
    /// </summary>
    private static int ActivityId => ANetModulesDataAtlas.activityInfo.ShownActivityId(Instance.Record);

    public void JoinTheActivity() => ACommonDialogUtils.Instance.ShowYesOrNoDialog(
        interstellar_war_optimization1, "registration", "cancel", () => SendApply(Join));

    /// <summary>A team's leader must hand over or dissolve the team first; anyone else is asked to confirm.</summary>
    public void CancelJoinTheActivity()
    {
        if (myGroup is { IamLeader: true })
        {
            ACommonDialogUtils.Instance.ShowYesDialog(interstellar_war_team_tips6, null, btnText: "ok");
            return;
        }

        ACommonDialogUtils.Instance.ShowYesOrNoDialog(interstellar_war_team_tips7, "ok", "cancel", () => SendApply(Cancel));
    }

    /// <summary>Signs up at once, without asking.</summary>
    public static void SendApply(int type) => ANetManager.SocketGameSend(INST_CS_GROUPS_APPLY, stream =>
    {
        stream.WriteInt32(ActivityId);
        stream.WriteInt32(type);
    });

    public void SendGetGroupList() => Operate(GroupOperate.GROUP_UI_GROUP_LIST, _ => { });

    public void SendGetApplyList() => Operate(GroupOperate.GROUP_UI_GROUP_APPLYIST, _ => { });

    public void SendJoinTheGroup(long groupId) => Operate(GroupOperate.GROUP_UI_GROUP_JION, stream => stream.WriteInt64(groupId));

    public void ApplayOrJoinAGroup(int operation, long groupId) => Operate((GroupOperate)operation, stream => stream.WriteInt64(groupId));

    /// <summary>Type 0 accepts the applicant, 1 refuses.</summary>
    public void AcceptOrRefuseJoin(int type, long playerId) => Operate(GroupOperate.GROUP_UI_INVITE_MEMBER_IN_ACCEPT, stream =>
    {
        stream.WriteInt32(type);
        stream.WriteInt64(playerId);
    });

    public void ChangeGroupInfoStr(int operation, string value) => Operate((GroupOperate)operation, stream => stream.WriteString16(value));

    public void KickOutTheMember(long memberId) => ACommonDialogUtils.Instance.ShowYesOrNoDialog(interstellar_war_team_tips11, "ok", "cancel",
        () => Operate(GroupOperate.GROUP_UI_KICK_MEMBER, stream => stream.WriteInt64(memberId)));

    /// <summary>11 leaves the team, 13 dissolves it.</summary>
    public void QuitOrSmashTheGroup(int operation) => Operate((GroupOperate)operation, _ => { });

    public void DemiseLeaderShip(long memberId) => ACommonDialogUtils.Instance.ShowYesOrNoDialog(interstellar_war_team_tips9, "ok", "cancel",
        () => Operate(GroupOperate.GROUP_UI_DEMISE, stream => stream.WriteInt64(memberId)));

    /// <summary>Type 0 applies for the battlefield, 1 gives it up.</summary>
    public void SelectBattleField(int fieldId, int type) => Operate(GroupOperate.GROUP_UI_CHOOSE_SERVER, stream =>
    {
        stream.WriteInt32(fieldId);
        stream.WriteInt32(type);
    });

    public void GetGroupRecords(int page) => Operate(GroupOperate.GROUP_UI_LIFE_CYCLE_RECORD, stream => stream.WriteInt32(page));

    public void GetGroupDetailInfo(long groupId) => Operate(GroupOperate.GROUP_UI_GROUP_DETAIL, stream => stream.WriteInt64(groupId));

    /// <summary>Asks for one page of the team's chat.</summary>
    public void GetChatPage(int page) => Operate(GroupOperate.GROUP_UI_CHATMSG_LIST, stream => stream.WriteInt32(page));

    /// <summary>Checks a name (0) or a short name (1), or founds the team (2). The handler hears the kind and whether it passed.</summary>
    public void SendCreateGroupMessage(byte requestType, string name, string shortName, string flag, string countryFlag,
        string recruits, string notice, Action<int, bool>? createAction)
    {
        if (ANetManager.IsCannotSendRequest())
            return;
        (crrequestType, createGroupAction) = (requestType, createAction);
        ANetManager.SocketGameSend(INST_CS_GROUP_CREATE, stream =>
        {
            stream.WriteByte(requestType);
            foreach (var text in (string[])[name, shortName, flag, countryFlag, recruits, notice])
                stream.WriteString16(text);
        });
    }

    /// <summary>Asks whether a team's name is free, once the field shows it without its spaces.</summary>
    public void CheckNameOf(TextField field, string text, Action<int, bool> onChecked)
    {
        var name = AGameTools.WithoutSpaces(text);
        field.SetWithoutNotify(name);
        SendCreateGroupMessage(CheckName, name, "", "", "", "", "", onChecked);
    }

    /// <summary>Asks whether a team's short name is free, once the field shows it as a short name is written.</summary>
    public void CheckShortNameOf(TextField field, string text, Action<int, bool> onChecked)
    {
        var shortName = AGameTools.NormalShortName(text);
        field.SetWithoutNotify(shortName);
        SendCreateGroupMessage(CheckShortName, "", shortName, "", "", "", "", onChecked);
    }

    public void SendGroupGetRankList(Action? call, int type)
    {
        ADebug.Log("SendGroupGetRankList");
        matchType = type;
        if (ANetManager.IsCannotSendRequest())
            return;
        rankCall = call;
        SendKind(INST_CS_GROUP_RANK, type);
    }

    public void SendGroupGetAwardList(Action? call, int type)
    {
        ADebug.Log("SendGroupGetAwardList");
        if (ANetManager.IsCannotSendRequest())
            return;
        awardCall = call;
        SendKind(INST_CS_GROUP_AWARD, type);
    }

    public void SendGetFieldList() => ANetManager.SocketGameSend(INST_CS_FIELDS_LIST, _ => { });

    /// <summary>Flags chosen for a team: the team's own flag.</summary>
    public void GroupFlagAlert(int way, string flagId)
    {
        switch ((ViewCountryFlagLogic.CHANGE_FLAG_WAYS)way)
        {
            case ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT:
                ChangeGroupInfoStr((int)GroupOperate.GROUP_UI_FLAG_CHANGE, flagId);
                break;
            case ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP:
                GroupFoundView.Instance.Live()?.SetGroupFlag(flagId);
                AUIManager.CloseDialog("allianceFlagView");
                break;
        }
    }

    /// <summary>Flags chosen for a team: the flag of its country.</summary>
    public void GroupCountryFlagAlert(int way, string flagId)
    {
        switch ((ViewCountryFlagLogic.CHANGE_FLAG_WAYS)way)
        {
            case ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT:
                ChangeGroupInfoStr((int)GroupOperate.GROUP_UI_LANGUAGE_CHANGE, flagId);
                break;
            case ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP:
                GroupFoundView.Instance.Live()?.SetCountyFlag(ViewCountryFlagAdapter.selectId);
                break;
        }
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_CS_GROUPS_OPERATE)]
    public static void WheelRefreshDeseralize(NetStream stream) => operResult = stream.ReadByte();

    /// <summary>The outcome of a team's operation comes by the pushes that precede this.</summary>
    [Net(INSTRUCTION, DOEVNET, INST_CS_GROUPS_OPERATE)]
    public static void WheelRefreshDoEvent()
    {
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_CS_GROUP_CREATE)]
    public static void ReadCreateResult(NetStream stream)
    {
        var result = stream.ReadByte();
        var kind = crrequestType != Create ? stream.ReadByte() : Create;
        createGroupAction?.Invoke(kind, result == 0);
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_CS_GROUP_RANK)]
    public static void GroupRankListDeseralize(NetStream stream)
    {
        operResult = stream.ReadByte();
        ADebug.Log("GroupRankListDeseralize  >  {0}", operResult);
    }

    [Net(INSTRUCTION, DOEVNET, INST_CS_GROUP_RANK)]
    public static void GroupRankListDoEvent()
    {
        if (operResult != 0 || rankCall is not { } call)
            return;
        rankCall = null;
        call();
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_CS_GROUP_AWARD)]
    public static void GroupAwardListDeseralize(NetStream stream)
    {
        operResult = stream.ReadByte();
        ADebug.Log("GroupAwardListDeseralize  >  {0}", operResult);
    }

    [Net(INSTRUCTION, DOEVNET, INST_CS_GROUP_AWARD)]
    public static void GroupAwardListDoEvent()
    {
        if (operResult != 0 || awardCall is not { } call)
            return;
        awardCall = null;
        call();
    }

    private static void Operate(GroupOperate operate, Action<NetStream> write) => ANetManager.SocketGameSend(INST_CS_GROUPS_OPERATE, stream =>
    {
        stream.WriteByte((byte)operate);
        write(stream);
    });

    private static void SendKind(int code, int kind) => ANetManager.SocketGameSend(code, stream =>
    {
        stream.WriteInt32(ActivityId);
        stream.WriteInt32(kind);
    });
}
