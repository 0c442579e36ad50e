/*
 * Takes the server's pushes about the player's alliance into UserUnion. Each push has two
 * handlers: the DESERIALIZE one reads the stream, and the DOEVNET one tells the screens through
 * UnionInfo's events. The alliance's record goes through ReadFromNet and TakeFlags, member changes
 * through ReadMemberFromNet; both read their whole message before they change the mirror.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>What a push does with the entries that it carries.</summary>
    internal enum ListChange
    {
        /// <summary>
        /// The push carries the change as a number that is cast to this enum, 0 for Add up to 3 for
        /// ReplaceAll, so the order of the names is part of the wire format.
        /// </summary>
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
        // firstReceive is cleared only after these two calls, so it is still true while they run
        // for the first header of a login.
        UserUnion.UpdateHelperList(runCallbacks: true);
        UserUnion.UpdateBuildingHelpBubble();
        firstReceive = false;
        OnUserUnionInfoDataUpdate?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MEMBER)]
    public static void ReadUserUnionMemberInfo(NetStream stream) => UserUnion.ReadMemberFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_MEMBER)]
    public static void ReadUserUnionMemberInfo() => OnUnionMemberDataUpdate?.Invoke();

    /// <summary>
    /// The string is read to move past it, and is not kept.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MUST_EXIT)]
    public static void ReadExitUnionHander(NetStream stream) => stream.ReadString16();

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_MUST_EXIT)]
    public static void ReadExitUnionHander() => OnExitUnionFunc?.Invoke();

    /// <summary>
    /// Reads the alliance's record whole before it takes any of it, so that one cut off leaves the alliance, its notices,
    /// applicants, calls for help and titles as they were.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        // C# evaluates the elements of a tuple from left to right, so their order here is the wire
        // order.
        var (id, name, shortNameNow, positionNow, targetNow) =
            (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
        var (flag, flagPrice, icon) = (stream.ReadString16(), stream.ReadInt32(), stream.ReadString16());
        var (noticeNow, innerNoticeNow, levelNow) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
        var (donationNow, crystalNow, recruit) = (stream.ReadInt64(), stream.ReadInt64(), stream.ReadString16());
        var (maxSizeNow, inactiveNow, fightNow) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt64());
        var applicants = stream.ReadAll(NetStreamExtensions.Read<UnionApplyInfo>);
        var helpers = stream.ReadAll(NetStreamExtensions.Read<UnionHelperInfo>);
        var titles = stream.ReadAll(entry => (Rank: entry.ReadInt32(), Title: entry.ReadTitle()));

        (unionId, unionName, shortName, position, target) = (id, name, shortNameNow, positionNow, targetNow);
        TakeFlags(flag, flagPrice, icon);
        (notice, innerNotice, level) = (noticeNow, innerNoticeNow, levelNow);
        (UnionParams.unionPreviousLevel, UnionParams.unionCurrentLevel) = (UnionParams.unionCurrentLevel, level);
        (donation, crystalOwn, recruitCondition) = (donationNow, crystalNow, recruit);
        // Needs exactly three numbers. With any other count, as for the empty rule of an open
        // alliance, the limits keep their earlier values.
        if (RecruitRule.NumbersIn(recruitCondition) is [_, var leastLevel, var leastFight])
            (recruitLimitLevel, recruitLimitFight) = (leastLevel, leastFight);
        (maxSize, inactiveMemCount, fight) = (maxSizeNow, inactiveNow, fightNow);
        // Only ever raised here: a later header without inactive members leaves the mark standing
        // until other code clears it, as InvokeExitUnionCallBack does.
        redTagFlag |= inactiveMemCount > 0;
        applyInfoList.Clear();
        applyInfoList.AddRange(applicants);
        helperInfoList.Clear();
        helperInfoList.AddRange(helpers);
        rankNameDic.Clear();
        // The indexer lets a repeated rank overwrite the earlier title, where Add would throw.
        titles.ForEach(entry => rankNameDic[entry.Rank] = entry.Title);
    }

    public void ReadMemberFromNet(NetStream stream)
    {
        var change = (ListChange)stream.ReadInt32();
        var members = stream.ReadAll(entry => entry.Read<UnionMemberInfo>());
        if (change == ListChange.ReplaceAll)
            memberList.Clear();
        members.ForEach(member =>
        {
            // The old entry goes first whatever the change, so no member is listed twice; a Remove
            // ends there. If a push names a member twice, the later entry stays.
            memberList.RemoveAll(listed => listed.tavId == member.tavId);
            if (change is ListChange.Add or ListChange.Update or ListChange.ReplaceAll)
                memberList.Add(member);
        });
        SortMember();
    }

    private void TakeFlags(string flag, int flagPrice, string icon)
    {
        (nationalFlag, nationalFlagPrice) = (flag, flagPrice);
        // The screen gets the flag as it was sent, before the lines below turn a language's name
        // into its short code.
        EngineLog.Guard(() => ViewMyUnionLogic.Instance?.RefreshCountryFlag(nationalFlag));
        if (ViewCountryFlagLogic.way == ViewCountryFlagLogic.CHANGE_FLAG_WAYS.UNION_INFO)
            EngineLog.Guard(() => AUIManager.CloseDialog("CountryFlagView"));
        // Checked first because Enum.Parse throws on an unknown name; such text is kept as sent.
        if (Enum.GetNames<ASystemLanguage>().Contains(nationalFlag))
            nationalFlag = ALocalizeManager.GetLanguageNick(Enum.Parse<ASystemLanguage>(nationalFlag));
        flagIcon = icon;
        EngineLog.Guard(() => ViewEditUnionInfoLogic.Instance?.RefreshDataBind("alliance_flag"));
    }
}
