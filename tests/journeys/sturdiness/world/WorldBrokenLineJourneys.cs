namespace Vorlund.Journeys.Sturdiness;

/// <summary>The journeys of the world's areas on a line that breaks once, or with a game killed once, after a step of each.</summary>
public sealed class WorldBrokenLineJourneys
{
    /// <summary>
    /// All but those of the program's updates, which never come into the game, and one that answers the login's own requests with
    /// a list of roles of its making, with which no login comes into the game.
    /// </summary>
    public static TheoryData<string> Journeys => BrokenLines.Of(Classes, Left);

    public static TheoryData<string> Killed => BrokenLines.Of(Classes, Left, kills: true);

    private static IEnumerable<Type> Classes =>
        BrokenLines.JourneysBeside(typeof(WorldBrokenLineJourneys)).Where(type => type != typeof(UpdateJourneys));

    private static string[] Left =>
        [$"{nameof(AccountJourneys)}.{nameof(AccountJourneys.ARoleWaitsOutItsCoolDownAndOneOfTwoOnAServerAShortPause)}"];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheLoginAfterABreakBringsTheServersState(string journey) =>
        BrokenLines.Play(typeof(WorldBrokenLineJourneys), journey);

    [Theory]
    [MemberData(nameof(Killed))]
    public void TheStartAfterAKillBringsAllThatTheServerHadAnswered(string journey) =>
        BrokenLines.Play(typeof(WorldBrokenLineJourneys), journey, kill: true);

    /// <summary>
    /// A line that breaks as the gatherers of the alliance's farm are called home comes back two seconds before a march strikes
    /// the city, whose wounded the server then tells the client of: the comparison after the login reads both sides before it.
    /// </summary>
    [Fact]
    public void ALoginJustBeforeTheCityIsStruckFindsBothSidesAlike() => BrokenLines.PlayBrokenAfter(
        $"{nameof(SuperMineJourneys)}.{nameof(SuperMineJourneys.A_member_gathers_food_on_the_alliance_farm_up_to_the_days_limit)}", 20);
}
