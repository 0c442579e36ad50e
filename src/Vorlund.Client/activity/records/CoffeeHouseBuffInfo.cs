namespace Vorlund.Client.Activities;

/// <summary>The coffee house: drinks bought with chips, each a buff that runs for a while.</summary>
public sealed class CoffeeHouseBuffInfo : ActivityDetailInfo
{
    public string helpDesc = "";
    public string explainDesc = "";
    public int drinkCount;
    public int price;
    public readonly List<CoffeeBuffTimerInfo> buffs = [];

    /// <summary>The drinks' countdowns start once the record is whole, so that one that breaks off leaves the running ones.</summary>
    public override void ReadFromNet(NetStream stream)
    {
        (explainDesc, helpDesc) = (stream.ReadString16(), stream.ReadString16());
        (drinkCount, price) = (stream.ReadInt32(), stream.ReadInt32());
        buffs.Clear();
        stream.ReadEach(() =>
        {
            var buff = new CoffeeBuffTimerInfo { index = buffs.Count };
            buff.ReadFromNet(stream);
            buffs.Add(buff);
        });
        buffs.ForEach(buff => buff.StartCountdown());
    }
}

/// <summary>A drink of the coffee house, and its countdown while it works.</summary>
public sealed class CoffeeBuffTimerInfo : INetRecord
{
    public const byte Running = 1;

    public int index;
    public string itemId = "";
    public string desc = "";
    public byte state;
    public BuildingTimer timer = new();

    public void ReadFromNet(NetStream stream)
    {
        (itemId, desc) = (stream.ReadString16(), stream.ReadString16());
        state = stream.ReadByte();
        if (state != Running)
            return;
        timer = stream.Read<BuildingTimer>();
        timer.type = "CoffeeHouseBuff" + itemId;
    }

    /// <summary>Runs the countdown of a drink that works.</summary>
    public void StartCountdown()
    {
        if (state == Running)
            TimerManager.SetNoBuildingTimer(timer);
    }
}
