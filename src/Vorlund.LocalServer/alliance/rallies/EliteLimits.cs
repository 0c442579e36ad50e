namespace Vorlund.LocalServer;

/// <summary>
/// What a rally on an elite boss must meet, which the march set-up only shows: each march its least troops, its soldiers'
/// least tier, and its player's level and city level; the whole rally, when it sets out, its least players and troops.
/// </summary>
public static class EliteLimits
{
    private const int Players = 0, AllTroops = 1, Tier = 2, MarchTroops = 3, PlayerLevel = 4, CityLevel = 5;

    /// <summary>Refuses a march of a player to a rally on the boss that breaks one of its limits; other targets have none.</summary>
    public static void CheckMarch(Player player, MapObject? target, List<Goods> soldiers)
    {
        if (target is not MapEliteBoss boss)
            return;
        var rows = player.Realm.Tables.Get<ArmyRow>();
        foreach (var (kind, least) in boss.Limits)
        {
            switch (kind)
            {
                case Tier:
                    Refusal.If(soldiers.Exists(soldier => rows[soldier.Id].StarLevel < least), "Elite_boss_2", least);
                    break;
                case MarchTroops:
                    Refusal.If(soldiers.Sum(soldier => soldier.Amount) < least, "Elite_boss_4");
                    break;
                case PlayerLevel:
                    Refusal.If(player.Profile().Level < least, Refusal.Invalid);
                    break;
                case CityLevel:
                    Refusal.If(player.LevelOf(BuildingKind.Centre) < least, Refusal.Invalid);
                    break;
            }
        }
    }

    /// <summary>The text of the first limit of the whole rally that it breaks as it sets out, if any.</summary>
    public static (string TextId, int Least)? Unmet(Realm realm, Rally rally, IEnumerable<March> marches)
    {
        if (realm.World().At(rally.Target) is not MapEliteBoss boss)
            return null;
        var gathered = marches.ToList();
        foreach (var (kind, least) in boss.Limits)
        {
            if (kind == Players && gathered.Select(march => march.OwnerId).Distinct().Count() < least)
                return ("Elite_boss_1", least);
            if (kind == AllTroops && gathered.Sum(march => march.Troops.Values.Sum()) < least)
                return ("Elite_boss_4", least);
        }
        return null;
    }
}
