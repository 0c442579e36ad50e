/*
 * Checks the rules that decide what a city building offers, and how the city copes with buildings
 * it cannot show or find. Tests put a BuildingInfo into the shared BuildingMgr, set its server
 * state, timer and function components, and then ask AUILogic or evaluate the module expressions
 * from the building table. Those that need a scene load the city or open a dialog first. The
 * largest test walks through every building row and combination of states to compare the functions
 * offered with the slots of the real ring template.
 */
using Body = Vorlund.LocalServer.WireWriter;

namespace Vorlund.Client.Tests;

public sealed class CityTests : UITest
{
    private const long Id = 7;

    /// <summary>
    /// Neighbouring rows mostly differ in one input, which shows what decides the answer. State 2
    /// answers query 0 with 1 for a TitaniumFactory but 0 for a FoodFact, and a LEVEL timer with
    /// server state 1 turns the camp's 1 for query 2 into 0.
    /// </summary>
    [Theory]
    [InlineData("SoldiersCamp", "armytrain", 1, 0, "", 2, 1)]
    [InlineData("SoldiersCamp", "armytrain", 1, 1, "LEVEL", 2, 0)]
    [InlineData("SoldiersCamp", "armytrain", 2, 0, "", 4, 1)]
    [InlineData("FoodFact", "production", 3, 0, "", 0, 1)]
    [InlineData("FoodFact", "production", 2, 0, "", 0, 0)]
    [InlineData("TitaniumFactory", "production", 2, 0, "", 0, 1)]
    [InlineData("NuclearReactor", "electrical", 255, 0, "", 0, 0)]
    [InlineData("EquipLab", "forging", 6, 0, "", 8, 1)]
    [InlineData("EquipLab", "forging", 2, 0, "", 10, 1)]
    [InlineData("EquipLab", "forging", 5, 0, "", 10, 0)]
    [InlineData("Hospital", "cure", 0, 1, "CREATE", 9, 1)]
    [InlineData("Hospital", "cure", 0, 1, "CREATE", 3, 0)]
    [InlineData("Hospital", "cure", 0, 2, "CREATE", 9, 0)]
    public void TheStateQueryReadsServerStateTimersAndFunction(
        string kind, string function, int state, int serverState, string timer, int query, int answer)
    {
        var building = Store(kind);
        building.serverState = serverState;
        building.TimerArray.Add(new BuildingTimer { type = timer });
        var component = building.componentDic[function] = BuildingComponentFactory.Process(function)!;
        // The factory's result is held as a common type, so the state is set by name on the
        // concrete one.
        component.GetType().GetProperty("state")!.SetValue(component, state);

        Assert.Equal(answer, AUILogic.GetBuildingState(query, Id));
        // With an item text given, a yes becomes LacksItem while a no stays 0.
        Assert.Equal(answer * AUILogic.LacksItem, AUILogic.GetBuildingState(query, Id, "|"));
        // No building has the id 8, and that must be told apart from a plain no.
        Assert.Equal(AUILogic.NoSuchBuilding, AUILogic.GetBuildingState(query, Id + 1));
    }

    [Theory]
    [InlineData("../Building/Hospital")]
    [InlineData("Palace")]
    [InlineData("zs_plane")]
    public void AKindWithoutABuildingTemplateOfItsOwnGetsNoView(string kind)
    {
        // LoadingBuilding is an instance method, so the city must be loaded before the kind can be
        // tried.
        var city = LoadCity();
        Store(kind);
        Assert.Null(city.LoadingBuilding(Id, AHostDataBuffer.GetSlot("11")!));
        Assert.Contains("no template", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AConstructionOfAnUnknownBuildingIsLoggedAndTheMenuStillCloses()
    {
        CityMapManager.currentSlotLimitation = [];
        // The dialog has to be open first, or the last assertion would hold without anything
        // closing it.
        AUIManager.Open<ViewBuildingLogic>(ViewBuildingLogic.DialogName);
        using (var reply = new NetStream(new Body().Byte(0).Int64(404).Written))
            ViewBuildingLogic.ConstructBuildingHandler(reply);
        // The reply is already disposed here, so this step can rely only on what the handler kept
        // from it.
        ViewBuildingLogic.ConstructBuildingHandlerDoEvent();

        Assert.Contains("404", Assert.Single(TakeErrors()));
        Assert.False(AUIManager.IsDialogOpen(ViewBuildingLogic.DialogName));
    }

    [Fact]
    public void AnIconThatWasDestroyedInThePoolIsNotReused()
    {
        var first = DooberManager.GetUsableDoober("doober");
        DooberManager.Hide(first);
        // Shows that the pool does hand back a hidden icon; without this the last check could pass
        // with no pooling at all.
        Assert.Same(first, DooberManager.GetUsableDoober("doober"));
        DooberManager.Hide(first);
        // The pool may still hold a C# reference to the icon, so a null check alone would not
        // notice that its node is gone.
        first.Node.DestroyNow();
        Assert.True(DooberManager.GetUsableDoober("doober").Exists());
    }

    /// <summary>
    /// No building below its top level, in any state that the server tells of a building, with every item at hand, is offered
    /// more functions than its ring has slots: the most, six, is the Command Centre's while it is upgraded. The server's record
    /// gives a building one work at a time: the state of a construction, an upgrade, a removal or a cure, each with its
    /// timer, or idle and whatever its own function is doing.
    /// </summary>
    [Fact]
    public void No_building_in_any_state_is_offered_more_functions_than_its_ring_holds()
    {
        var slots = Template.Load("default/Game/Prefabs/UIView/modulesDialog")!.Root.Require<ViewModulesLogic>().modulesButtons.Length;
        ProtoExpression.RegisterFunction("HaveItem", _ => true);
        (int ServerState, string Timer)[] works =
            [(0, ""), (1, "CREATE"), (1, "LEVEL"), (2, "CREATE"), (2, "LEVEL"), (5, "REMOVE"), (6, "CURE")];
        int[] states = [.. Enumerable.Range(0, 12), FunctionState.ReactorDamaged];
        string[] functions = ["armytrain", "production", "research", "forging", "electrical", "cure"];
        var (most, where) = (0, "");
        var id = Id;
        foreach (var row in ADataAtlasManager.GetRows<Building>())
        {
            // Seven works times thirteen function states make 91 buildings for each row.
            foreach (var ((serverState, timer), state) in works.SelectMany(work => states, (work, state) => (work, state)))
            {
                // A fresh id each time, from 8 on, keeps every building apart from those added
                // before.
                var building = new BuildingInfo { dataBaseId = ++id, buildingID = row.id, level = 1, serverState = serverState };
                building.TimerArray.Add(new BuildingTimer { type = timer });
                foreach (var function in functions)
                {
                    var component = building.componentDic[function] = BuildingComponentFactory.Process(function)!;
                    component.GetType().GetProperty("state")!.SetValue(component, state);
                }
                BuildingMgr.Instance.AddBuilding(building);
                // The expressions are bare text and are handed no building, so the current one
                // must be set before they are evaluated.
                ANetModulesDataAtlas.currentBuilding = building;
                // An entry is a name and an expression around a colon, with quotes stripped; a
                // result other than 0 counts as offered.
                var offered = row.moduleList.Select(entry => entry.Replace("\"", "").Split(':'))
                    .Count(entry => Convert.ToInt32(ProtoExpression.ExecuteExpressionInfix(entry[1]), CultureInfo.InvariantCulture) != 0);
                // A strict comparison keeps the first building that reaches the highest count,
                // which the last assertion depends on.
                if (offered > most)
                    (most, where) = (offered, $"{row.id} in the state {serverState} with the timer \"{timer}\" and its function in {state}");
            }
        }
        Assert.True(most <= slots, $"{most} functions for {where}");
        // Also guards against an empty run: were nothing offered, the count of 0 would pass the
        // check above.
        Assert.StartsWith("CityCenter in the state 1 ", where);
    }

    /// <summary>
    /// The building is registered before callers finish setting it up, so they must change this
    /// returned object and not a copy.
    /// </summary>
    private static BuildingInfo Store(string kind)
    {
        var building = new BuildingInfo { dataBaseId = Id, buildingID = kind, level = 1 };
        BuildingMgr.Instance.AddBuilding(building);
        return building;
    }

    private static CityMapManager LoadCity()
    {
        // Loading runs in steps as the enumerator advances; it must be drained before the instance
        // is used.
        for (var loading = CityMapManager.Load(null); loading.MoveNext();)
            continue;
        return CityMapManager.instance!;
    }
}
