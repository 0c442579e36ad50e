namespace Vorlund.Client.Data;

/// <summary>The rewards for troop actions at one city centre level.</summary>
public sealed class TroopsActionReward : DataBase
{
    public int cityCenterLevel;
    public int occupationTerritory;
    public int invadeTheOccupiedLand;
    public int collectingCrystal;
}
