using System.Text.Json.Nodes;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The research centre: the trees, starting, buying, hurrying, cancelling and finishing a research.</summary>
public sealed class ResearchJourneys
{
    private const string Centre = "TechCenter";

    [Fact]
    public void AVeteranResearchesThroughTheTree()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_res");
        Assert.Equal(ADataAtlasManager.GetRows<Tech>().Count(tech => tech.techTreeID == "11"),
            pilot.Find("researchTechView").GetComponentsInChildren<ViewResearchTechCellLogic>().Count);
        Assert.Equal("0/5", pilot.Text("vertex_tech_alloys/cell_level"));
        // Each tech's picture stands above its name, not over it.
        foreach (var cell in pilot.Find("researchTechView").GetComponentsInChildren<ViewResearchTechCellLogic>())
        {
            var (icon, name) = (pilot.Find($"vertex_{cell.techID}/cell_bg").WorldRect, pilot.Find($"vertex_{cell.techID}/cell_name").WorldRect);
            Assert.True(icon.Bottom >= name.Top, $"{cell.techID}: {icon} over {name}");
        }
        ResearchOnce(pilot, "tech_farming");

        // Starting takes the resources, and the centre then works on nothing else.
        OpenTech(pilot, "tech_mining");
        var cost = ViewResearchTechLevelUpLogic.Costs(ViewResearchTechLevelUpLogic.instance!.nextTechUpgradeInfo).ToList();
        var (food, metal) = (Stock("food"), Stock("metal"));
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        Assert.Equal((food - Cost(cost, "food"), metal - Cost(cost, "metal")), (Stock("food"), Stock("metal")));
        Assert.Equal(("tech_mining", FunctionState.Busy), (Research.techID, Research.state));
        Assert.True(pilot.Has("vertex_tech_mining/cell_studying"));

        OpenTech(pilot, "tech_refining");
        Assert.False(pilot.Find("btn_study").Require<Button>().Interactable);
        Assert.True(pilot.Has("btn_speedup"));
        (food, metal) = (Stock("food"), Stock("metal"));
        ViewTechOrSkillTreeLogic.currentSelectedTech = ADataAtlasManager.GetRow<Tech>("tech_refining");
        ViewResearchTechLevelUpLogic.Research(Vorlund.Client.UI.PayMode.Normal);
        pilot.Settle();
        Assert.Contains(AGameTools.GetStringContentFormat("msg_research_busy"), pilot.Text("generalTips"));
        Assert.Equal((food, metal), (Stock("food"), Stock("metal")));

        // The speed-up dialog finishes it for gold.
        pilot.Tap("btn_speedup");
        pilot.Wait("researchAccelerate");
        pilot.Tap("btn_finishNow");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => techDic.GetValueOrDefault("tech_mining") == 1, "the research to end");
        Assert.False(pilot.IsShown("researchAccelerate"));
        Assert.Equal(FunctionState.Idle, Research.state);

        // A research that is cancelled gives back half of its cost; one left alone ends on its timer.
        OpenTech(pilot, "tech_refining");
        (food, metal) = (Stock("food"), Stock("metal"));
        cost = ViewResearchTechLevelUpLogic.Costs(ViewResearchTechLevelUpLogic.instance!.nextTechUpgradeInfo).ToList();
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        LeaveForTheCity(pilot);
        pilot.OpenBuilding(Centre, "Cancel", "secondConfirmation_normal");
        pilot.Tap("btn_ok");
        pilot.Settle();
        Assert.Equal((food - Cost(cost, "food") / 2, FunctionState.Idle), (Stock("food"), Research.state));

        OpenTree(pilot, "btn_res");
        OpenTech(pilot, "tech_refining");
        var seconds = ViewResearchTechLevelUpLogic.instance!.ResearchSeconds();
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        pilot.Advance(seconds + 2);
        Assert.Equal(1, techDic.GetValueOrDefault("tech_refining"));
        Assert.Equal("1/5", pilot.Text("vertex_tech_refining/cell_level"));
        Assert.False(pilot.Has("vertex_tech_refining/cell_studying"));

        // A research at its last level shows what it gives, with nothing more to study.
        pilot.OnServer(player => player.State<ResearchState>().Levels["tech_alloys"] = 5);
        pilot.Reconnect();
        OpenTree(pilot, "btn_res");
        pilot.Tap("vertex_tech_alloys/cell_btn");
        pilot.Wait("researchMaxLevel");
        Assert.Equal(("5/5", false), (pilot.Text("researchMaxLevel/tech_level"), pilot.IsShown("researchTechLevelUp")));
    }

    [Fact]
    public void ResearchBuysWhatIsMissingAndFinishesAtOnceOrWithItems()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_war");

        // With no food the lack dialog buys it for gold, and the research runs.
        OpenTech(pilot, "tech_piercing");
        pilot.OnServer(player => player.Pay(new Goods(Goods.Food, player.Owned(Goods.Food))));
        pilot.Settle();
        var gold = userInfo.money - AResourceLackCheck.calculateResourceCost();
        pilot.Tap("btn_study");
        pilot.Wait("generalTips_lackRes");
        pilot.Tap("btn_levelup_imme");
        pilot.Wait("researchTechView");
        Assert.Equal((gold, "tech_piercing"), (userInfo.money, Research.techID));

        // Items shorten it.
        LeaveForTheCity(pilot);
        pilot.OpenBuilding(Centre, "Speed up", "AcceWithPropsDialog");
        var before = Countdown().leftSeconds;
        pilot.Tap("btn_use[0]");
        pilot.WaitUntil(() => Research.state == FunctionState.Idle || Countdown().leftSeconds < before - 50, "the items to act");
        pilot.Back();
        pilot.Advance(Countdown()?.leftSeconds + 2 ?? 0);
        Assert.Equal(1, techDic.GetValueOrDefault("tech_piercing"));

        // Gold finishes a level at once, resources and time together.
        OpenTree(pilot, "btn_war");
        OpenTech(pilot, "tech_drill");
        var price = int.Parse(pilot.Text("price_study_imme"), System.Globalization.CultureInfo.InvariantCulture);
        gold = userInfo.money;
        pilot.Tap("btn_study_imme");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => techDic.GetValueOrDefault("tech_drill") == 1, "the research to end");
        Assert.Equal(gold - price, userInfo.money);
    }

    /// <summary>Researches a level and waits for its timer.</summary>
    /// <summary>
    /// The activity centre lets go of the chosen building as it opens: when it had opened over the tree, the tech that was
    /// tapped after it had no centre to be researched in.
    /// </summary>
    [Fact]
    public void ATechIsResearchedAfterTheActivityCentreOpenedOverTheTree()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_res");
        pilot.OpenTheActivityCentreOver("researchTechView");
        StartResearch(pilot, "tech_farming");
        Assert.Equal(("tech_farming", FunctionState.Busy), (Research.techID, Research.state));
    }

    /// <summary>
    /// The research speed-up acts on the centre it was opened for: once the activity centre had opened over it and let go of
    /// the chosen building, its items opened on no building and its finish for gold found no research.
    /// </summary>
    [Fact]
    public void AResearchIsSpedUpAfterTheActivityCentreOpenedOverItsSpeedUp()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_res");
        StartResearch(pilot, "tech_farming");
        OpenTech(pilot, "tech_mining");
        pilot.Tap("btn_speedup");
        pilot.Wait("researchAccelerate");
        pilot.OpenTheActivityCentreOver("researchAccelerate");
        pilot.Tap("btn_toolsaccelerate");
        pilot.Wait("AcceWithPropsDialog");
        pilot.Back();
        pilot.Wait("researchAccelerate");
        pilot.OpenTheActivityCentreOver("researchAccelerate");
        pilot.Tap("btn_finishNow");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => techDic.GetValueOrDefault("tech_farming") == 1, "the research to end");
        Assert.Equal(FunctionState.Idle, Research.state);
    }

    /// <summary>
    /// The tree and a tech's dialog redraw what their own centre does when the server changes something: once the activity
    /// centre had opened over them and let go of the chosen building, a tech kept the costs that it showed before the stock
    /// fell, and the tree lost the mark and countdown of the research under way when the centre came again, as an ally's help
    /// sends it.
    /// </summary>
    [Fact]
    public void TheTreeAndATechFollowTheirCentreAfterTheActivityCentreOpenedOverThem()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_res");
        StartResearch(pilot, "tech_farming");
        OpenTech(pilot, "tech_mining");
        Assert.Contains(ViewResearchTechLevelUpLogic.Costs(ViewResearchTechLevelUpLogic.instance!.nextTechUpgradeInfo), cost => cost.Id == "food");
        Assert.Equal(0, AResourceLackCheck.calculateResourceCost());
        var price = pilot.Text("price_study_imme");
        var rows = ConditionsOf(pilot);
        Assert.True(rows.First().isHaveTime, "the research under way heads the conditions");

        pilot.OpenTheActivityCentreOver("researchTechLevelUp");
        pilot.OnServer(player => player.Pay(new Goods(Goods.Food, player.Owned(Goods.Food))));
        pilot.Settle();
        Assert.True(AResourceLackCheck.calculateResourceCost() > 0);
        Assert.NotEqual(price, pilot.Text("price_study_imme"));
        rows = ConditionsOf(pilot);
        Assert.True(rows.First().isHaveTime, "the research under way still heads the conditions");

        pilot.Back();
        pilot.Wait("researchTechView");
        Assert.Null(currentBuilding);
        pilot.OnServer(player => player.PushBuilding(player.FindBuilding(Centre)!));
        pilot.Settle();
        Assert.True(pilot.Has("vertex_tech_farming/cell_studying"));
        var left = pilot.Text("vertex_tech_farming/study_time");
        pilot.Run(2);
        Assert.NotEqual(left, pilot.Text("vertex_tech_farming/study_time"));
    }

    private static List<ResearchCellData> ConditionsOf(GamePilot pilot) =>
        pilot.Find("researchTechLevelUp").GetComponentInChildren<ViewResearchTechLevelUpAdapter>()!.researchCellList;

    private static void ResearchOnce(GamePilot pilot, string tech)
    {
        OpenTech(pilot, tech);
        var seconds = ViewResearchTechLevelUpLogic.instance!.ResearchSeconds();
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        pilot.Advance(seconds + 2);
    }

    private static Research Research => (Research)BuildingMgr.Instance.GetBuildingByBuildingID(Centre)!["research"]!;

    private static Timer Countdown() => CountdownDisplay.Find(BuildingMgr.Instance.GetBuildingByBuildingID(Centre)!, "RESEARCH")!;

    private static long Stock(string resource) => CurrentCity!.resouceDic.GetValueOrDefault(resource);

    private static long Cost(List<(string Id, long Amount)> cost, string resource) =>
        cost.Where(entry => entry.Id == resource).Sum(entry => entry.Amount);

    /// <summary>Closes the research dialogs. The first tap on a centre at work asks the alliance for help.</summary>
    private static void LeaveForTheCity(GamePilot pilot)
    {
        pilot.Back();
        pilot.Back();
        pilot.TapBuilding(Centre);
        pilot.Settle();
    }

    /// <summary>The centre's page hurries its own research, though a dialog opened over it let go of the current building.</summary>
    [Fact]
    public void TheCentresPageHurriesItsResearchAfterADialogOverItLetGoOfTheBuilding()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenTree(pilot, "btn_res");
        StartResearch(pilot, "tech_farming");
        pilot.Tap("researchTechView/close");
        pilot.WaitUntil(() => !pilot.IsShown("researchTechView"), "the tree to close");
        Assert.True(pilot.Has("collageView/btn_speedup"));

        pilot.Open("activity_MainView");
        Assert.Null(currentBuilding);
        pilot.Back();
        pilot.Tap("collageView/btn_speedup");
        pilot.Wait("AcceWithPropsDialog");
        Assert.Equal(BuildingMgr.Instance.GetBuildingByBuildingID(Centre)!.dataBaseId, ViewAccelerateWithPropsLogic.instance!.currentDatabaseId);
    }

    /// <summary>
    /// A tech that names a building which the city has not built is researched, as the tree lets it, though its condition is
    /// marked unmet; the server refused it. One that names a higher centre than the city's stays shut on both sides.
    /// </summary>
    [Fact]
    public void ABuildingThatTheCityLacksStandsInNoResearchsWay()
    {
        var fixtures = Directory.CreateTempSubdirectory("vorlund-").FullName;
        try
        {
            var rows = JsonNode.Parse(ContentFiles.ReadText("default/Game/ClientData/Tech/TechRows.json")!)!.AsArray();
            JsonNode Asking(string tech, string building)
            {
                var row = rows.Single(row => (string?)row!["id"] == tech)!.DeepClone();
                (row["limitation"], row["precedingTechList"]) = (new JsonArray(building), new JsonArray("ture"));
                return row;
            }

            var folder = Directory.CreateDirectory(Path.Join(fixtures, "default/Game/ClientData/Tech")).FullName;
            File.WriteAllText(Path.Join(folder, "TechRowsZ.json"),
                new JsonArray(Asking("tech_farming", "TeslaCoil:1"), Asking("tech_mining", "TechCenter:99")).ToJsonString());
            using var pilot = GamePilot.Start(new PilotOptions { Account = "veteran", ContentFolders = [.. ContentFiles.DefaultFolders, fixtures] });
            pilot.OnServer(player => player.City().Buildings.RemoveAll(building => building.Kind == "TeslaCoil"));
            pilot.Reconnect();

            OpenTree(pilot, "btn_res");
            Assert.False(ViewTechOrSkillTreeLogic.TryUpgradeForTech("tech_mining"));
            ViewTechOrSkillTreeLogic.currentSelectedTech = ADataAtlasManager.GetRow<Tech>("tech_mining");
            ViewResearchTechLevelUpLogic.Research(Vorlund.Client.UI.PayMode.Normal);
            pilot.Settle();
            Assert.Contains(AGameTools.GetStringContentFormat("msg_research_locked"), pilot.Text("generalTips"));

            OpenTech(pilot, "tech_farming");
            Assert.False(ViewResearchTechLevelUpAdapter.IsBuildingLimitionSatisfy("tech_farming"));
            pilot.Tap("btn_study");
            pilot.Wait("researchTechView");
            Assert.Equal(("tech_farming", FunctionState.Busy), (Research.techID, Research.state));
        }
        finally
        {
            Directory.Delete(fixtures, recursive: true);
        }
    }

    private static void OpenTree(GamePilot pilot, string branch)
    {
        pilot.OpenBuilding(Centre, "Research", "collageView");
        pilot.Tap(branch);
        pilot.Wait("researchTechView");
    }

    /// <summary>Opens the tech and starts its research, which brings the tree back.</summary>
    private static void StartResearch(GamePilot pilot, string tech)
    {
        OpenTech(pilot, tech);
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
    }

    private static void OpenTech(GamePilot pilot, string tech)
    {
        pilot.Tap($"vertex_{tech}/cell_btn");
        pilot.Wait("researchTechLevelUp");
    }
}
