using System.Globalization;

namespace Vorlund.LocalServer;

/// <param name="Forbear">The formation that this one beats, by the value of its first property.</param>
public sealed record FormationRow(string Forbear, List<string> Properties) : Row;

public sealed partial record MonsterRow
{
    public int Formation { get; init; }
}

/// <summary>The formation of the wall, and what a march's formation is worth against a monster's.</summary>
public static class Formations
{
    private const int SetWallFormation = 241;

    /// <summary>The share of a damage bonus that shows in the power.</summary>
    private const double Efficiency = 0.5;

    /// <summary>The factor on the power of a march at its target.</summary>
    public static double Restraint(this March march, Realm realm)
    {
        var rows = realm.Tables.Get<FormationRow>();
        if (realm.World().At(march.To) is not MapMonster monster
            || rows.Find(march.Formation) is not { } own || own.Forbear != $"{monster.Row(realm).Formation}")
            return 1;
        return 1 + Efficiency * double.Parse(own.Properties[0].Split(':')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>The formation that a march or a wall takes until its player chooses another.</summary>
    public static string FirstFormation(this Realm realm) => realm.Tables.Get<FormationRow>().First().Id;

    /// <summary>The formation that the city's wall sets its defenders in: the first until its holder chooses another.</summary>
    public static string WallFormation(this Player owner) =>
        owner.FindBuilding("Fence")?.Job.Subject is { Length: > 0 } chosen ? chosen : owner.Realm.FirstFormation();

    /// <summary>
    /// The formation that meets a march at a tile: a monster's own, or a gold mine's guards', that of the wall of the city that
    /// stands there, or else that of the troops who stand on the place, its holder's before those of his friends.
    /// </summary>
    public static string DefendingFormation(this Realm realm, Tile tile, Player? defender)
    {
        var formation = realm.World().At(tile) switch
        {
            MapMonster monster => monster.Row(realm).Formation.ToString(CultureInfo.InvariantCulture),
            MapGoldMine { Guards: not "" } mine when defender is null =>
                realm.Tables.Get<MonsterRow>().Find(mine.Guards)?.Formation.ToString(CultureInfo.InvariantCulture) ?? "",
            _ when defender is not null && defender.Home() == tile => defender.WallFormation(),
            _ => realm.TroopsOn(tile).OrderBy(march => march.OwnerId != defender?.Id).FirstOrDefault()?.Formation ?? "",
        };
        return realm.Tables.Get<FormationRow>().Find(formation) is null ? "" : formation;
    }

    [Instruction(SetWallFormation)]
    private static void OnSetWallFormation(Request request)
    {
        var formation = request.Realm.Tables.Get<FormationRow>().Find(request.String16());
        if (formation is null || request.Player.FindBuilding("Fence") is not { } wall)
            throw new Refusal(Refusal.Invalid);
        wall.Job.Subject = formation.Id;
        request.Player.PushBuilding(wall);
    }
}
