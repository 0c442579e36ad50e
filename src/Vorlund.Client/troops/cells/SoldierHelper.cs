/*
 * Fills the widgets of a troop cell from a troop and the Army row that its armyFixedId points to.
 * FillSoldier is the way in for a whole cell: it sets which panels are visible and the name, then
 * hands over to FillMech for robots or FillUnit for other types. Both go through the small
 * setters, which other cells can also call for a single image or label.
 */
using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.Troops;

/// <summary>Fills troop cells. Each method does nothing when its widget is missing.</summary>
public static class SoldierHelper
{
    public static void FillSoldier(Troop troop, Soldier? cell)
    {
        // An id without an Army row leaves the cell as it was.
        if (cell is null || ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId) is not { } army)
            return;

        var isMech = army.Type() == AGameConst.ArmyType.Robot;
        cell.panel?.SetActive(true);
        // Both sides are set on each fill, so a cell that showed a mech can go on to show a
        // soldier.
        cell.mechPanel?.SetActive(isMech);
        cell.hpImg?.Node.SetActive(isMech);
        cell.soliderPanel?.SetActive(!isMech);
        cell.levelBg?.SetActive(!isMech);
        SetI18NName(cell.name, army.armyName);
        if (isMech)
            FillMech(troop, army, cell);
        else
            FillUnit(troop, army, cell);
    }

    public static void SetIcon(Image? image, string? iconId)
    {
        // Without an Iconlist row the image keeps its present sprite.
        if (image.Exists() && ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is { } icon)
            SetImageSprite(image, icon);
    }

    public static void SetQuality(Image? image, string? iconId) => SetIcon(image, iconId);

    public static void SetAttackType(Image? image, string? iconId) => SetIcon(image, iconId);

    /// <summary>
    /// A range of 3 looks up the icon id attackRange_3.
    /// </summary>
    public static void SetAttackRange(Image? image, int range) => SetIcon(image, $"attackRange_{range}");

    public static void SetI18NName(Label? label, string textId) => label.Live()?.Text = GetStringContentFormat(textId);

    public static void SetName(Label? label, string name) => label.Live()?.Text = name;

    public static void SetCount(Label? label, long count) => SetCount(label, count.ToString(CultureInfo.InvariantCulture));

    public static void SetCount(Label? label, string count) => label.Live()?.Text = count;

    private static void FillMech(Troop troop, Army army, Soldier cell)
    {
        SetIcon(cell.mechicon, army.iconId);
        cell.hpImg?.FillAmount = troop.hpPercent;
        cell.lvTxt?.Text = LevelDotType(troop.level);
        // Two stars give +2; none clears the text.
        cell.startTxt?.Text = troop.starlevel > 0 ? $"+{troop.starlevel}" : "";
        SetCount(cell.hpTxt, troop.hp);
    }

    private static void FillUnit(Troop troop, Army army, Soldier cell)
    {
        SetIcon(cell.icon, army.iconId);
        SetIcon(cell.border, army.bordercolor);
        SetIcon(cell.level?.GetComponent<Image>(), army.levelIconId);
        SetQuality(cell.quality, army.bottomcolor);
        SetCount(cell.count, troop.count);
    }
}
