namespace Vorlund.Client.Alliances;

/// <summary>The alliance's territory in figures: its lands, colour and tax, the records of both, and how the tax is shared.</summary>
public sealed class TerritoryDetailData : INetRecord
{
    public readonly List<OccupyLandRecord> occupiedLandRecords = [];
    public readonly List<TaxLandRecord> taxsLandRecords = [];
    public int landNum;

    /// <summary>The linear position of the fortress.</summary>
    public int landPos;

    /// <summary>An index into <see cref="AllianceBuildingController.Colors"/>.</summary>
    public int color;

    /// <summary>The gold price of another colour.</summary>
    public int colorUse;
    public byte canResetColor;
    public long totalFoodTax, totalMetalTax, totalOilTax, totalAlloyTax, totalMithralTax;
    public byte canApport;

    /// <summary>Seconds until the tax may be claimed again, counted from <see cref="timeReadAt"/>.</summary>
    public int time;

    /// <summary>The server's second at which <see cref="time"/> came.</summary>
    public long timeReadAt;
    public long canGetFoodTax, canGetMetalTax, canGetOilTax, canGetAlloyTax, canGetMithralTax;

    /// <summary>1 while tax waits to be claimed. Badges add it to their count.</summary>
    public byte hasGet;

    /// <summary>The player's share, in percent.</summary>
    public float getPercent;

    /// <summary>Runs after each summary.</summary>
    public Action? callBack;

    /// <summary>Null until its first push, and from then on the same list.</summary>
    public List<DistrubutionMember>? distributionMembers;

    public int currColorIndex { get; set; }

    /// <summary>
    /// The summary is read whole into a record of its own before the territory changes, so that one cut off leaves its figures
    /// and records. The alliance's panel counts the waiting tax in its reward badge, so an open panel counts again, as after
    /// a claim made from the territory's screen above it.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        var read = new TerritoryDetailData();
        read.ReadFigures(stream);
        read.GetOccupyRecords(stream);
        read.GetOTaxRecords(stream);
        Take(read);
        callBack?.Invoke();
        ViewMyUnionLogic.Instance?.OnUnionRewardUpdate();
    }

    /// <summary>
    /// Starts the named countdown to the next claim from what is left of the wait: a countdown started again without new figures,
    /// as after a refused claim, goes on where it was rather than from the whole wait.
    /// </summary>
    public Timer StartClaimCountdown(string name) => Timer.create(name, timeReadAt, (long)Global.ServerSecondsNow, time);

    public void GetOccupyRecords(NetStream stream) =>
        stream.ReadList(occupiedLandRecords, entry => new OccupyLandRecord().ChangeRecord(entry.Read<UnionRecord>()));

    public void GetOTaxRecords(NetStream stream) =>
        stream.ReadList(taxsLandRecords, entry => new TaxLandRecord().ChangeRecord(entry.Read<UnionRecord>()));

    public void ReadDistributionDetail(NetStream stream) => stream.ReadRecords(distributionMembers ??= []);

    private void ReadFigures(NetStream stream)
    {
        landNum = stream.ReadInt32();
        landPos = stream.ReadInt32();
        currColorIndex = color = stream.ReadInt32();
        colorUse = stream.ReadInt32();
        canResetColor = stream.ReadByte();
        (totalFoodTax, totalMetalTax, totalOilTax, totalAlloyTax, totalMithralTax) = ReadAmounts(stream);
        canApport = stream.ReadByte();
        time = stream.ReadInt32();
        timeReadAt = (long)Global.ServerSecondsNow;
        (canGetFoodTax, canGetMetalTax, canGetOilTax, canGetAlloyTax, canGetMithralTax) = ReadAmounts(stream);
        hasGet = stream.ReadByte();
        getPercent = stream.ReadInt32() / 10f;
    }

    /// <summary>Takes the figures and records of a summary read whole; the tax's sharing and the callback stay.</summary>
    private void Take(TerritoryDetailData read)
    {
        (landNum, landPos, color, colorUse, canResetColor) =
            (read.landNum, read.landPos, read.color, read.colorUse, read.canResetColor);
        currColorIndex = read.currColorIndex;
        (totalFoodTax, totalMetalTax, totalOilTax, totalAlloyTax, totalMithralTax) =
            (read.totalFoodTax, read.totalMetalTax, read.totalOilTax, read.totalAlloyTax, read.totalMithralTax);
        (canApport, time, timeReadAt) = (read.canApport, read.time, read.timeReadAt);
        (canGetFoodTax, canGetMetalTax, canGetOilTax, canGetAlloyTax, canGetMithralTax) =
            (read.canGetFoodTax, read.canGetMetalTax, read.canGetOilTax, read.canGetAlloyTax, read.canGetMithralTax);
        (hasGet, getPercent) = (read.hasGet, read.getPercent);
        Replace(occupiedLandRecords, read.occupiedLandRecords);
        Replace(taxsLandRecords, read.taxsLandRecords);
    }

    private static void Replace<T>(List<T> list, List<T> entries)
    {
        list.Clear();
        list.AddRange(entries);
    }

    private static (long, long, long, long, long) ReadAmounts(NetStream stream) =>
        (stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt64());
}
