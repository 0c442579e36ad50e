/*
 * Fills the part of the dialog that tells what the next level brings. ShowNextLevel runs from
 * StartEnd, on opening and on every refresh, and needs Init to have chosen the building and its
 * two level rows first. It picks one panel from the building's data, or the text panel for a
 * repair, and then fills that panel. The might figures and the tiles of newly allowed buildings
 * are filled whichever panel is picked.
 */
namespace Vorlund.Client.City;

// What the next level brings: new troops, better figures, or a text.
public sealed partial class ViewLevelUpLogic
{
    /// <summary>
    /// The template's elements are numbered from 1 up to these counts, so raising one needs
    /// matching elements.
    /// </summary>
    private const int SoldierCells = 3;
    private const int ParameterRows = 5;
    private const int BuildingTiles = 4;

    /// <summary>The rows after these show whole percentages.</summary>
    private const int PreciseRows = 3;

    public NextLevelInfo nextLevelInfoType;
    /// <summary>
    /// Kept after filling because a press on a soldier's info button looks its army up here by
    /// position.
    /// </summary>
    public List<Army> armyList = [];

    /// <summary>
    /// The numbers must match the building data, whose nextLevelType is cast straight to this enum.
    /// </summary>
    public enum NextLevelInfo
    {
        Soldiers = 1,
        Parameters = 2,
        Text = 3,
    }

    /// <summary>The rows that a level's entries of the form "text id:row id" name.</summary>
    public static List<T> UnlockedBy<T>(Buildinglevel level) where T : DataBase, new() =>
        level.nextLevelTextList.ConvertAll(entry => ADataAtlasManager.GetRow<T>(entry.Split(':')[1]));

    /// <summary>
    /// A negative text already carries its minus, so only the plus is added; a gain of 0 reads
    /// "+0".
    /// </summary>
    private static string Signed(float gain, string text) => gain >= 0 ? "+" + text : text;

    private void ShowNextLevel()
    {
        // The cast accepts any number: one without a name, such as 4, leaves all three panels
        // hidden.
        nextLevelInfoType = IsRepair ? NextLevelInfo.Text : (NextLevelInfo)AGameTools.EmptyStringToInt(building.nextLevelType);
        this["profile_iconPanel"].SetActive(nextLevelInfoType == NextLevelInfo.Soldiers);
        this["profile_numPanel"].SetActive(nextLevelInfoType == NextLevelInfo.Parameters);
        this["profile_textPanel"].SetActive(nextLevelInfoType == NextLevelInfo.Text);
        this["might_now"].SetText(currentBuildLevel.attackForce);
        // At the top level, and in a repair, both rows are the same one, so this reads "+0".
        this["might_gain"].SetText($"+{nextBuildLevel.attackForce - currentBuildLevel.attackForce}");
        ShowNewBuildings();
        if (nextLevelInfoType == NextLevelInfo.Soldiers)
            ShowSoldiers();
        else if (nextLevelInfoType == NextLevelInfo.Parameters)
            ShowParameters();
        else if (IsRepair)
            this["profile_text"].SetLocalized("levelUp_repair_text");
        else if (building.nextLevelText is [var text, ..])
            this["profile_text"].SetLocalized(building.id == InfoListCell.RadarId ? nextBuildLevel.armyID : text);
    }

    /// <summary>
    /// Kinds beyond the fourth get no tile; tiles without a kind are hidden, which also clears
    /// those of an earlier refresh.
    /// </summary>
    private void ShowNewBuildings()
    {
        var kinds = ADataAtlasManager.GetRows<Building>().Where(IsOpenedUp).ToList();
        this["panel_newBuildings"].SetActive(kinds.Count > 0);
        for (var k = 1; k <= BuildingTiles; k++)
        {
            this[$"newBuilding{k}"].SetActive(k <= kinds.Count);
            if (k <= kinds.Count)
                this[$"newBuilding_icon{k}"].SetIcon(kinds[k - 1].buildingIconID);
        }
    }

    /// <summary>Whether the next level allows the first building of the kind, or one more.</summary>
    private bool IsOpenedUp(Building kind) =>
        !IsRepair
        && (kind.LevelRow(1).needBuildingIDList.Contains(nextBuildLevel.id)
            || (building.id == "CityCenter" && kind.AllowedAt(buildInfo.level + 1) > kind.AllowedAt(buildInfo.level)));

    /// <summary>
    /// The armies come from the current level's row, not the next one's. Each entry gives the
    /// heading before its colon and the army's row id after it; only the first entry's heading is
    /// shown.
    /// </summary>
    private void ShowSoldiers()
    {
        armyList = UnlockedBy<Army>(currentBuildLevel);
        this["icon_unlockLevel"].SetLocalized(currentBuildLevel.nextLevelTextList is [var first, ..]
            ? first.Split(':')[0]
            : "No_unlocked_content");
        for (var k = 1; k <= SoldierCells; k++)
        {
            // Cells count from 1 and the list from 0: with two armies, cell 3 is hidden and the
            // rest of its step skipped.
            this[$"soldier_cell_{k}"].SetActive(k <= armyList.Count);
            if (armyList.ElementAtOrDefault(k - 1) is not { } army)
                continue;

            this[$"cell_icon{k}"].SetIcon(army.iconId);
            this[$"qualityBorder{k}"].SetIcon(army.bordercolor);
            this[$"attackRange{k}"].SetIcon($"attackRange_{army.attackRange}");
            this[$"icon_soldiertag{k}"].SetIcon(army.soldier_type_icon);
            // The element's name is the cell number followed by a fixed 1, so cell 2 uses
            // "soldier_level21".
            AGameTools.SetSoldierBadge(army, this[$"soldier_level{k}1"].Image);
        }
    }

    /// <summary>
    /// The position counts from 0, so "info1" gives 0; one beyond the list throws.
    /// </summary>
    private void SelectSoldier(int position) => ViewSoldierInfoLogic.Select(armyList[position], canDismiss: false);

    /// <summary>
    /// Entry k - 1 of nextLevelText names the figure at the same place in the level's parameters,
    /// so the two orders must agree.
    /// </summary>
    private void ShowParameters()
    {
        for (var k = 1; k <= ParameterRows; k++)
        {
            this[$"panel_object{k}"].SetActive(k <= building.nextLevelText.Count);
            if (k > building.nextLevelText.Count)
                continue;

            var (now, gain) = ParameterTexts(k - 1);
            this[$"name_object{k}"].SetLocalized(building.nextLevelText[k - 1]);
            this[$"leftnum_object{k}"].SetText(now);
            this[$"rightnum_object{k}"].SetText(gain);
        }
    }

    /// <summary>
    /// For a plain number the current text is shown as the data has it, while the gain loses its
    /// fraction: from 10 to 12.5 gives "+2".
    /// </summary>
    private (string Now, string Gain) ParameterTexts(int parameter)
    {
        var now = currentBuildLevel.Parameter(parameter);
        var gain = nextBuildLevel.Parameter(parameter) - now;
        if (!building.IsPercent(parameter))
            return (currentBuildLevel.paramList[parameter], Signed(gain, $"{(long)gain}"));

        // From the fourth row on, the current value is cut to a whole percentage but a positive
        // gain is rounded: 0.25 becomes 25, and a gain of 0.125 becomes 13. The helper is asked
        // for the sign there, so Signed is not used.
        return parameter < PreciseRows
            ? (AGameTools.FloatToPercentString(now, 1), Signed(gain, AGameTools.FloatToPercentString(gain, 1)))
            : (AGameTools.IntToPercentString((int)(now * 100)),
                AGameTools.IntToPercentString((int)(gain * 100 + 0.5f), needSymbols: true));
    }
}
