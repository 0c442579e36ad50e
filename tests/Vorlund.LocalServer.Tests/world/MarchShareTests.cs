using System.Text;

namespace Vorlund.LocalServer.Tests;

/// <summary>A march's soldiers as the realm tells them.</summary>
public sealed class MarchShareTests
{
    /// <summary>
    /// The soldiers of a march are told highest tier first, and within a tier in the order of their rows, whatever the order
    /// in which they came together: a rally's list showed a Heavy Tank after a Scout Car.
    /// </summary>
    [Fact]
    public void SoldiersAreToldHighestTierFirst()
    {
        var realm = new GameRealm();
        var march = new March { OwnerId = realm.Veteran.Id, Troops = { ["scoutCar"] = 5, ["heavyTank"] = 4, ["lightTank"] = 3, ["sniper"] = 2 } };

        var written = new WireWriter().Share(realm.Realm, march).Written.ToArray();

        var told = march.Troops.Keys.OrderBy(id => IndexOf(written, Encoding.UTF8.GetBytes(id))).ToList();
        Assert.Equal(["sniper", "heavyTank", "scoutCar", "lightTank"], told);
    }

    private static int IndexOf(byte[] bytes, byte[] part)
    {
        var at = bytes.AsSpan().IndexOf(part);
        Assert.True(at >= 0, $"{Encoding.UTF8.GetString(part)} is not told");
        return at;
    }
}
