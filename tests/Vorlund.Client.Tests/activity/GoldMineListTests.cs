using Vorlund.Client.Activities;

namespace Vorlund.Client.Tests;

/// <summary>The gold mine event's list of mines and their countdowns.</summary>
public sealed class GoldMineListTests : GameTest
{
    private const int Contesting = 1, Exists = 1;

    [Fact]
    public void AListThatBreaksOffStartsNoCountdownAndKeepsTheMinesItHad()
    {
        var info = new GoldMineActivityInfo();
        info.ReadFromNet(Wire.Of(Contesting, 0, 1, Mine("mine_gone_a", 600L)));
        var held = Assert.Single(info.goldMineOccupyInfos);

        var whole = Wire.Of(Contesting, 0, 2, Mine("mine_gone_b", 900L), Mine("mine_gone_c", 1200L)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => info.ReadFromNet(new NetStream(whole[..^6])));
        Assert.Same(held, Assert.Single(info.goldMineOccupyInfos));
        Assert.Null(TimerManager.GetTimerWithType("mine_gone_b"));
        Assert.Null(TimerManager.GetTimerWithType("mine_gone_c"));

        info.ReadFromNet(new NetStream(whole));
        Assert.Equal(2, info.goldMineOccupyInfos.Count);
        Assert.Equal(900L, TimerManager.GetTimerWithType("mine_gone_b")?.last);
        Assert.Equal(1200L, TimerManager.GetTimerWithType("mine_gone_c")?.last);
        Assert.Equal(300L, TimerManager.GetTimerWithType($"{GoldMineActivityInfo.StatusTimer}1")?.last);
    }

    /// <summary>A push of a realm without mines, as at each login where the event has none, finds no details to draw and warns of nothing.</summary>
    [Fact]
    public void APushWithoutMinesWarnsOfNothingWhileNoDetailsAreOpen()
    {
        GoldMineActivityInfo.Info.ReadFromNet(Wire.Of(Contesting, 0, 0));
        GoldMineDetailInfo.m_index = 0;
        List<string> warnings = [];
        void Heard(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }

        EngineLog.Written += Heard;
        try
        {
            GoldMineActivityInfo.GoldMineActivityInfoModuleDoevent();
        }
        finally
        {
            EngineLog.Written -= Heard;
        }

        Assert.Empty(warnings);
    }

    /// <summary>A vacant mine with one countdown to its vanishing and one to its occupation, and no troops.</summary>
    private static object[] Mine(string vanishing, long seconds) =>
    [
        Exists, 1234,
        0L, 0, 0L, "", 0, 0, (byte)0, (byte)1, "", "", "", 0L, "",
        "", 3,
        0L, "1", "0", 0L, "0",
        "100", "10", 0,
        1, vanishing, 0L, seconds, 0L,
        1, "status", 0L, 300L, 0L,
        0L, "", 0, 0,
    ];
}
