namespace Vorlund.Client.Chat;

/// <summary>
/// A battle report. Side 1 attacked and side 2 defended. Its fields, in this order, are also its stored and shared form, and the
/// lists that the server does not send stay null.
/// </summary>
public sealed partial class FightReport : INetRecord
{
    /// <summary>The <see cref="type"/> of a report that has only <see cref="noBattleTip"/> to tell.</summary>
    public const byte NoBattle = 1;

    /// <summary>Its reward has been shown.</summary>
    public bool isReward;
    public bool isRead;
    public byte type;
    public int position;

    /// <summary>Seconds, as decimal text.</summary>
    public string time = "";
    public string noBattleTip = "";
    public int level;
    public string title = "";

    /// <summary>1 when the attacker won, 0 when the attacker lost.</summary>
    public int result;

    /// <summary>Not 0 for a rally.</summary>
    public int mass;
    public bool isPunderMax;

    /// <summary>"ATTACK" when the player attacked.</summary>
    public string peopleSide = "";
    public People people1 = new(), people2 = new();
    public List<Army>? army1, army2;
    public List<Buff>? buff1, buff2;
    public List<Reward>? reward;
    public List<string>? fightResult1, fightResult2;
    public List<string>? armyInfo1, armyInfo2, troopsEff1, troopsEff2, earnings;
    public List<Rounds>? rounds;
    public List<Rounds.SkillInfo>? starts;
    public List<FightReportRobot> robot1 = [], robot2 = [];

    public bool IsPlayersVictory => result == (peopleSide == "ATTACK" ? 1 : 0);

    /// <summary>A battle took place, and the defender was no player.</summary>
    public bool IsAgainstMonster => type != NoBattle && people2.info is { uid: 0 };

    /// <summary>The defender came through the battle with soldiers left, as its side of the results counts them.</summary>
    public bool DefenderStillStands => Tally(fightResult2) is var (total, _, fallen) && total > fallen;

    /// <summary>A side's soldiers by its results: all that fought, those that came through unhurt, and those that fell.</summary>
    public static (long Total, long Alive, long Fallen) Tally(List<string>? results)
    {
        long total = 0, alive = 0, fallen = 0;
        foreach (var entry in results ?? [])
        {
            if (entry.StartsWith("TROOPS_TYPE_TOTAL_NUM|", StringComparison.Ordinal))
                total += ReportNames.ValueOf(entry);
            else if (entry.StartsWith("TROOPS_TYPE_ALIVE_NUM|", StringComparison.Ordinal))
                alive = ReportNames.ValueOf(entry);
            else if (entry.StartsWith("TROOPS_TYPE_INJUDIE_VIEW|", StringComparison.Ordinal))
                fallen = ReportNames.ValueOf(entry);
        }
        return (total, alive, fallen);
    }

    public static FightReport Create(NetStream stream) => stream.Read<FightReport>();

    public void ReadFromNet(NetStream stream)
    {
        type = stream.ReadByte();
        position = stream.ReadInt32();
        time = stream.ReadString16();
        if (type == NoBattle)
        {
            noBattleTip = stream.ReadString16();
            AChatManager.NoBattleMsg();
            return;
        }
        level = stream.ReadInt32();
        title = stream.ReadString16();
        result = stream.ReadInt32();
        mass = stream.ReadInt32();
        if (result != 0)
            CityPlunderInfoView.RefreshPlunderData();
        ReadSides(stream);
    }

    private void ReadSides(NetStream stream)
    {
        peopleSide = stream.ReadString16();
        people1.info = stream.Read<People.Info>();
        people2.info = stream.Read<People.Info>();
        stream.ReadStrings(fightResult1 = []);
        stream.ReadStrings(fightResult2 = []);
        stream.ReadRecords(army1 = []);
        stream.ReadRecords(army2 = []);
        stream.ReadRecords(buff1 = []);
        stream.ReadRecords(buff2 = []);
        stream.ReadRecords(reward = []);
        stream.ReadRecords(robot1);
        stream.ReadRecords(robot2);
        SummariseArmies();
    }
}
