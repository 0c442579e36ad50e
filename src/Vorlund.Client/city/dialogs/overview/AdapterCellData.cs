namespace Vorlund.Client.City;

public enum QueueRowKind
{
    Title = 0,
    IdleBuildQueue = 1,
    BusyBuildQueue = 2,
    InactiveBuildQueue = 3,
    Research = 4,
    Training = 5,
    Material = 8,
    Chests = 9,
}

/// <summary>A row of the queue overview.</summary>
/// <param name="cellType">What the row shows.</param>
/// <param name="buildingInfo">The building that does the work.</param>
/// <param name="isSpeQueue">The row stands for the extra build queue.</param>
public sealed record AdapterCellData(QueueRowKind cellType, BuildingInfo? buildingInfo = null, bool isSpeQueue = false)
{
    /// <summary>The icon and text ids of a title row.</summary>
    public (string Icon, string Text) tileParams { get; init; }
}
