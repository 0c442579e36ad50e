namespace Vorlund.Client.Activities;

/// <summary>The special charge: purchases that add to a score, whose totals open treasures.</summary>
public sealed class SpecialCharge : ActivityDetailInfo
{
    public long totalScore;
    public readonly List<SpecialChargeTreasure> treasureArray = [];

    public override void ReadFromNet(NetStream stream)
    {
        treasureArray.Clear();
        activityCellList.Clear();
        desc = stream.ReadString16();
        totalScore = stream.ReadInt64();
        stream.ReadRecords(treasureArray);
        stream.ReadEach(() =>
        {
            var offer = new ACSpExchange { cellType = ActivityCellType.ACSpCharge, colorKey = actColor };
            offer.ReadFromNet(stream);
            activityCellList.Add(offer);
        });
    }
}

/// <summary>A treasure of the special charge, opened at a score.</summary>
public sealed class SpecialChargeTreasure : INetRecord
{
    public int id;
    public string rewards = "";
    public int score;
    public int state;

    public void ReadFromNet(NetStream stream) =>
        (id, rewards, score, state) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
}
