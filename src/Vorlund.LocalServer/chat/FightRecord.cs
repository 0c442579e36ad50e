namespace Vorlund.LocalServer;

/// <summary>A leader of one side of a battle, and how the side fared. A monster has no id, and its row for a name.</summary>
public sealed class ReportSide
{
    public long Uid { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int CityLevel { get; set; }
    public int Portrait { get; set; }
    public int Position { get; set; }
    public long AllianceId { get; set; }
    public string AllianceName { get; set; } = "";
    public string AllianceTag { get; set; } = "";

    /// <summary>Lines of a key and a value joined by "|".</summary>
    public List<string> Results { get; set; } = [];
    public List<ReportArmy> Armies { get; set; } = [];

    /// <summary>What strengthened the side, in hundredths of a percent.</summary>
    public List<ReportBuff> Buffs { get; set; } = [];

    /// <summary>A player's troop, with the mech that stood in it; a monster has none.</summary>
    public List<ReportRobot> Robots { get; set; } = [];
}

/// <summary>
/// A bonus of a side in a battle: its group, what names it (in the first group a text id, in the others a buff whose name it
/// takes), and its value in hundredths of a percent.
/// </summary>
public sealed record ReportBuff(int Type, string Id, int Value);

/// <summary>How one kind of soldier of one side fared.</summary>
public sealed record ReportArmy(long Uid, long TroopId, string Name, string ArmyId, int Level, int Star,
    long Alive, long Injured, long Dead, long Kill);

/// <summary>A spoil: "PACKAGE_TYPE_RESOURCE" or "PACKAGE_TYPE_GOODS", its id and amount.</summary>
public sealed record ReportReward(string Type, string Id, long Num);

/// <summary>A battle report as both sides receive it; only the side from which it is read differs.</summary>
public sealed class FightRecord
{
    public const string Attacking = "ATTACK", Defending = "DEFENSE";

    public int Position { get; set; }
    public long Time { get; set; }
    public string Title { get; set; } = "";

    /// <summary>The title that the defender's copy reads, where the battle has another name from that side; else the title.</summary>
    public string DefenceTitle { get; set; } = "";

    /// <summary>1 when the attacker won, 0 when the attacker lost.</summary>
    public int Result { get; set; }
    public string PeopleSide { get; set; } = Attacking;
    public ReportSide Attacker { get; set; } = new();
    public ReportSide Defender { get; set; } = new();
    public List<ReportReward> Rewards { get; set; } = [];

    public FightRecord For(string side) => new()
    {
        Position = Position,
        Time = Time,
        Title = side == Defending && DefenceTitle != "" ? DefenceTitle : Title,
        Result = Result,
        PeopleSide = side,
        Attacker = Attacker,
        Defender = Defender,
        Rewards = Rewards,
    };

    public void Write(WireWriter writer)
    {
        const int battle = 0, firstKillLevel = 0, noRally = 0;
        writer.Byte(battle).Int32(Position).String16($"{Time}")
            .Int32(firstKillLevel).String16(Title).Int32(Result).Int32(noRally)
            .String16(PeopleSide);
        WriteLeader(writer, Attacker);
        WriteLeader(writer, Defender);
        writer.List(Attacker.Results, (line, text) => line.String16(text)).List(Defender.Results, (line, text) => line.String16(text));
        writer.List(Attacker.Armies, WriteArmy).List(Defender.Armies, WriteArmy);
        writer.List(Attacker.Buffs, WriteBuff).List(Defender.Buffs, WriteBuff);
        writer.List(Rewards, (line, reward) => line.String16(reward.Type).String16(reward.Id).Int64(reward.Num));
        writer.List(Attacker.Robots, ReportMechs.Write).List(Defender.Robots, ReportMechs.Write);
    }

    private static void WriteLeader(WireWriter writer, ReportSide side)
    {
        const int portraitByNumber = 0;
        writer.Int32(side.Position).Int64(side.Uid).Byte(portraitByNumber).Byte(side.Portrait)
            .Int32(side.Level).Int32(side.CityLevel).String16(side.Name)
            .Int64(side.AllianceId).String16(side.AllianceName).String16(side.AllianceTag);
    }

    private static void WriteBuff(WireWriter writer, ReportBuff buff) => writer.Int32(buff.Type).String16(buff.Id).Int32(buff.Value);

    private static void WriteArmy(WireWriter writer, ReportArmy army) => writer.Int64(army.Uid).Int64(army.TroopId)
        .String16(army.Name).String16(army.ArmyId).Int32(army.Level).Int32(army.Star)
        .Int64(army.Alive).Int64(army.Injured).Int64(army.Dead).Int64(army.Kill);
}
