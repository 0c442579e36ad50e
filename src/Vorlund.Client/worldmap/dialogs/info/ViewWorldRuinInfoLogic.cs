/*
 * Fills the inherited explanation texts by the selected object's explain id when the dialog
 * starts.
 */
namespace Vorlund.Client.World;

/// <summary>Explains the ruins.</summary>
public sealed class ViewWorldRuinInfoLogic : WorldExplanationView
{
    protected override void StartEnd() =>
        FillData(Subject is WorldDungeon ruins ? ruins.GetWorldExplainID() : Subject.GetWorldExplainID());
}
