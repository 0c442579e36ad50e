/*
 * Decodes a city's record in a single pass, in which the order of the reads is the protocol.
 * ReadFromNet takes identity, garrison and siege ranking, passes the stream to ReadCountdowns,
 * then to the base class, and ends with ReadBattlePhase. Timers and the conqueror are optional and
 * keep their earlier value when absent, while isGiveUp and hasTimer are set anew by each read. The
 * range is not sent: it comes from the row that dataKey names, so dataKey has to be read first.
 */
namespace Vorlund.Client.World;

// What the server sends about a neutral city.
public sealed partial class WorldUnionCity
{
    public const string HeroChargeTimeKey = "HeroChargeTimeKey";
    private const int SiegeRanks = 3;

    public readonly string[] siegeRankName = new string[SiegeRanks];
    public readonly int[] siegeRankNum = new int[SiegeRanks];
    public readonly List<UnionBuilding> unionBuildList = [];
    /// <summary>
    /// One object is reused for all records, unlike the other timers, which are replaced when a new
    /// one arrives.
    /// </summary>
    public readonly BuildingTimer heroChargeTimer = new();
    public long unionId;
    public string unionName = "", unionShortName = "", unionIcon = "";
    public int level;

    /// <summary>The id of its Npccity row.</summary>
    public string dataKey = "";

    /// <summary>A text id.</summary>
    public string name = "";
    public int aliveLiteArmys, maxLiteArmys;
    public int aliveNormalAryms, maxNormalAryms;
    public CityState cityState;
    public NewCityState newCityState;

    /// <summary>The countdown of <see cref="newCityState"/>, valid while <see cref="hasTimer"/>.</summary>
    public BuildingTimer timer = new();
    public bool hasTimer;
    public BuildingTimer rebirthTimer = new(), safeTimer = new(), giveUpTimer = new();
    public bool isGiveUp;

    /// <summary>The linked activities; -1 for none.</summary>
    public int cityBattleId = -1, heroChargeId = -1;
    public int heroChargeTime;

    /// <summary>How many cities the holding alliance has, and may have.</summary>
    public int hasCityCount, maxCityCount = 3;
    public int increaseUnionScore;
    public Conquerer? conquerer;
    /// <summary>
    /// 20 on both axes until the first record replaces it.
    /// </summary>
    public Vector2 buildScope = new(20);

    /// <summary>In tiles, on each axis.</summary>
    public Vector2 range;

    public override void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        unionName = stream.ReadString16();
        unionShortName = stream.ReadString16();
        unionIcon = stream.ReadString16();
        level = stream.ReadInt32();
        dataKey = stream.ReadString16();
        name = stream.ReadString16();
        (aliveLiteArmys, maxLiteArmys) = (stream.ReadInt32(), stream.ReadInt32());
        (aliveNormalAryms, maxNormalAryms) = (stream.ReadInt32(), stream.ReadInt32());
        cityState = (CityState)stream.ReadByte();
        // No count precedes the ranks: exactly SiegeRanks pairs of name and number are read, so
        // the constant must match what the server writes.
        for (var rank = 0; rank < SiegeRanks; rank++)
            (siegeRankName[rank], siegeRankNum[rank]) = (stream.ReadString16(), stream.ReadInt32());
        ReadCountdowns(stream);
        base.ReadFromNet(stream);
        stream.ReadRecords(unionBuildList);
        // Arguments are evaluated from left to right, so the x value comes first on the wire.
        buildScope = new Vector2(stream.ReadInt32(), stream.ReadInt32());
        ClassifyTroops();
        // A presence flag: a conqueror follows only after a 1.
        if (stream.ReadInt32() == 1)
            conquerer = stream.Read<Conquerer>();
        TakeRangeFromRow();
        ReadBattlePhase(stream);
        StartHeroCharge();
    }

    /// <summary>
    /// The three countdowns arrive in a fixed order: rebirth, safety, giving up. The last two also
    /// become buildTimer, from which the building state of a main city is worked out. If both are
    /// present, giving up wins because it is assigned last.
    /// </summary>
    private void ReadCountdowns(NetStream stream)
    {
        rebirthTimer = stream.ReadOptional<BuildingTimer>() ?? rebirthTimer;
        if (stream.ReadOptional<BuildingTimer>() is { } safety)
            buildTimer = safeTimer = safety;
        var givingUp = stream.ReadOptional<BuildingTimer>();
        // The presence of the countdown is itself the flag, so a record without one ends the
        // giving-up state, although giveUpTimer keeps its old object.
        isGiveUp = givingUp is not null;
        if (givingUp is not null)
            buildTimer = giveUpTimer = givingUp;
    }

    private void ReadBattlePhase(NetStream stream)
    {
        newCityState = (NewCityState)stream.ReadInt32();
        // Without a countdown the old timer object stays and hasTimer turns false; DoAfterReader
        // checks that flag before it starts the timer.
        var phase = stream.ReadOptional<BuildingTimer>();
        (hasTimer, timer) = (phase is not null, phase ?? timer);
        cityBattleId = stream.ReadInt32();
        heroChargeId = stream.ReadInt32();
        heroChargeTime = stream.ReadInt32();
        hasCityCount = stream.ReadInt32();
        maxCityCount = stream.ReadInt32();
        increaseUnionScore = stream.ReadInt32();
    }

    /// <summary>
    /// The row gives the range as text: "12:8" becomes (12, 8), with a point as decimal separator
    /// whatever the device's language. A missing row, a number of parts other than two or an
    /// unreadable number leaves the range as it was.
    /// </summary>
    private void TakeRangeFromRow()
    {
        if (Row?.viewrange?.Split(':') is [var first, var second]
            && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(second, CultureInfo.InvariantCulture, out var y))
        {
            UpdateRange(x, y);
        }
    }

    /// <summary>
    /// Uses heroChargeTime, so it has to run after ReadBattlePhase.
    /// </summary>
    private void StartHeroCharge()
    {
        if (heroChargeTime < 0)
            ADebug.LogError("The hero legend's time is negative: its configuration is wrong and must be fixed");
        heroChargeTimer.SetRemaining(HeroChargeTimeKey, heroChargeTime);
        TimerManager.SetNoBuildingTimer(heroChargeTimer, "");
    }
}
