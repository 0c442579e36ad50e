using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>What a push does with the entries that it carries.</summary>
    internal enum ListChange
    {
        Add,
        Remove,
        Update,
        ReplaceAll,
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_BODY)]
    public static void ReadUserUnionInfo(NetStream stream) => UserUnion.ReadFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_BODY)]
    public static void ReadUserUnionInfo()
    {
        UserUnion.UpdateHelperList(runCallbacks: true);
        UserUnion.UpdateBuildingHelpBubble();
        firstReceive = false;
        OnUserUnionInfoDataUpdate?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MEMBER)]
    public static void ReadUserUnionMemberInfo(NetStream stream) => UserUnion.ReadMemberFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_MEMBER)]
    public static void ReadUserUnionMemberInfo() => OnUnionMemberDataUpdate?.Invoke();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MUST_EXIT)]
    public static void ReadExitUnionHander(NetStream stream) => stream.ReadString16();

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_MUST_EXIT)]
    public static void ReadExitUnionHander() => OnExitUnionFunc?.Invoke();

    public void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        unionName = stream.ReadString16();
        shortName = stream.ReadString16();
        position = stream.ReadInt32();
        target = stream.ReadInt32();
        ReadFlags(stream);
        notice = stream.ReadString16();
        innerNotice = stream.ReadString16();
        level = stream.ReadInt32();
        (UnionParams.unionPreviousLevel, UnionParams.unionCurrentLevel) = (UnionParams.unionCurrentLevel, level);
        donation = stream.ReadInt64();
        crystalOwn = stream.ReadInt64();
        recruitCondition = stream.ReadString16();
        if (RecruitRule.NumbersIn(recruitCondition) is [_, var leastLevel, var leastFight])
            (recruitLimitLevel, recruitLimitFight) = (leastLevel, leastFight);
        maxSize = stream.ReadInt32();
        inactiveMemCount = stream.ReadInt32();
        redTagFlag |= inactiveMemCount > 0;
        fight = stream.ReadInt64();
        stream.ReadRecords(applyInfoList);
        stream.ReadRecords(helperInfoList);
        stream.ReadTable(rankNameDic, entry => (entry.ReadInt32(), entry.ReadTitle()));
    }

    public void ReadMemberFromNet(NetStream stream)
    {
        var change = (ListChange)stream.ReadInt32();
        var members = stream.ReadAll(entry => entry.Read<UnionMemberInfo>());
        if (change == ListChange.ReplaceAll)
            memberList.Clear();
        members.ForEach(member =>
        {
            memberList.RemoveAll(listed => listed.tavId == member.tavId);
            if (change is ListChange.Add or ListChange.Update or ListChange.ReplaceAll)
                memberList.Add(member);
        });
        SortMember();
    }

    private void ReadFlags(NetStream stream)
    {
        nationalFlag = stream.ReadString16();
        nationalFlagPrice = stream.ReadInt32();
        EngineLog.Guard(() => ViewMyUnionLogic.Instance?.RefreshCountryFlag(nationalFlag));
        if (ViewCountryFlagLogic.way == ViewCountryFlagLogic.CHANGE_FLAG_WAYS.UNION_INFO)
            EngineLog.Guard(() => AUIManager.CloseDialog("CountryFlagView"));
        if (Enum.GetNames<ASystemLanguage>().Contains(nationalFlag))
            nationalFlag = ALocalizeManager.GetLanguageNick(Enum.Parse<ASystemLanguage>(nationalFlag));
        flagIcon = stream.ReadString16();
        EngineLog.Guard(() => ViewEditUnionInfoLogic.Instance?.RefreshDataBind("alliance_flag"));
    }
}
