using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>A realm saved with the ruins where they stood before they moved to the homeland's middle.</summary>
public sealed class RuinsLayoutJourneys
{
    /// <summary>
    /// A realm made before the ruins stood in the homeland's middle had them south-west of it, and the newcomer's city on the
    /// middle: the way to the ruins opened that city. Read again, the realm has the ruins in the middle, where the way ends, and
    /// the newcomer, whose city has made way, finds it where the server has it.
    /// </summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("new")]
    public void A_realm_saved_with_a_city_where_the_ruins_stand_now_has_the_ruins_there_when_read_again(string account)
    {
        using var pilot = GamePilot.Start(account);
        pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            world.Move(world.All<MapDungeon>().Single(), new Tile(408, 397));
            world.Move(world.All<MapCrystal>().MinBy(site => site.Tile.DistanceTo(World.Homeland))!, new Tile(410, 412));
            player.Realm.Players.First(other => other.Kind == AccountKind.New).MoveCity(World.Homeland);
        });
        pilot.Restart(again =>
        {
            again.EnterWorld();
            var (ruins, home) = again.OnServer(player =>
                (player.Realm.World().All<MapDungeon>().Single().Tile, player.Home()));
            Assert.Equal(World.Homeland, ruins);
            Assert.Equal(new Vector2(home.X, home.Y), AWorldMapLogic.HomeTile);
            ACustomExpression.GoToRuins();
            again.Wait(DialogNames.WorldRingMenu);
            Assert.Contains("Ancient Ruins", again.Text("card"));
        });
    }
}
