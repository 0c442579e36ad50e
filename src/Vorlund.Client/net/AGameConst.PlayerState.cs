/*
 * Names the numbers of the player's states and kinds as enums nested in AGameConst. The values are
 * written out and some leave gaps, such as 4 to 88 in ArmyState and 9 to 29 in ItemType, so
 * changing the order of members alters no number.
 */
namespace Vorlund.Client.Net;

// The states and kinds that the player's records carry.
public static partial class AGameConst
{
    public enum CrossServerType
    {
        CrossBefore = 0,
        CrossAfter = 1,
    }

    public enum ArmyState
    {
        defend = 0,
        march = 1,
        injured = 2,
        mass = 3,
        massed = 4,
        upgrading = 88,
    }

    public enum ItemType
    {
        props = 0,
        equipment = 1,
        material = 2,
        resources = 3,
        exp = 4,
        gold = 5,
        bullet = 6,
        robotEquip = 7,
        robotMaterial = 8,
        robotGem = 9,
        robotExpItem = 29,
    }

    public enum EquipState
    {
        Unequip = 0,
        Equiped = 1,
        Upgrading = 2,
    }

    /// <summary>
    /// No member is 0, so a default value matches neither name.
    /// </summary>
    public enum SkillType
    {
        army = 5,
        city = 6,
    }

    public enum SkillState
    {
        normal = 0,
        CDing = 1,
        effecting = 2,
    }
}
