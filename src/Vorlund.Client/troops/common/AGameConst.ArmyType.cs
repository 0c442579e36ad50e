namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    public const string SOLDIER_RESET_ITEM = "userArmy_resetting";
    public const string SOLDIER_SKILL_CELL = "soldierSkill_cell";
    public const string ARMY_SPECIAL_LEVEL_BG = "soldierLVGoldBg";

    /// <summary>The armyType of an Army row. The first five are named after the buildings that train them.</summary>
    public enum ArmyType
    {
        SoldiersCamp = 1,
        WarFact = 2,
        TankFact = 3,
        AirCom = 4,
        MilitaryFact = 5,
        Kirov = 6,
        SoldiersFly = 7,
        Robot = 10,
    }
}
