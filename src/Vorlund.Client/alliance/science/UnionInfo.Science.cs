using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    public readonly List<UnionScienceInfo> scienceList = [];

    /// <summary>By science id, the Allianceresearch row of each donation button; 0 for a button that is not offered.</summary>
    public readonly Dictionary<string, List<int>> scienceDonationDict = [];

    public static void SendDonateMessage(string scienceId, int option) => Send(UnionOperation.Donate, scienceId, option);

    public static void SendScienceLevelUpMessage(string scienceId) => Send(UnionOperation.LevelUpScience, scienceId);

    public static void SendClearDonationCDRequest() => Send(UnionOperation.ClearDonationCooldown);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_TECH)]
    public static void ReadUnionScienceInfo(NetStream stream) => UserUnion.ReadScienceInfo(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_TECH)]
    public static void ReadUnionScienceInfo() => OnScienceInfoDataUpdate?.Invoke();

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_DONATION_BUTTON_LIST)]
    public static void ReadUnionScienceDonationInfo(NetStream stream) => UserUnion.ReadScienceDonationInfo(stream);

    [Net(MOUDLE, DOEVNET, MODULE_UNION_DONATION_BUTTON_LIST)]
    public static void ReadUnionScienceDonationInfo() => OnScienceDonationDataUpdate?.Invoke();

    public void ReadScienceInfo(NetStream stream)
    {
        var levellingId = stream.ReadString16();
        var timer = levellingId.Length > 0 ? stream.Read<BuildingTimer>() : null;
        stream.ReadRecords(scienceList);
        if (timer is not null && scienceList.Find(science => science.id == levellingId) is { } levelling)
        {
            (levelling.isLevelUp, levelling.timer) = (true, timer);
            GameTimerManager.Add(levellingId, timer, GameTimerType.UnionScience);
        }
        SortScience();
    }

    /// <summary>
    /// Each science sent replaces its own options, and those not sent keep theirs. The push is read whole first, so that one cut
    /// off leaves every science's options as they were.
    /// </summary>
    public void ReadScienceDonationInfo(NetStream stream)
    {
        var read = stream.ReadAll(entry => (Id: entry.ReadString16(), Options: entry.ReadAll(option => option.ReadInt32())));
        foreach (var (id, options) in read)
            scienceDonationDict[id] = options;
    }

    public void SortScience() => scienceList.Sort((a, b) => Nullable.Compare(a.Row?.ranknumber, b.Row?.ranknumber));
}
