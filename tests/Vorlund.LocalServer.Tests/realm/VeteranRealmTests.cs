namespace Vorlund.LocalServer.Tests;

/// <summary>Tests on a realm of their own, made from the game's own tables, with its veteran at hand.</summary>
public abstract class VeteranRealmTests
{
    protected const string Tank = "lightTank";

    protected VeteranRealmTests() => (realm, veteran) = (game.Realm, game.Veteran);

    protected GameRealm game { get; } = new();

    protected Realm realm { get; }

    protected Player veteran { get; }
}
