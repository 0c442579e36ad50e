namespace Vorlund.LocalServer;

/// <summary>
/// A rally on a neutral city: it fights the city's guards, or the troops of the alliance that holds it, and a victory gives
/// the city, and with it a kingdom, to the rally's alliance.
/// </summary>
internal sealed class Conquest : Errand
{
    private const int CapturedModule = 10066;
    private const long GuardsPerLevel = 1500;
    private static readonly string[] GuardArmies = ["gunner", "armouredCar", "battleTank"];

    public override string Approach => MarchState.Attacking;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target) => [];

    public override bool MeetsEnemy(Player player, March march) => TargetOf(player, march) is MapNeutralCity;

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        if (TargetOf(player, march) is not MapNeutralCity city || realm.LedBy(march) is not { } rally)
        {
            player.Tip("msg_march_target_gone");
            player.SendHome(march);
            return;
        }

        // The battle ended on the way: a held city is not contested until the next.
        if (!CityBattle.IsContested(realm, city) && city.AllianceId != rally.AllianceId)
        {
            player.Tip(CityBattle.NotContested);
            player.SendHome(march);
            return;
        }

        var holders = realm.TroopsOn(city.Tile);
        var defenders = city.AllianceId == 0 ? Guards(realm, city) : realm.DefendersOf(city);
        var battle = march.Fight(player, realm.FindPlayer(holders.FirstOrDefault()?.OwnerId ?? 0), defenders);
        var dead = holders
            .SelectMany(guard => guard.Suffer(realm.OwnerOf(guard), battle.Defender.CasualtiesAmong(guard.Troops.AsGoods()))).ToList();
        battle = battle with { Defender = battle.Defender with { Dead = dead } };
        player.Raise(new BattleFought(battle, []));
        if (battle.AttackerWon)
        {
            holders.ForEach(guard => realm.OwnerOf(guard).SendHome(guard));
            var loser = city.AllianceId;
            (city.AllianceId, city.IsMain) = (rally.AllianceId, false);
            CityConquerors.Record(realm, city, rally, battle.Defender.Casualties.Sum(fallen => fallen.Amount));
            Kingdoms.Found(realm, rally.AllianceId, city.RowId);
            if (loser != 0)
                Kingdoms.CheckStillHeld(realm, loser);
            realm.World().Changed(city);
            if (realm.FindAlliance(rally.AllianceId) is { } alliance)
                realm.LeaderOf(alliance).PushProfile();
            foreach (var taker in rally.Contributions.Keys.Select(realm.FindPlayer).OfType<Player>())
                taker.Push(CapturedModule).Int32(city.Tile.Position);
        }
        player.SendHome(march);
    }

    /// <summary>The guards of a city that nobody holds, the stronger the higher its level.</summary>
    internal static List<Goods> Guards(Realm realm, MapNeutralCity city)
    {
        var level = realm.Tables.Get<NpccityRow>()[city.RowId].Level;
        return [.. GuardArmies.Select(army => new Goods(army, GuardsPerLevel * level / GuardArmies.Length))];
    }
}
