namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>The parts of a mech that equipment is worn on.</summary>
    public enum RobotEquipType
    {
        Arms = 0,
        Armor = 1,
        Power = 2,
        Chip = 3,
    }
}
