/*
 * Checks which formation a realm reports for a tile and its holder, by placing a guarded mine and
 * three fields around the veteran's city and asking for all of them, and the city, at once.
 * Marches standing on the fields supply the formations there.
 */
namespace Vorlund.LocalServer.Tests;

/// <summary>The formation in which a place meets an attack, which the battle's report names.</summary>
public sealed class DefendingFormationTests
{
    private readonly GameRealm game = new();

    [Fact]
    public void APlaceMeetsAnAttackInTheFormationOfWhatDefendsIt()
    {
        var (realm, veteran) = (game.Realm, game.Veteran);
        var (holder, friend) = (realm.Neighbours.First(), realm.Neighbours.Skip(1).First());
        var world = realm.World();
        var nextId = 90_000L;
        // Puts the entry on a free tile near an offset from the veteran's city, so the tile must
        // be read back from the entry.
        MapObject Put(MapObject entry, int x, int y)
        {
            entry.Tile = world.FreeTileNear(veteran.Home().Offset(x, y), 3);
            return world.Add(entry);
        }
        void Stand(Player owner, Tile tile, string formation) => realm.AllMarches().Add(new March
        {
            Id = nextId++,
            OwnerId = owner.Id,
            To = tile,
            Phase = MarchPhase.Standing,
            Formation = formation,
        });

        var guarded = (MapGoldMine)Put(new MapGoldMine { Resource = Goods.Gold, Amount = 1000, Guards = "monster8" }, 6, 6);
        var field = Put(new MapField { Resource = Goods.Food, Amount = 1000 }, -6, 6);
        Stand(holder, field.Tile, "2");
        var held = Put(new MapField { Resource = Goods.Food, Amount = 1000 }, 6, -6);
        Stand(friend, held.Tile, "3");
        // The friend's march was added first, so the expected "1" shows that the holder's own
        // march decides, not the first one found on the tile.
        Stand(holder, held.Tile, "1");
        var bare = Put(new MapField { Resource = Goods.Food, Amount = 1000 }, -6, -6);

        var guards = $"{realm.Tables.Get<MonsterRow>()["monster8"].Formation}";
        // The guarded mine has no holder and answers with its monster row's formation; the bare
        // field has neither guards nor marches and gives an empty string.
        Assert.Equal(
            [guards, "2", "1", "", veteran.WallFormation()],
            new[] { (guarded.Tile, (Player?)null), (field.Tile, holder), (held.Tile, holder), (bare.Tile, null), (veteran.Home(), veteran) }
                .Select(place => realm.DefendingFormation(place.Item1, place.Item2)));
    }
}
