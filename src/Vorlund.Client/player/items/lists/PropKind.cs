namespace Vorlund.Client.Player;

/// <summary>The values of <see cref="ANetModulesDataAtlas.propType"/>: which items the use-items list offers.</summary>
public static class PropKind
{
    public const int MarchSpeedUp = 1, Recall = 2, TroopCapacity = 3, MarchCapacity = 4, VipTime = 5, VipPoints = 6, Khorium = 7;
    public const int Silver = 8, Copper = 9, Gem = 10, CityBuff = 11, Experience = 12, Titanium = 13;
}
