namespace Vorlund.Journeys.Sturdiness;

/// <summary>The journeys of the mechs and the tasks on a line that breaks once, after a step of each.</summary>
public sealed class CityBrokenLineJourneys
{
    public static TheoryData<string> Journeys => BrokenLines.Of(
        [typeof(MechJourneys), typeof(MechCentreJourneys), typeof(MechDutyJourneys), typeof(MechEquipmentJourneys), typeof(TaskJourneys)]);

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheLoginAfterABreakBringsTheServersState(string journey) => BrokenLines.Play(typeof(CityBrokenLineJourneys), journey);
}
