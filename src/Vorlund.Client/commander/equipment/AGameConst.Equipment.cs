namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>The slots of the commander's equipment; the pickers use <see cref="all"/> for any of them.</summary>
    public enum EquipmentType
    {
        arm = 1,
        chest = 2,
        head = 3,
        gloves = 4,
        shoes = 5,
        leg = 6,
        belt = 7,
        medal = 8,
        all = 9,
    }
}
