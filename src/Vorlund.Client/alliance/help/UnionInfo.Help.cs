using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>Runs for each of the player's own requests when they are listed anew.</summary>
    public static Action<UnionHelperInfo>? OnSelfBuildingHelperFunc;

    /// <summary>The open requests of all members, in the order of their arrival.</summary>
    public readonly List<UnionHelperInfo> helperInfoList = [];
    public readonly List<UnionHelperInfo> myselfHelperList = [];

    public static void SendNeedHelperMessage(int cityId, long buildingId) => Send(UnionOperation.AskForHelp, stream =>
    {
        stream.WriteInt32(cityId);
        stream.WriteInt64(buildingId);
    });

    public static void SendUnionHelperOtherMessage(long helpId) => Send(UnionOperation.Help, helpId);

    /// <summary>How many requests the last help-all named, which its answer tells.</summary>
    private static int helpedAtOnce;

    public static void SendUnionHelpAllMessage(string joinedHelpIds)
    {
        helpedAtOnce = joinedHelpIds.Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
        Send(UnionOperation.HelpAll, joinedHelpIds);
    }

    /// <summary>The help-all went through: how many were helped, or that nobody was left to help.</summary>
    private static void ShowHelpedAll() => ViewHUDLogic.ShowTip(
        helpedAtOnce > 0 ? AGameTools.CountedId("alliance_helped_all", helpedAtOnce) : "alliance_help_none", helpedAtOnce);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_ASSISTANCE)]
    public static void ReadUnionHelperInfo(NetStream stream) => UserUnion.ReadHelperInfoFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_ASSISTANCE)]
    public static void ReadUnionHelperInfo()
    {
        if (UnionParams.readHelperInfoFromNetNeedTip)
        {
            UnionParams.readHelperInfoFromNetNeedTip = false;
            ViewHUDLogic.ShowTip("get_union_help_information", UnionParams.readHelperInfoFromNetHelperName);
        }
        OnHelpInfoDataUpdate?.Invoke();
        UserUnion.UpdateHelperList(runCallbacks: true);
    }

    public void ReadHelperInfoFromNet(NetStream stream)
    {
        var change = (ListChange)(UnionParams.readHelperInfoFromNetOperate = stream.ReadByte());
        var request = stream.Read<UnionHelperInfo>();
        var isListed = UnionUtility.ContainsItem(helperInfoList, request, out var index);
        switch (change)
        {
            case ListChange.Add:
                helperInfoList.Add(request);
                break;
            case ListChange.Remove when isListed:
                helperInfoList.RemoveAt(index);
                break;
            case ListChange.Update when isListed:
                if (request.IsOwn
                    && request.helperUserList.ElementAtOrDefault(helperInfoList[index].helperUserList.Count) is { } helper)
                    (UnionParams.readHelperInfoFromNetNeedTip, UnionParams.readHelperInfoFromNetHelperName) = (true, helper);
                helperInfoList[index] = request;
                break;
        }
    }

    public void UpdateHelperList(bool runCallbacks)
    {
        myselfHelperList.Clear();
        myselfHelperList.AddRange(helperInfoList.Where(request => request.IsOwn));
        if (runCallbacks && OnSelfBuildingHelperFunc is { } callback)
            myselfHelperList.ToList().ForEach(callback);
        ButtonBuilding.OnUnionHelpOccured(BuildingMgr.Instance.GetBuildingByBuildingID("Embassy"), GetUnionHelperNum());
    }

    /// <summary>How many requests of other members the player can still help with.</summary>
    public int GetUnionHelperNum() =>
        User.isJoinUnion ? helperInfoList.Count(request => request is { IsOwn: false, IsOpenToPlayer: true }) : 0;

    /// <summary>The requests that the help dialog lists, the player's own first.</summary>
    public List<UnionHelperInfo> GetUnionHelperList() =>
        [.. helperInfoList.Where(request => request.IsOpenToPlayer).OrderByDescending(request => request.IsOwn)];

    /// <summary>Whether the player could ask for help with that building, and has not yet.</summary>
    public bool isBuildingNeedHelp(int cityId, long buildingId) =>
        User.isJoinUnion
            && !helperInfoList.Exists(request => request.IsOwn && request.city == cityId && request.buildingID == buildingId);
}
