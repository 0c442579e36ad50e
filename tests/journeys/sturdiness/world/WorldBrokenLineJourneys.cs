namespace Vorlund.Journeys.Sturdiness;

/// <summary>The journeys of the world's areas on a line that breaks once, after a step of each.</summary>
public sealed class WorldBrokenLineJourneys
{
    /// <summary>
    /// All but those of the program's updates, which never come into the game, and one that answers the login's own requests with
    /// a list of roles of its making, with which no login comes into the game.
    /// </summary>
    public static TheoryData<string> Journeys => BrokenLines.Of(
        BrokenLines.JourneysBeside(typeof(WorldBrokenLineJourneys)).Where(type => type != typeof(UpdateJourneys)),
        except: [$"{nameof(AccountJourneys)}.{nameof(AccountJourneys.ARoleWaitsOutItsCoolDownAndOneOfTwoOnAServerAShortPause)}"]);

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheLoginAfterABreakBringsTheServersState(string journey) =>
        BrokenLines.Play(typeof(WorldBrokenLineJourneys), journey);
}
