namespace Vorlund.LocalServer;

/// <summary>The player's record, the commander's level, and might.</summary>
public static class Profiles
{
    private const int ProfileModule = 10002;
    private const int MightModule = 10044;
    public const int EquipmentLevel = 6;

    public static Profile Profile(this Player player) => player.State<Profile>();

    /// <summary>
    /// The number by which players are ranked: buildings, the troops that can fight, the commander's level and bonuses. Wounded
    /// troops count again once they are healed, so a battle costs the might of its casualties, as its report says, when it
    /// ends: the wounded whom a march carries home count no more from then on.
    /// </summary>
    public static long Might(this Player player) => (long)(
        player.StandingBuildings().Sum(building => (double)player.LevelRow(building).AttackForce)
        + player.SumOverTroops(row => row.FightingForce, woundedToo: false)
        - player.SumOverWoundedOnTheWay(row => row.FightingForce)
        + (player.CommanderRow()?.Fightpoint ?? 0)
        + player.Bonus(BonusId.Might));

    /// <summary>How many marches may be under way at once.</summary>
    public static int MarchSlots(this Player player) =>
        2 + player.LevelOf(BuildingKind.Centre) / 8 + (int)player.Bonus(BonusId.MarchSlots);

    [LoginPush(LoginOrder.Profile)]
    public static void PushProfile(this Player player)
    {
        const int portraitByNumber = 0, utc = 0;
        var profile = player.Profile();
        var writer = player.Push(ProfileModule)
            .Int64(player.Id).Int64(player.Id).Int32(player.OnCrossServer() ? 1 : 0)
            .Int64(profile.AllianceId).Bool(Kingdoms.IsKing(player)).Bool(value: false) // No mayors.
            .WriteAllianceCooldown(player).Int32(player.ServerId())
            .String16(player.Name).Byte(profile.Gender).Byte(portraitByNumber).Byte(profile.Portrait)
            .Byte(profile.Level).Int64(profile.Experience).Int16(player.State<StaminaState>().Points);
        foreach (var currency in Goods.Currencies)
            writer.Int32(player.Owned(currency));

        writer.Int32(profile.SkillPoints)
            .List(profile.SeenGuides, (guides, guide) => guides.String16(guide))
            .Int32(player.State<EntryState>().IsNew ? 0 : 1)
            .Int32(player.MarchSlots()).Int64(player.CreatedAt).Int32(utc)
            .Int32(player.LevelOf(BuildingKind.Centre) >= EquipmentLevel ? 1 : 0);
    }

    [LoginPush(LoginOrder.Summary)]
    public static void PushMight(this Player player) => player.Push(MightModule).Int64(player.Might());

    /// <summary>
    /// Tells the player, and the alliance that sums it, of the player's might after a change, and raises the news for what
    /// measures it.
    /// </summary>
    public static void PushMightChange(this Player player)
    {
        player.PushMight();
        player.TellAllianceOfMight();
        player.Raise(new MightChanged());
    }

    internal static UserlevelRow? CommanderRow(this Player player, int levelsAhead = 0) =>
        player.Realm.Tables.Get<UserlevelRow>().Find($"{player.Profile().Level + levelsAhead}");

    internal static void AddExperience(Player player, long points)
    {
        var profile = player.Profile();
        var levelBefore = profile.Level;
        profile.Experience += points;
        while (player.CommanderRow(1) is { } next && player.CommanderRow() is { } row && profile.Experience >= row.Experience)
        {
            profile.Experience -= row.Experience;
            profile.SkillPoints += next.Skillpoints;
            profile.Level++;
        }

        player.PushProfile();
        foreach (var level in Enumerable.Range(levelBefore + 1, profile.Level - levelBefore))
        {
            player.PushMightChange();
            player.Raise(new LevelReached(level));
        }
    }
}
