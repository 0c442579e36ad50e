/*
 * Fills a list with the current building's units and keeps one cell selected. Initialize loads the
 * entries and the preferred id, FillItemData draws a cell and selects the matching one, and a tap
 * moves the selection and refreshes the training dialog. Preferences live in Settings under one
 * key per ArmyType. The static selectedArmy is separate from the field of that name in
 * ViewSoldierProductLogicNew.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>Lists the current building's units on plain cells, starting from the one that was trained there last.</summary>
public sealed class ViewSoldierProductItemsAdapter : ListViewAdapter
{
    public static ViewSoldierProductItemsAdapter? instance;
    public static SPInnerArmy? selectedArmy;
    public static string ForcepreferenceArmy = "";

    public List<SPInnerArmy> armyList = [];
    public string preferenceArmyId = "";

    private ViewSoldierProductCellInfoMapper? preSelectedArmy;

    public static ArmyType ArmyTypeGetter() => TroopRules.TypeTrainedAt(currentBuilding) ?? ArmyType.SoldiersCamp;

    public static int MaxTrainCountGetter() => TroopRules.Capacity(TroopRules.TypeTrainedAt(currentBuilding));

    /// <summary>Remembers a unit for the current building's kind; the empty id forgets it.</summary>
    public static void StorePreference(string armyId)
    {
        Settings.Set(PreferenceKey(ArmyTypeGetter()), armyId);
        Settings.Save();
    }

    public static void ClearProductPlayerPrefs()
    {
        // The loop runs over enum values, so a type's key is removed only if the type lies between
        // these two.
        for (var type = ArmyType.SoldiersCamp; type <= ArmyType.MilitaryFact; type++)
            Settings.Remove(PreferenceKey(type));
        Settings.Save();
    }

    public static void SetSelectedArmy(SPInnerArmy entry)
    {
        selectedArmy = entry;
        ViewSoldierInfoLogic.Select(entry.army, canDismiss: true);
        ASoundManager.AddAudioSourceWithSoundId(entry.army.sound);
    }

    public override void Initialize()
    {
        instance = this;
        armyList = UnitList.Of(ArmyTypeGetter());
        preferenceArmyId = ForcepreferenceArmy.Length > 0 ? ForcepreferenceArmy : Settings.GetString(PreferenceKey(ArmyTypeGetter()));
        // An id that this building does not offer is dropped here and in Settings, so that
        // FillItemData falls back to defaultIndex instead of matching no cell.
        if (!armyList.Exists(entry => entry.army.id == preferenceArmyId))
            StorePreference(preferenceArmyId = "");
    }

    public override int GetCount() => armyList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        // The pattern checks the bindings once, so the code below can use them directly. A cell
        // that lacks one is logged and left unfilled.
        if (item.Require<ViewSoldierProductCellInfoMapper>() is not
            { name: not null, icon: not null, selected: { } mark, locked: { } padlock, btn: { } button, cd: { } cooldown } cell)
        {
            ADebug.LogError("some databind is miss in soldierCell");
            return;
        }

        var entry = armyList[cellindex];
        cell.ShowUnit(entry.army);
        mark.SetActive(false);
        padlock.SetActive(entry.isLock);
        cooldown.SetActive(false);
        if (preferenceArmyId.Length == 0 ? cellindex == defaultIndex : entry.army.id == preferenceArmyId)
            Select(cell, entry);

        button.OnClick.Set(() =>
        {
            Select(cell, entry);
            AResourceLackCheck.Init();
            ViewSoldierProductLogicNew.RefreshDialogWithoutStartBegin();
        });
    }

    private static string PreferenceKey(ArmyType type) => ViewSoldierProductLogicNew.productPreference + type;

    private void Select(ViewSoldierProductCellInfoMapper cell, SPInnerArmy entry)
    {
        // The old mark goes off before the new one goes on, so tapping the same cell again leaves
        // it marked.
        preSelectedArmy.Live()?.selected?.SetActive(false);
        (preSelectedArmy = cell).selected?.SetActive(true);
        SetSelectedArmy(entry);
    }
}
