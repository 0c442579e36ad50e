namespace Vorlund.Client.Activities;

/// <summary>The group buy: packs that get cheaper as more players buy them.</summary>
public sealed class GroupBuy : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        desc = stream.ReadString16();
        var index = 0;
        stream.ReadEach(() =>
        {
            var pack = new ACGroupBuy { cellType = ActivityCellType.ACGroupBuy, index = index++ };
            pack.ReadFromNet(stream);
            activityCellList.Add(pack);
        });
    }
}
