namespace Vorlund.Client.Activities;

/// <summary>
/// The view at the root of an activity's panel. The centres ask it to draw itself anew when they show it again and after a
/// claim; it reads its record from the activity model.
/// </summary>
public interface IActivityPanel
{
    void RefreshDialog();
}
