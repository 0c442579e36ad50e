namespace Vorlund.Client.World;

/// <summary>The places of a fortress, and the troops that are stationed in them or on their way.</summary>
public sealed class ViewFortressTroopsLogic : MapSheetView
{
    protected override void StartEnd() => this["tech_list"].Inside<ListView>().Show<ViewFortressTroopsAdapter>();
}
