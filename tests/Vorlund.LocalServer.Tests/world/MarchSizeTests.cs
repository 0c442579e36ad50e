using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>A seated mech takes one place of a march, as the march screen counts it.</summary>
public sealed class MarchSizeTests : VeteranRealmTests
{
    /// <summary>
    /// A march as full as its size with a mech beside is refused, one place fewer goes, and a full one goes without a mech: the
    /// server let the mech ride on top of a full march, where the march screen leaves it a place.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    public void A_seated_mech_takes_a_place_of_the_march(int placesLeft, bool withMech, bool goes)
    {
        var mech = ReadyMech();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, veteran.MarchSize())]);
        var space = realm.Tables.Get<ArmyRow>()[Tank].Space;
        Assert.Equal(1, space);
        var request = new MarchRequest(MarchOrder.Occupy, realm.World().FreeTileNear(new Tile(veteran.Home().X + 4, veteran.Home().Y + 4)), null,
            [new(Tank, veteran.MarchSize() - placesLeft)], "", "")
        { MechId = withMech ? mech.Id : 0 };

        if (goes)
            Assert.Equal(withMech ? mech.Id : 0, veteran.Dispatch(request).MechId);
        else
            Assert.Equal("msg_march_too_large", Assert.Throws<Refusal>(() => veteran.Dispatch(request)).TextId);
    }

    /// <summary>The mech that goes with a rally's march takes a place of the rally's room, which the rally's troops list counts.</summary>
    [Fact]
    public void A_rallys_room_counts_the_mechs_of_its_marches()
    {
        var enemy = realm.Neighbours.First(other => other.Profile().AllianceId is var id && id != 0 && id != veteran.Profile().AllianceId
            && other.Alliance()!.MemberOf(other)!.IsInGame(other));
        enemy.EndBuff(BonusId.Shield);
        var rally = Rallies.Start(veteran,
            new MarchRequest(MarchOrder.Rally, enemy.Home(), null, [new(Tank, 200)], "300", "") { MechId = ReadyMech().Id });
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);

        Assert.Equal(rally.Capacity - 201, Rallies.RemainingSpace(realm, rally));
    }

    /// <summary>
    /// The share by which the march outgrows the command post's size, as the client reads it and multiplies it in single
    /// precision, gives the whole extra places back: a share of 8,000 on 27,300 read to six places fell one place short.
    /// </summary>
    [Theory]
    [InlineData(500, 250, true)]
    [InlineData(27_300, 8_000, false)]
    [InlineData(27_100, 8_000, true)]
    [InlineData(10_000, 7_000, true)]
    [InlineData(3_000, 1_000, false)]
    [InlineData(1_000, 0, true)]
    public void The_pushed_march_growth_gives_the_command_posts_details_the_whole_extra_places(int basic, int extra, bool exact)
    {
        var growth = Bonuses.MarchGrowth(basic, extra);
        var read = float.Parse(growth.ToString("0.######", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Assert.Equal(extra, (long)(basic * read));
        Assert.Equal(exact, growth == (double)extra / basic);
    }

    private Mech ReadyMech() =>
        veteran.Mechs().First(mech => !mech.IsMarching && !mech.IsGuarding && !veteran.IsRepairing(mech) && veteran.HitPointsLeft(mech) > 0);
}
