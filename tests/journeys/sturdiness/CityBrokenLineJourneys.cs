namespace Vorlund.Journeys.Sturdiness;

/// <summary>
/// The journeys of the city's project that play the later features, on a line that breaks once, or with a game killed once,
/// after a step of each: the mechs, the tasks, the tutorial and the guides, the player's own dialogs (settings, backpack, the
/// person check, the staff tool and the map's debug panel), the toasts that stand clear of what they come over, and the
/// newcomer's and the veteran's whole games. All but one whose first game ends in the opening battle, before it has played a
/// step in the game, and goes on in a game started again, which a pilot of its own plays, and one that makes a text too long
/// for its box on purpose.
/// </summary>
public sealed class CityBrokenLineJourneys
{
    public static TheoryData<string> Journeys => BrokenLines.Of(Classes, Left);

    public static TheoryData<string> Killed => BrokenLines.Of(Classes, Left, kills: true);

    private static Type[] Classes =>
    [
        typeof(MechJourneys), typeof(MechCentreJourneys), typeof(MechDutyJourneys), typeof(MechEquipmentJourneys), typeof(MechHoldJourneys),
        typeof(TaskJourneys), typeof(TaskGuideJourneys),
        typeof(TutorialJourneys), typeof(GuideJourneys), typeof(CityLessonJourneys), typeof(WorldLessonJourneys),
        typeof(LessonRowJourneys), typeof(RadarLessonJourneys),
        typeof(SettingsJourneys), typeof(ItemJourneys), typeof(VerificationJourneys), typeof(StaffToolJourneys),
        typeof(MapDebugJourneys), typeof(ToastJourneys),
        typeof(CoreLoopJourneys), typeof(VeteranTourJourneys),
    ];

    private static string[] Left =>
    [
        $"{nameof(TutorialJourneys)}.{nameof(TutorialJourneys.AReturnInTheMiddleOfTheOpeningBattleGoesOnWithTheWelcome)}",

        // It writes a caption too long for its button by hand, which the look at the dialog before the break finds cut off.
        $"{nameof(StaffToolJourneys)}.{nameof(StaffToolJourneys.TheOverflowReportNamesTextsThatDoNotFitTheirBox)}",
    ];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheLoginAfterABreakBringsTheServersState(string journey) => BrokenLines.Play(typeof(CityBrokenLineJourneys), journey);

    [Theory]
    [MemberData(nameof(Killed))]
    public void TheStartAfterAKillBringsAllThatTheServerHadAnswered(string journey) =>
        BrokenLines.Play(typeof(CityBrokenLineJourneys), journey, kill: true);
}
