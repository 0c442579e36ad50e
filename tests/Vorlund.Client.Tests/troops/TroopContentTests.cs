/*
 * Checks the game's own tables and templates, not code: units per training building, formations,
 * and the elements the tutorial points at. Editing a row or renaming an element can therefore fail
 * these tests without a change to the program.
 */
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Tests;

/// <summary>What the troop screens and the tutorial take for granted in the tables and templates.</summary>
public sealed class TroopContentTests : GameTest
{
    /// <summary>
    /// The order carries meaning: the place in this list plus one is the armyType trained there, so
    /// SoldiersCamp is 1 and MilitaryFact 5.
    /// </summary>
    private static readonly string[] TrainingBuildings = ["SoldiersCamp", "WarFact", "TankFact", "AirCom", "MilitaryFact"];

    [Fact]
    public void EveryTrainingBuildingHasTiersAndEveryUnitItsOwnLine()
    {
        var trainable = GetRows<Army>().Where(army => army.armycamp == 0).ToList();
        foreach (var (type, building) in TrainingBuildings.Index())
        {
            var units = trainable.FindAll(army => army.armyType == type + 1);
            Assert.True(units.Count >= 3, $"{building} trains {units.Count} units");
            // A unit has exactly one unlock condition, and it must name the building that trains
            // it.
            Assert.All(units, army => Assert.StartsWith(building + ":", Assert.Single(army.unlockLimitation)));
        }

        var ground = trainable.FindAll(army => army.armyType is >= 1 and <= 4);
        Assert.All(ground, army => Assert.True(army.space >= 1, army.id));
        // The counts match only if no two ground units share a soldiersType.
        Assert.Equal(ground.Count, ground.DistinctBy(army => army.soldiersType).Count());
        Assert.Equal(1, GetRow<Army>("UAV_00").space);
        Assert.Equal(["1", "2", "3"], GetRows<Formation>().Select(formation => formation.id));
    }

    [Theory]
    [InlineData("getWarView2", "btn_shortcut btn_getWar")]
    [InlineData("soldierProduct", "btn_training")]
    [InlineData("TreatmentView", "btn_all btn_treatment")]
    [InlineData("getWar_FormationSelect", "btn_cross Btnsave")]
    public void TheTutorialFindsWhatItPointsAt(string view, string elements)
    {
        var row = GetRow<View>(view);
        var root = Template.Load(row.path + row.uID)!.Root;
        // A name counts as found when either a node or a DataBind key bears it, inactive ones
        // included.
        Assert.All(elements.Split(' '), name => Assert.True(
            root.FindDescendant(name) is not null
            || root.GetComponentsInChildren<DataBind>(includeInactive: true).Any(element => element.key == name), name));
        if (view == "getWarView2")
            Assert.NotNull(root.GetComponentInChildren<TeamExpitionView>(includeInactive: true));
    }
}
