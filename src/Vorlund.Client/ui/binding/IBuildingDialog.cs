namespace Vorlund.Client.UI;

/// <summary>
/// A dialog about one building. Its module buttons, and those of the cells inside it, make that building the chosen one before
/// they run: a screen opened over the dialog may have let go of the choice, as an activity centre does when it opens, or chosen
/// another, and the ring's commands act on the chosen building.
/// </summary>
public interface IBuildingDialog
{
    /// <summary>The building that the dialog shows, in its latest record; null when it shows none.</summary>
    BuildingInfo? ShownBuilding { get; }
}
