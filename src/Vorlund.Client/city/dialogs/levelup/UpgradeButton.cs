namespace Vorlund.Client.City;

/// <summary>Which button began a construction or an upgrade.</summary>
public enum UpgradeButton
{
    None = 0,
    Gold = 1,
    Normal = 2,
}
