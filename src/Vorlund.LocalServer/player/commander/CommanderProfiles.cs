namespace Vorlund.LocalServer;

public sealed partial record HeroiconRow(int Price) : Row;

/// <summary>The commanders' statistics, their attribute lines and portraits, and what another player may read of them.</summary>
internal static class CommanderProfiles
{
    private const int PlayerDetails = 117;
    private const int OwnDetails = 72;
    private const int ChangePortrait = 82;
    private const int DetailsModule = 10040;
    private const int CommanderModule = 10053;
    private const int PortraitsModule = 20036;
    private const string None = "0";
    private const int NoOffice = 0;
    private const int PortraitByNumber = 0;

    /// <summary>The attribute lines: a text id of the label, the group's text id, and whether the value is a fraction.</summary>
    private static readonly (string Name, string Group, bool IsFraction, Func<Player, double> Value)[] Lines =
    [
        ("detail_might", "detail_group_commander", false, player => player.Might()),
        ("detail_level", "detail_group_commander", false, player => player.Profile().Level),
        ("detail_skillPoints", "detail_group_commander", false, player => player.Profile().SkillPoints),
        ("detail_foodOutput", "detail_group_economy", true, player => player.Bonus(BonusId.Output(Goods.Food))),
        ("detail_metalOutput", "detail_group_economy", true, player => player.Bonus(BonusId.Output(Goods.Metal))),
        ("detail_oilOutput", "detail_group_economy", true, player => player.Bonus(BonusId.Output(Goods.Oil))),
        ("detail_alloyOutput", "detail_group_economy", true, player => player.Bonus(BonusId.Output(Goods.Alloy))),
        ("detail_buildSpeed", "detail_group_economy", true, player => player.Bonus(BonusId.BuildSpeed)),
        ("detail_attack", "detail_group_military", true, player => player.Bonus(BonusId.Attack)),
        ("detail_defence", "detail_group_military", true, player => player.Bonus(BonusId.Defence)),
        ("detail_marchSpeed", "detail_group_military", true, player => player.Bonus(BonusId.MarchSpeed)),
        ("detail_marchLoad", "detail_group_military", true, player => player.Bonus(BonusId.MarchLoad)),
        ("detail_marchSlots", "detail_group_military", false, player => player.MarchSlots()),
        ("detail_trainingSpeed", "detail_group_military", true, player => player.Bonus(BonusId.TrainingSpeed)),
    ];

    [Seed]
    private static void SeedRecord(Player player)
    {
        var record = player.State<CommanderRecord>();
        var seasoned = player.Kind != AccountKind.New;
        record.Kills = seasoned ? (int)(player.Id * 7919 % 4000) + 120 : 0;
    }

    /// <summary>
    /// The enemies that fall in a battle of the player's, attacking or defending, count to his victories; those of a rally's
    /// attack count to each who brought troops, by what he brought. A guard of the place hears of the battle too, and counts
    /// nothing.
    /// </summary>
    [On]
    private static void CountKills(Player player, BattleFought news)
    {
        var battle = news.Battle;
        var enemy = battle.Attacker.Player == player ? battle.Defender
            : battle.Defender.Player == player ? battle.Attacker
            : null;
        if (enemy?.Casualties.Sum(troop => troop.Amount) is not (> 0 and var killed))
            return;
        var realm = player.Realm;
        var shares = enemy == battle.Defender && realm.AttackOf(player, battle) is { } rally
            ? Rallies.ShareByBrought(rally, killed)
            : new() { [player.Id] = killed };
        foreach (var (playerId, share) in shares)
        {
            if (share <= 0 || realm.FindPlayer(playerId) is not { } fighter)
                continue;
            var record = fighter.State<CommanderRecord>();
            record.Kills = (int)Math.Min(record.Kills + share, int.MaxValue);
            PushRecord(fighter);
        }
    }

    [LoginPush]
    private static void PushCommander(Player player)
    {
        PushRecord(player);
        player.Push(PortraitsModule).List(player.State<CommanderRecord>().BoughtPortraits, (writer, id) => writer.String16($"{id}"));
    }

    /// <summary>The victories, the share of the achievements' stages met and the medals, one for each achievement met whole.</summary>
    private static void PushRecord(Player player) =>
        player.Push(CommanderModule).Int32(player.State<CommanderRecord>().Kills)
            .String16(Decimal(Honors.Completion(player))).Int32(Honors.Earned(player).Count);

    [Instruction(PlayerDetails)]
    private static void OnPlayerDetails(Request request)
    {
        var id = request.Int64();
        var target = request.Realm.FindPlayer(id);
        if (target is null && FarMaps.Commander(id) is { } far)
        {
            WriteFarDetails(request, far);
            return;
        }
        Refusal.Unless(target is not null, "msg_player_not_found");
        var profile = target.Profile();
        var alliance = target.Alliance();
        var member = alliance?.Members.Find(entry => entry.PlayerId == target.Id);
        var record = target.State<CommanderRecord>();
        var medals = Honors.Earned(target);
        request.Ok().String16(target.Name).Portrait(target)
            .Byte(profile.Level).Byte(target.LevelOf(BuildingKind.Centre)).Int64(profile.Experience)
            .Int64(alliance?.Id ?? 0).String16(alliance?.Name ?? None).String16(member is null ? None : $"{member.Rank}")
            .List([.. target.WornPieces()], (writer, piece) => writer.String16(piece.ItemId))
            .Int64(target.Might()).Int32(record.Kills).String16(Decimal(Honors.Completion(target))).Int32(medals.Count)
            .List(Lines.Index(), (writer, line) => WriteLine(writer, target, line.Index, line.Item))
            .List(medals, (writer, id) => writer.String16(id))
            .String16(profile.Flag).Int32(request.Realm.OfficeLevelOf(target));
    }

    /// <summary>
    /// A commander of another server, as far as this realm knows him: his name, portrait, city, might and the alliance that his
    /// city's card names (none when it names none), whose card this realm fills with his and its other commanders whom it knows.
    /// His rank there is as that card tells it, the strongest leading. His equipment, records and bonuses stay on his own server,
    /// so each of his lines reads nothing beyond his might and level.
    /// </summary>
    private static void WriteFarDetails(Request request, FarCommander far)
    {
        const int experience = 0, kills = 0, medals = 0;
        var player = far.Player;
        var alliance = far.Alliance;
        var rank = FarMaps.AllianceWithMembers(alliance.Id) is { } known
            ? known.Leader.Player.Id == player.Id ? AllianceMember.Leader : AllianceMember.Lowest
            : (int?)null;
        var lines = new Dictionary<string, double> { ["detail_might"] = player.Might, ["detail_level"] = player.CityLevel };
        request.Ok().String16(player.Name).Byte(PortraitByNumber).Byte(player.Portrait)
            .Byte(player.CityLevel).Byte(player.CityLevel).Int64(experience)
            .Int64(alliance.Id).String16(alliance.Id == 0 ? None : alliance.Name).String16(rank is null ? None : $"{rank}")
            .List<string>([], (writer, piece) => writer.String16(piece))
            .Int64(player.Might).Int32(kills).String16(Decimal(0)).Int32(medals)
            .List(Lines.Index(), (writer, line) => WriteLine(writer, line.Index, line.Item, lines.GetValueOrDefault(line.Item.Name)))
            .List<string>([], (writer, honor) => writer.String16(honor))
            .String16("").Int32(NoOffice);
    }

    [Instruction(OwnDetails)]
    private static void OnOwnDetails(Request request)
    {
        request.ReadCity();
        var player = request.Player;
        PushRecord(player);
        player.Push(DetailsModule).List(Lines.Index(), (writer, line) => WriteLine(writer, player, line.Index, line.Item));
    }

    [Instruction(ChangePortrait)]
    private static void OnChangePortrait(Request request)
    {
        const int builtIn = 0;
        Refusal.Unless(request.Int32() == builtIn);
        var player = request.Player;
        var text = request.String16();
        Refusal.Unless(byte.TryParse(text, out var id) && $"{id}" == text);
        var row = request.Realm.Tables.Get<HeroiconRow>().Find(text);
        Refusal.Unless(row is not null);
        var record = player.State<CommanderRecord>();
        var profile = player.Profile();
        if (id != profile.Portrait && !record.BoughtPortraits.Contains(id) && row.Price > 0)
        {
            player.Pay(Goods.Gold, row.Price);
            record.BoughtPortraits.Add(id);
            PushCommander(player);
        }

        profile.Portrait = id;
        player.PushProfile();
    }

    private static void WriteLine(
        WireWriter writer, Player player, int index, (string Name, string Group, bool IsFraction, Func<Player, double> Value) line) =>
        WriteLine(writer, index, line, line.Value(player));

    private static void WriteLine(
        WireWriter writer, int index, (string Name, string Group, bool IsFraction, Func<Player, double> Value) line, double value) =>
        writer.String16($"{index + 1}").String16(line.Name).String16(line.Group).Bool(line.IsFraction).String16(Decimal(value));

    private static string Decimal(double value) => value.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What the commander has done, beside the profile.</summary>
public sealed class CommanderRecord
{
    public int Kills { get; set; }

    public List<int> BoughtPortraits { get; } = [];
}
