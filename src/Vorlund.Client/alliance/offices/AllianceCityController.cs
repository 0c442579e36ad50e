using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>One line of the table of what each office adds to the income of the alliance's cities.</summary>
public sealed class AddCitybuff
{
    public string key = "";
    public string value = "";
    public float fvalue;
    public bool isSelf;
    public string pwhole = "";

    public string whole => pwhole.Length > 0 ? pwhole : pwhole = AGameTools.NumTotalString(": ", key, value);
}

/// <summary>The member's share of the income of the neutral cities that the alliance holds, as the server last told it.</summary>
public sealed class CityBufferArgs
{
    /// <summary>The income is counted at this rate a second: slightly more than an hour's rate over 3600 seconds.</summary>
    public const decimal RatePerSecond = 0.00028m;

    public readonly List<string> rewards = [], resRate = [];
    public int currentCityNum, maxCityNum;
    public long maxAccumulateTime;

    /// <summary>In milliseconds, as the server counts them.</summary>
    public long serverTime, cumulativeTime;
    public int clock;
    public long foodRate, metalRate, oilRate, alloyRate;
    public long foodCount, metalCount, oilCount, alloyCount;
    public string totalBuff = "";
    public string postName = "";
    public int timer;
    public double localTime;
    public int baseLv;
    public float tipPercent = 0.4f;

    public bool canGetReward => tipPercent * maxAccumulateTime <= timer && (foodCount > 0 || alloyCount > 0 || metalCount > 0 || oilCount > 0);

    public int canGetRedPointNum => canGetReward ? 1 : 0;

    public string MiliName => MilitaryRankController.GetInstance().CurrMilitary?.military?.name.ToI18NString() ?? "";

    /// <summary>
    /// The seconds since the record in which the income still gathered: the gathering stops at its longest, so that what
    /// is shown stands still there, as what a collection pays does.
    /// </summary>
    public double GatheringSince =>
        maxAccumulateTime > 0 ? Math.Min(localTime, Math.Max(0, maxAccumulateTime - cumulativeTime / 1000.0)) : localTime;

    /// <summary>What has gathered of a resource since the record, growing between pushes.</summary>
    public static long Projected(long count, long ratePerHour, double secondsSince) =>
        Math.Max(0, count + (long)((decimal)secondsSince * ratePerHour * RatePerSecond));

    public void RefreshReward() => (foodCount, metalCount, oilCount, alloyCount) = Read(rewards);

    public void RefreshRate() => (foodRate, metalRate, oilRate, alloyRate) = Read(resRate);

    /// <summary>Brings the seconds since the record, and the seconds gathered in all, to the server's clock.</summary>
    public void RefreshTimer()
    {
        localTime = (float)(Global.ServerSecondsNow - serverTime / 1000);
        timer = (int)(localTime + cumulativeTime / 1000);
    }

    public void RefreshMilitaryLevel()
    {
        if (MilitaryRankController.GetInstance().CurrMilitary is not { military: var row })
            return;
        var fraction = MilitaryRankController.GetAddNumByKey(MilitaryRankController.CityIncomeKey, row);
        totalBuff = AGameTools.FloatToPercentString(fraction, 0, false);
    }

    public void RefreshPost(int _) => RefreshMilitaryLevel();

    public void RefreshBaseLevel(int level)
    {
    }

    private static (long Food, long Metal, long Oil, long Alloy) Read(List<string> entries)
    {
        var amounts = new Dictionary<string, long>();
        foreach (var entry in entries)
        {
            if (entry.Split(':') is [_, var resource, var amount, ..] && long.TryParse(amount, CultureInfo.InvariantCulture, out var value))
                amounts[resource] = value;
        }
        return (amounts.GetValueOrDefault("food"), amounts.GetValueOrDefault("metal"), amounts.GetValueOrDefault("oil"),
            amounts.GetValueOrDefault("alloy"));
    }
}

/// <summary>The alliance's city income for the member, and the collection of all of it at once.</summary>
public sealed class AllianceCityController
{
    private static AllianceCityController? instance;
    private static byte collectResult;

    private List<AddCitybuff>? addcityBuffs;

    public CityBufferArgs? Arg { get; private set; }

    /// <summary>Set by the one screen that shows the income while it is shown.</summary>
    public Action? RefreshCall { get; set; }

    public static AllianceCityController GetInstance() => instance ??= new AllianceCityController();

    /// <summary>What each office level adds to the cities' income, the member's own marked.</summary>
    public List<AddCitybuff> AddCityBuffs
    {
        get => addcityBuffs ??= BuildBuffs();
        set => addcityBuffs = value;
    }

    public float SelfMilitaryResAdd => (AddCityBuffs.Find(line => line.isSelf)?.fvalue ?? 0) / 100;

    public static void GetAllReward() => ANetManager.SocketGameSend(INSTRUCTION_GET_CITY_REWARD, _ => { });

    public void ExitAllianceRefresh()
    {
        if (Arg is null)
            return;
        (Arg.currentCityNum, Arg.maxCityNum) = (0, 0);
    }

    /// <summary>After the member's office has changed: the bonus text again, and the table on its next reading.</summary>
    public void RefreshMiliTary()
    {
        (Arg ??= new CityBufferArgs()).RefreshMilitaryLevel();
        addcityBuffs = null;
    }

    public void RedreshBase(int level) => (Arg ??= new CityBufferArgs()).RefreshBaseLevel(level);

    [Net(MOUDLE, DESERIALIZE, MODULE_ALLIANCECITY_DATA)]
    public static void CityMessageGetter(NetStream stream)
    {
        var controller = GetInstance();
        var (cities, most, longest, at, gathered, clock) =
            (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt32());
        List<string> rewards = [], rates = [];
        stream.ReadStrings(rewards);
        stream.ReadStrings(rates);
        var post = stream.ReadInt32();
        var arg = controller.Arg ??= new CityBufferArgs();
        (arg.currentCityNum, arg.maxCityNum, arg.maxAccumulateTime, arg.serverTime, arg.cumulativeTime, arg.clock) =
            (cities, most, longest, at, gathered, clock);
        arg.rewards.Clear();
        arg.rewards.AddRange(rewards);
        arg.resRate.Clear();
        arg.resRate.AddRange(rates);
        arg.RefreshPost(post);
        arg.RefreshRate();
        arg.RefreshReward();
        controller.RefreshCall?.Invoke();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_CITY_REWARD)]
    public static void GetCityRewardHandler(NetStream stream)
    {
        collectResult = stream.ReadByte();
        if (collectResult == 0)
        {
            GetInstance().Arg?.RefreshTimer();
            ViewHUDLogic.Instance?.RefreshDataBind("btn_uni_num");
            ViewMyUnionLogic.Instance?.GetDataBind("unionCityRegTag")?.SetActive(false);
        }
        ADebug.Log($"Get City Reward has been responsed  {collectResult}");
    }

    private static List<AddCitybuff> BuildBuffs()
    {
        var controller = MilitaryRankController.GetInstance();
        var own = controller.CurrMilitary?.military?.id;
        return
        [
            .. controller.AllMilitarys.Select(row =>
            {
                var percent = MilitaryRankController.GetAddNumByKey(MilitaryRankController.CityIncomeKey, row) * 100;
                var shown = percent.ToString("G", CultureInfo.InvariantCulture);
                return new AddCitybuff
                {
                    key = row.name.ToI18NString(),
                    value = AGameTools.GetStringContentFormat("office_lv_tips", shown),
                    fvalue = percent,
                    isSelf = row.id == own,
                    pwhole = AGameTools.GetStringContentFormat($"office_lv_tips{row.level}", shown),
                };
            }),
        ];
    }
}
