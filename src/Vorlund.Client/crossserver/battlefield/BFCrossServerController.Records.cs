namespace Vorlund.Client.CrossServer;

// The records that the server pushes. Each is read whole before the model changes, so a broken one leaves it as it was.
public sealed partial class BFCrossServerController
{
    private const int NoTeam = 0, MyTeam = 1, OpenTeam = 2;

    /// <summary>The phase of the activity, from its detail record.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var phase = (CrossServerState)stream.ReadInt32();
        switch (phase)
        {
            case CrossServerState.Crossing:
                crossServerState = phase;
                leftTimeInt = ViewHUDLogic.crossEntrance_HUD.lastTime;
                RegistTimer();
                break;
            case CrossServerState.Before:
                var (state, level, left) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt64());
                crossServerState = phase;
                (bFCrossSerStateInt, bFApplyState, baseLvLimit, leftTimeInt) = (state, (BFApplyState)state, level, left);
                RegistTimer();
                GroupContainerLogic.instance.Live()?.Refresh();
                break;
            case CrossServerState.After:
                leftTimeInt = stream.ReadInt64();
                crossServerState = phase;
                RegistTimer();
                break;
            default:
                crossServerState = phase;
                break;
        }
    }

    public void ReadMyGroup(NetStream stream)
    {
        switch (stream.ReadInt32())
        {
            case NoTeam:
                createGroupCosume = stream.ReadInt32();
                myGroup = null;
                AChatManager.TeamChatInfo.chatMsgs.Clear();
                break;
            case MyTeam:
                // The held team is updated in place; a record of another team replaces it, as leaving one team and joining
                // the next would, so that its id, members and history are that team's and the old team's chat goes. The whole
                // record is read before the team changes, so that one cut off leaves the team as it was.
                var id = stream.ReadInt64();
                var group = myGroup?.groupId == id ? myGroup : new GroupInfo(id);
                var takeIn = group.ReadThenTakeIn(stream);
                var inField = stream.ReadInt32() == 1;
                takeIn();
                if (myGroup is not null && myGroup != group)
                    AChatManager.TeamChatInfo.chatMsgs.Clear();
                (IamField, myGroup) = (inField, group);
                break;
            case OpenTeam:
                var openId = stream.ReadInt64();
                var open = canApplingGroups?.Find(team => team.groupId == openId);

                // A team that is not listed is read and dropped: the next list brings it.
                (open ?? new GroupInfo(openId)).ReadFromNet(stream);
                break;
            default:
                return;
        }

        DoOperateCallback(GroupOperate.NOMATTER, false);
    }

    public void ReadGroupInfos(NetStream stream)
    {
        var teams = stream.ReadAll(entry =>
        {
            var team = new GroupInfo(entry.ReadInt64());
            team.ReadFromNet(entry);
            return team;
        });
        teams.Sort(CompareOpenTeams);
        canApplingGroups ??= [];
        canApplingGroups.Clear();
        canApplingGroups.AddRange(teams);
        DoOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, false);
    }

    public void ReadGroupMemberInfos(NetStream stream)
    {
        var id = stream.ReadInt64();
        var team = myGroup?.groupId == id ? myGroup : canApplingGroups?.Find(open => open.groupId == id);
        if (team is null)
        {
            stream.ReadToEnd();
            return;
        }

        team.ReadGroupMemverInfos(stream);
        DoOperateCallback(GroupOperate.NOMATTER, false);
        DoOperateCallback(GroupOperate.GROUP_UI_GROUP_DETAIL, true);
    }

    public void ReadGroupRecords(NetStream stream)
    {
        if (myGroup is null)
        {
            stream.ReadToEnd();
            return;
        }

        myGroup.ReadGroupRecords(stream);
        DoOperateCallback(GroupOperate.GROUP_UI_LIFE_CYCLE_RECORD, false);
    }

    public void ReadGroupFields(NetStream stream)
    {
        var position = 0;
        var fields = stream.ReadAll(entry =>
        {
            var field = new BattleFieldInfo();
            field.ReadFromNet(entry, position++);
            return field;
        });
        var mine = stream.ReadInt32();
        fields.Sort((a, b) => a.fieldTypeSort.CompareTo(b.fieldTypeSort));
        battleFields ??= [];
        battleFields.Clear();
        battleFields.AddRange(fields);
        myFieldInt = mine;
        IamField = fields.Exists(field => field.filedId == mine);
        DoOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, false);
    }

    public void ReadApplyRecords(NetStream stream)
    {
        var read = stream.ReadAll(entry => entry.Read<GroupApplierInfo>());
        appliers ??= [];
        appliers.Clear();
        appliers.AddRange(read);
        DoOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, false);
    }

    /// <summary>Filed under the rank kind of the last ranking asked for; the screens wait for the reply.</summary>
    public void ReadRankerList(NetStream stream)
    {
        var mine = stream.Read<GroupPlayerRankInfo>();
        var ranks = stream.ReadAll(entry => entry.Read<GroupPlayerRankInfo>());
        var awards = stream.ReadAll(entry => entry.Read<GroupRankAwardInfo>());
        var refresh = stream.ReadInt64();
        myRankInfo = mine;
        ranks.ForEach(row => row.isMe = row.playerRank == mine.playerRank);
        rankDict[matchType] = ranks;
        rankAwardDict[matchType] = awards;
        leftRankRefreshTimeInt = refresh;
        if (refresh >= 1)
            rankRefreshTimer = new BuildingTimer { type = GameTimerType.CrossServerRankLeftTime, last = refresh };
    }

    public void ReadPeriodAwardList(NetStream stream)
    {
        var personal = stream.ReadAll(entry => entry.Read<GroupRankAwardInfo>());
        var alliance = stream.ReadAll(entry => entry.Read<GroupRankAwardInfo>());
        serverAwards ??= [];
        serverAwards.Clear();
        serverAwards.Add(new GroupRankAwardInfo("personal_reward"));
        serverAwards.AddRange(personal);
        serverAwards.Add(new GroupRankAwardInfo("alliance_reward"));
        serverAwards.AddRange(alliance);
    }

    /// <summary>The player's tier first, then teams with room, then the larger, then the stronger.</summary>
    public static int CompareOpenTeams(GroupInfo a, GroupInfo b)
    {
        var order = a.groupTypeSort.CompareTo(b.groupTypeSort);
        if (order == 0)
            order = a.full.CompareTo(b.full);
        if (order == 0)
            order = b.groupMemberCount.CompareTo(a.groupMemberCount);
        return order != 0 ? order : b.groupFightPower.CompareTo(a.groupFightPower);
    }
}
