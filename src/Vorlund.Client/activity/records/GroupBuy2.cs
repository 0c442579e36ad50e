namespace Vorlund.Client.Activities;

/// <summary>
/// The second group buy: what the player and the whole server have paid in (in hundredths), the stages at which a share comes
/// back, and the goods on sale.
/// </summary>
public sealed class GroupBuy2 : ActivityDetailInfo
{
    private const float Hundredths = 100;

    public new int id;
    public long timeStamp;
    public long personalChargeCount;
    public long totalChargeCount;
    public string currency = "";
    public int stageCount;
    public readonly List<GroupBuy2StageInfo> groupBuy2StageInfoList = [];
    public readonly List<GoldExchangeItem> exchangeItemList = [];

    /// <summary>The stage that the total has passed last, or none while no stage lies before another.</summary>
    public GroupBuy2StageInfo? FrontStageInfo => groupBuy2StageInfoList.ElementAtOrDefault(GetFrontStageIndex());

    /// <summary>The stage after the front one; null with fewer than two stages.</summary>
    public GroupBuy2StageInfo? RearStageInfo =>
        groupBuy2StageInfoList.Count < 2 ? null : groupBuy2StageInfoList.ElementAtOrDefault(GetFrontStageIndex() + 1);

    public override void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt32();
        desc = stream.ReadString16();
        (timeStamp, personalChargeCount, totalChargeCount) = (stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt64());
        currency = stream.ReadString16();
        stageCount = stream.ReadInt32();
        groupBuy2StageInfoList.Clear();
        for (var stage = 0; stage < stageCount; stage++)
            groupBuy2StageInfoList.Add(stream.Read<GroupBuy2StageInfo>());
        stream.ReadRecords(exchangeItemList);
    }

    /// <summary>
    /// The stage that the total has passed, so that it and the next bracket the total; past the last, the last two. With a
    /// single stage that the total has passed there is none, -1.
    /// </summary>
    public int GetFrontStageIndex()
    {
        var stages = groupBuy2StageInfoList;
        for (var index = 0; index < stages.Count; index++)
        {
            if (totalChargeCount < stages[index].stageValue)
                return Math.Max(index - 1, 0);
            if (index == stages.Count - 1)
                return index - 1;
        }

        return 0;
    }

    /// <summary>The share that comes back now: none up to the first stage, that of the last once reached, else the front's.</summary>
    public int GetCurrentRevertPercentInt()
    {
        if (groupBuy2StageInfoList is not [var first, ..] || totalChargeCount <= first.stageValue)
            return 0;
        var last = groupBuy2StageInfoList[^1];
        return totalChargeCount >= last.stageValue ? last.percent : FrontStageInfo?.percent ?? 0;
    }

    public string GetCurrentRevertPercentStr() => AGameTools.IntToPercentString(GetCurrentRevertPercentInt());

    public string PersonalChargeCountWithCurrency() =>
        ExchangeController.Instance.PriceWithCurrency(Money(personalChargeCount));

    public string TotalChargeCountWithCurrency() =>
        string.Format(CultureInfo.InvariantCulture, currency, Money(totalChargeCount));

    public string RevertCountWithCurrency() =>
        ExchangeController.Instance.PriceWithCurrency(Money(personalChargeCount * GetCurrentRevertPercentInt() / 100));

    private static string Money(long hundredths) => (hundredths / Hundredths).ToString("f2", CultureInfo.InvariantCulture);
}
