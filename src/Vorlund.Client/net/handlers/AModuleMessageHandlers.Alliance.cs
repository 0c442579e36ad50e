using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_FIGHT_NUM)]
    public static void ReadUnionFightNumHandler(NetStream stream)
    {
        // Read whole before the counts change, so that a push cut off leaves the alliance's battles as they were.
        const int rally = 1, singleAttack = 2;
        List<long> normal = [];
        List<int> rallies = [];
        var count = stream.ReadEach(() =>
        {
            var kind = stream.ReadInt32();
            if (kind == singleAttack)
                normal.Add(stream.ReadInt64());
            else if (kind == rally)
                rallies.Add(stream.ReadInt32());
        });
        var fortressAttacked = stream.ReadByte() != 0;

        UnionInfo.unionNormalBattles.Clear();
        UnionInfo.unionNormalBattles.AddRange(normal);
        UnionInfo.unionJiJieBattles.Clear();
        UnionInfo.unionJiJieBattles.AddRange(rallies);
        (UnionInfo.UnionBattleNum, UnionInfo.UnionFortressBeAttacked) = (count, fortressAttacked);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_FIGHT_NUM)]
    public static void ReadUnionFightNumHandler() => UnionInfo.OnBattleNumChange?.Invoke();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_HELP_LIST)]
    public static void UnionHelpHandler(NetStream stream) => stream.ReadRecords(UnionInfo.UserUnion.helperInfoList);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNION_HELP_LIST)]
    public static void UnionHelpEvent()
    {
        ViewHUDLogic.Instance?.OnUserUnionUpdate();
        UnionInfo.UserUnion.UpdateHelperList(runCallbacks: false);
        UnionInfo.OnHelpRequestReceived?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNIONMARKS)]
    public static void UnionMarksHandler(NetStream stream) => stream.ReadRecords(ANetModulesDataAtlas.marks);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_UNIONMARKS)]
    public static void UnionMarksEvent()
    {
        UnionInfo.UpdateTargetFlags();
        AUIManager.CloseDialog("world_allianceSignNameView");
        ViewHUDLogic.Instance?.RefreshDataBind("btn_alliancesignin");
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_MASS)]
    public static void UnionBattleEvent(NetStream stream)
    {
        List<UnionBattleInfo> battles = [];
        if (UnionBattleInfo.ReadList(stream, battles))
            ViewHUDLogic.OnAllianceWars(battles);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_BUILD_DATA)]
    public static void AllianceArctsUIModle(NetStream stream) => AllianceBuildingController.GetInstance().ReadUnionBuilding(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_FORT)]
    public static void AllianceTerritoryDetailUIModle(NetStream stream) => Territory().ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_DISTRIBUTION)]
    public static void AllianceTaxDistributionDetailUIModle(NetStream stream) => Territory().ReadDistributionDetail(stream);

    private static TerritoryDetailData Territory() => AllianceBuildingController.GetInstance().territoryData ??= new();
}
