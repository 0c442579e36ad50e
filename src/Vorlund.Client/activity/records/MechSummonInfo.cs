/*
 * Reads the mech summon's record and answers what follows from it: the stones in the player's pack
 * and the progress over the goals. The goods are read into the shared
 * activityInfo.mechSummonPackage, not into this record, so HasFreeItem needs no instance.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The mech summon: the stone it takes, the summons made against goals, the items it may give and the goods on sale.</summary>
public sealed class MechSummonInfo : ActivityDetailInfo
{
    private const string Free = "0";

    public string mechSummonStoneId = "";
    public int myUseCount;
    public string mechMsg = "";
    public readonly List<NewItemListData> itemListDatas = [];

    public long GetItemCount() => PackMgr.Instance.GetItemCount(mechSummonStoneId);

    /// <summary>
    /// A package priced "0" counts while purchases remain: 1 bought of 2 gives true, 2 of 2 false.
    /// </summary>
    public static bool HasFreeItem() => activityInfo.mechSummonPackage.goldAndMoneyGoods
        .Exists(package => package.goodsInfo.newPrice == Free && package.goodsInfo.boughtCount < package.goodsInfo.buyLimit);

    public float getProgress() =>
        MechTrialsStage.GetProgress([.. activityCellList.OfType<ACMyRewardRace>().Select(goal => goal.goal_long)], myUseCount);

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        (mechSummonStoneId, mechMsg) = (stream.ReadString16(), stream.ReadString16());
        myUseCount = stream.ReadInt32();
        var index = 0;
        stream.ReadEach(() =>
        {
            // The place is not in the stream; it counts the goals from 0 as they arrive.
            var goal = new ACMyRewardRace { index = index++ };
            goal.ReadFromNet(stream);
            activityCellList.Add(goal);
        });
        stream.ReadRecords(itemListDatas);
        activityInfo.mechSummonPackage.ReadFromNet(stream);
    }
}
