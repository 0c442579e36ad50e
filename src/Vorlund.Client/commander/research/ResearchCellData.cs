namespace Vorlund.Client.Commander;

/// <summary>One condition or cost of a research, with its mark and the help that it offers.</summary>
/// <param name="resourcesIndex">The tab of the resource items dialog that gets more of it; -1 for none.</param>
public sealed record ResearchCellData(
    Iconlist? icon, string desc, bool isHaveTime, bool isSatisfy, bool isSpeedUp, bool isGet, int resourcesIndex);
