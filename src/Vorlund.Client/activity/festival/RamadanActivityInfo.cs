namespace Vorlund.Client.Activities;

/// <summary>
/// The festival wheel's record. In the wheel phase: the coin and a spin's cost, the target prize and the prizes to choose
/// from, the wheel's eight slots and the refreshes; in the vote phase, the vote.
/// </summary>
public sealed class RamadanActivityInfo : ActivityDetailInfo
{
    /// <summary>The phase of the festival; <see cref="None"/> only marks a panel that shows nothing yet.</summary>
    public enum RamadanState : byte
    {
        WheelState = 0,
        VoteState = 1,
        OverState = 2,
        None = 255,
    }

    public const int Slots = 8;

    public string activityDesc = "";
    public byte stateByte;

    /// <summary>Seconds until the wheel phase ends.</summary>
    public long leftTime;
    public string coinStringId = "";
    public int costCoinNum;
    public int targetItemID;
    public int specialAwardId;
    public readonly List<RamadanActivityItemListData> itemListDatas = [];
    public Item? fixedItemInfo;
    public long fixedItemCount;
    public readonly List<RamadanAward> ramadanAwards = [];
    public int refreshCostNum;

    /// <summary>Seconds until the next free refresh; 0 while one is free.</summary>
    public long freeRefreshTime;
    public int redNum;
    public MechaVotingDataSource? VotingData;

    public RamadanState State => (RamadanState)stateByte;

    /// <summary>The festival coins in the backpack.</summary>
    public int RamadanCoinNum => (int)Math.Min(int.MaxValue, PackMgr.Instance.GetItemCount(coinStringId));

    public override void ReadFromNet(NetStream stream)
    {
        activityDesc = stream.ReadString16();
        stateByte = stream.ReadByte();
        if (State == RamadanState.VoteState)
            VotingData = MechaVotingDataSource.Create(stream);
        if (State != RamadanState.WheelState)
            return;

        leftTime = (long)Math.Ceiling(stream.ReadInt64() / 1000.0);
        coinStringId = stream.ReadString16();
        costCoinNum = stream.ReadInt32();
        targetItemID = specialAwardId = stream.ReadInt32();
        ReadChoices(stream);
        ReadSlots(stream);
        refreshCostNum = stream.ReadInt32();
        freeRefreshTime = stream.ReadInt64() / 1000;
        redNum = stream.ReadInt32();
    }

    private void ReadChoices(NetStream stream)
    {
        fixedItemInfo = null;
        stream.ReadList(itemListDatas, RamadanActivityItemListData.ReadFromNet);
        foreach (var choice in itemListDatas.Where(choice => choice.uId == targetItemID))
            (fixedItemInfo, fixedItemCount) = (choice.item, choice.ItemCount);

        // The chosen prize first, then the order the server gives; a stable sort keeps equal places as they came.
        var ordered = itemListDatas.OrderBy(choice => choice.uId == targetItemID ? 0 : 1).ThenBy(choice => choice.index).ToList();
        itemListDatas.Clear();
        itemListDatas.AddRange(ordered);
    }

    /// <summary>The slots in the server's order; a slot whose prize cannot be read is left out, and the rest kept.</summary>
    private void ReadSlots(NetStream stream)
    {
        ramadanAwards.Clear();
        stream.ReadEach(() =>
        {
            var (index, reward, randon) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32());
            if (FestivalRewards.Split(reward, 2, "wheel slot's") is not { } fields)
                return;
            var count = fields.Length >= 3 ? FestivalRewards.Count(fields[2]) : 0;
            ramadanAwards.Add(new RamadanAward { award = new Award { id = fields[1], count = count }, randon = randon, index = index });
        });
        if (ramadanAwards.Count == Slots - 1)
            ramadanAwards.Add(RamadanAward.TargetSlot());
    }
}
