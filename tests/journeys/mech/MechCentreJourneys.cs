using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class MechCentreJourneys
{
    private static RobotController Mechs => RobotController.GetInstance();

    private static Robot Mech(string kind) => Mechs.RobotDic[kind];

    private static bool AdvanceLooksGreyed(GamePilot pilot) => pilot.Find("m_advanceBtn").GetComponent<GreyedLook>()!.IsShown;

    /// <summary>The pictures that fly a gain to its counter, as the might's to the mech centre's number.</summary>
    private static IEnumerable<Doober> Flights() =>
        Scene.Current.Roots.SelectMany(root => root.GetComponentsInChildren<Doober>()).Where(doober => doober.Node.ActiveInHierarchy);

    /// <summary>The room on the screen between the end of the might's name and the first figure of the mech's might.</summary>
    private static float GapBeforeMight(GamePilot pilot)
    {
        var number = pilot.Find("powerValue").Require<Label>();
        var name = pilot.Find("powerRow").Children.Select(child => child.GetComponent<Label>()).OfType<Label>().Single();
        var figure = GraphicRaycast.ScreenRect(number.Node, number.CharacterRect(0), null);
        var end = GraphicRaycast.ScreenRect(name.Node, name.CharacterRect(name.Text.Length), null);
        return figure.Left - end.Right;
    }

    [Fact]
    public void TheCentreAssemblesAdvancesTrainsAndRepairsTheChosenMech()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        Assert.Equal("mech_warden", Mechs.ControlTheRobot?.robotId);
        Assert.Equal("2900", pilot.Text("powerValue"));
        // The veteran's three mechs fit the strip, so no arrow points at more.
        var strip = pilot.Find("strip").Parent!;
        Assert.Equal((false, false), (strip.FindDescendant("leftArrow")!.Active, strip.FindDescendant("rightArrow")!.Active));

        pilot.Tap("m_detailBtn");
        pilot.Wait("mechDetailView");
        Assert.Equal("1160", pilot.Text("mechDetailView/attack"));
        // The title bar's close closes the details as their OK does, where it took the tap and did nothing.
        pilot.Tap("mechDetailView/close");
        Assert.False(pilot.IsShown("mechDetailView"));

        pilot.Tap("strip_mech_lancer");
        Assert.True(pilot.IsShown("mechMainView") && pilot.Find("m_hasnotGetPanel").ActiveInHierarchy);
        var unassembled = Elements.ScreenRect(pilot.Find("m_hasnotGetPanel"));
        Assert.True(Elements.ScreenRect(pilot.Find("m_assemblBtn")).Right <= unassembled.Right,
            $"Assemble {Elements.ScreenRect(pilot.Find("m_assemblBtn"))} sticks out of its panel {unassembled}");
        pilot.Tap("m_getChipBtn");
        pilot.Wait("mechPartAddGuideView");
        Assert.Equal(2, pilot.Find("m_vGrid").Children.Count(row => row.Active));
        var unequal = new Mechjumpto { id = "mech_lancer", jumptoicon = ["hud_shop"], jumptodes = [], jumpto = ["OpenStoreShop()"] };
        pilot.ExpectError("name 1 icons, 0 texts and 1 ways", () => Assert.Equal(0, RobotChipGetView.SourceCount(unequal)));
        pilot.Tap("CardRow(Clone)/m_jumpBtn");
        Assert.False(pilot.IsShown("mechPartAddGuideView"));
        pilot.Back();
        pilot.Wait("mechMainView");

        pilot.Tap("m_assemblBtn");
        pilot.Wait("Successfully_mechAssembly");
        pilot.Tap("assembledOk");
        Assert.True(Mech("mech_lancer").IsOwned);
        // Its empty slots mark the pieces that it could be given at once, where they stayed unmarked until another mech was picked.
        var canBeGiven = Mech("mech_lancer").needAndCanProduce.Select(points => points > 0).ToList();
        Assert.Contains(true, canBeGiven);
        Assert.Equal(canBeGiven, RobotEquipPanel.instance!.equipCells.Take(Robot.PartCount).Select(slot => slot.m_redTag!.Active));

        var warden = Mech("mech_warden");
        pilot.Tap("strip_mech_warden");
        pilot.Tap("tab1");
        pilot.OnServer(player =>
        {
            player.Grant([new Goods(warden.chipId, warden.NextStarAttribute!.shardnum)]);
            player.Mechs()[0].Damage = 1000;
            player.PushMechs();
        });
        var mightBefore = MechTexts.Number(warden.totalFightingForce);
        pilot.Tap("m_advanceBtn");
        pilot.Wait("Successfully_mechAdvanced");
        Assert.Equal((2, "+2"), (Mech("mech_warden").robotStar, pilot.Text("m_startTxt")));
        // A damaged mech keeps its share of hit points through the star, and hears what it keeps: it showed the damage before
        // taken from its new whole, 2,319 of 2,800 where the server kept 1,958.
        Assert.Equal(pilot.OnServer(player => player.HitPointsLeft(player.Mechs()[0])), Mech("mech_warden").robotLeftHP);
        // The figures gained and the might's flight wait for the popup to close: the flight's "+800" stood on its might.
        var centre = RobotMainCenterView.instance!;
        pilot.Run(2);
        Assert.False(centre.attrPanel.Node.ActiveInHierarchy || Flights().Any(), "The gains play over the advance's popup.");
        pilot.Tap("Successfully_mechAdvanced/close");
        pilot.WaitUntil(() => centre.attrPanel.Node.ActiveInHierarchy, "the figures gained to show");
        // Through their rise the figures gained stand on a plate of their own, centred in their place however many they are,
        // which covers what they pass over: they rose bare over the page's names and figures, and the two read through each other.
        var plate = centre.attrPanel.Node.FindDescendant("plate")!;
        for (var frame = 0; frame < 8; frame++)
        {
            var (under, place) = (Elements.ScreenRect(plate), Elements.ScreenRect(plate.Parent!.Parent!));
            var lines = centre.attrPanel.m_attrTxts.Where(line => line.Node.ActiveInHierarchy).Select(line => Elements.ScreenRect(line.Node)).ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.True(
                line.Left >= under.Left && line.Right <= under.Right && line.Bottom >= under.Bottom && line.Top <= under.Top,
                $"A figure at {line} off its plate at {under}"));
            Assert.Equal(place.Center.Y, under.Center.Y, 1f);
            pilot.Run(0.05);
        }
        // The might gained flies to the centre's number, which then rolls up to it through the figures between.
        var might = MechTexts.Number(Mech("mech_warden").totalFightingForce);
        pilot.WaitUntil(() => Flights().Any(), "the might gained to fly to the centre's number");
        List<string> shown = [];
        var atRest = GapBeforeMight(pilot);
        var gaps = new List<float>();
        pilot.WaitUntil(() =>
        {
            shown.Add(pilot.Text("powerValue"));
            gaps.Add(GapBeforeMight(pilot));
            return !Flights().Any() && shown[^1] == might;
        }, "the centre's number to roll up to the might");
        Assert.Contains(shown, figure => figure != mightBefore && figure != might);
        // The number grows as it rolls, away from its name: it grew about its middle, over the name ("Might1,283").
        Assert.True(gaps.Min() >= atRest - 1, $"the might came within {gaps.Min()} of its name, {atRest} at rest");

        pilot.Tap("tab0");
        pilot.OnServer(player => player.Pay("add_mechEXP_100", player.ItemCount("add_mechEXP_100")));
        pilot.Tap("m_addExpBtn");
        FillsTheBarLevelByLevel(pilot);
        var experience = Mech("mech_warden").robotExp;
        pilot.Tap("expItems/UsableItem(Clone)");
        Assert.Equal(experience + 1000, Mech("mech_warden").robotExp);
        pilot.Tap("expItems/UsableItem");
        pilot.AnswerYes();
        Assert.Equal(ShopTabType.SPECIAL_OFFER, pilot.Wait(ExchangeShopView.DialogName).Node.Require<ExchangeShopView>().CurrentTab);
        pilot.Back();
        pilot.Wait("mechMainView");

        pilot.OnServer(player =>
        {
            player.Mechs()[0].Damage = 1000;
            player.PushMechs();
        });
        pilot.Tap("m_repairBtn");
        pilot.Wait("mechRepairConfirmView");
        pilot.Tap("mechRepairConfirmView/m_repairBtn");
        pilot.Settle();
        Assert.Equal(1, Mech("mech_warden").robotRepair);
        // The repair's row makes the panel's figures taller: its top row grows with them, so the name keeps clear of the
        // might card above and the might of the stats below, where the figures spilled over both.
        var row = pilot.Find("figureBox").Parent!;
        var (top, name, figures) =
            (row.WorldRect, row.FindDescendant("m_nameTxt")!.WorldRect, row.FindDescendant("m_fightPowerTxt")!.WorldRect);
        Assert.True(pilot.Has("m_repairPanel"));
        Assert.True(name.Top <= top.Top && figures.Bottom >= top.Bottom, $"{name} and {figures} in {top}");
        pilot.Tap("m_fastBtn");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        Assert.Equal((0, 1f), (Mech("mech_warden").robotRepair, Mech("mech_warden").robotHpPercent));
    }

    /// <summary>
    /// A mech under repair shows its mark and the time left on its cell of the strip, each clear of the others' words: the time
    /// stood over the mech's name.
    /// </summary>
    [Fact]
    public void AMechUnderRepairShowsItsTimeOnTheStripClearOfItsName()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Mechs()[0].Damage = 1000;
            player.PushMechs();
        });
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("m_repairBtn");
        pilot.Wait("mechRepairConfirmView");
        pilot.Tap("mechRepairConfirmView/m_repairBtn");
        pilot.Settle();
        Assert.Equal(1, Mech("mech_warden").robotRepair);
        pilot.Run(1);

        var cell = pilot.Find("strip_mech_warden");
        var words = cell.GetComponentsInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && Elements.TextOf(label) != "")
            .Select(label => (Text: Elements.TextOf(label), Rect: Elements.WordsRect(label)))
            .ToList();
        var shown = string.Join(", ", words.Select(word => word.Text));
        Assert.True(words.Any(word => word.Text == "Warden") && words.Any(word => word.Text == "Repairing")
            && words.Any(word => word.Text.Contains(':', StringComparison.Ordinal)), shown);
        var overlaps = words.SelectMany((one, index) => words.Skip(index + 1)
                .Where(other => one.Rect.Overlaps(other.Rect))
                .Select(other => $"\"{one.Text}\" at {one.Rect} and \"{other.Text}\" at {other.Rect}"))
            .ToList();
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    /// <summary>
    /// The advance page offers the advance whatever the player holds, and a tap on it short of fragments or of base level says
    /// which: the server took the base level's lack for a request the game would not send ("That cannot be done right now").
    /// </summary>
    [Fact]
    public void AnAdvanceShortOfFragmentsOrOfBaseLevelSaysWhichIsLacking()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab1");
        var warden = Mech("mech_warden");
        Assert.True(warden.robotChipNum < warden.NextStarAttribute!.shardnum);
        // Short of fragments the button wears the greyed look of the kit: greying its picture alone left a pale amber face
        // with the amber's dark ink, unlike any other greyed button.
        Assert.True(AdvanceLooksGreyed(pilot));
        pilot.Tap("m_advanceBtn");
        Assert.Contains("mech_stage_base_tips3".ToI18NString(), pilot.Text("generalTips"), StringComparison.Ordinal);

        var needed = pilot.OnServer(player =>
        {
            player.Mechs()[0].Star = 2;
            player.PushMechs();
            var next = player.MechStarRow("mech_warden", 3)!;
            player.Grant([new Goods(next.Shardid, next.Shardnum)]);
            return next.Limitlevel;
        });
        Assert.True(pilot.OnServer(player => player.LevelOf(BuildingKind.Centre)) < needed);
        pilot.Run(4);
        Assert.False(AdvanceLooksGreyed(pilot), "The fragments are there, so the button is lit again.");
        pilot.Tap("m_advanceBtn");
        Assert.Contains("mech_stage_base_tips2".ToI18NString(), pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(2, Mech("mech_warden").robotStar);
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// A mech at its top star shows itself over its star on the advance page, and no buttons: Advance stood amber with its red
    /// point beside the fragments' guide, over an empty page, and its tap was one that the server could only turn down.
    /// </summary>
    [Fact]
    public void AMechAtItsTopStarStandsOverItsStarWithNothingLeftToAdvance()
    {
        using var pilot = GamePilot.Start("veteran");
        void StarOfTheWarden(int star) => pilot.OnServer(player =>
        {
            var mech = player.Mechs()[0];
            (mech.Star, mech.Level) = (star, 10 * (star + 1));
            player.PushMechs();
        });
        StarOfTheWarden(5);
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab1");
        var page = RobotAdvanceView.instance!;
        Assert.Null(Mech("mech_warden").NextStarAttribute);
        Assert.True(pilot.Has("fullStarPanel"));
        Assert.False(pilot.Has("m_advanceBtn") || pilot.Has("m_expendGetBtn"), "the advance's buttons stand at the top star");
        Assert.True(page.m_model.IsUnder(page.fullStarPanel) && page.robotShow!.Node.ActiveInHierarchy);

        // A star below the top brings the figures, the mech beside them and the buttons back.
        StarOfTheWarden(4);
        pilot.Run(1);
        Assert.True(pilot.Has("m_advanceBtn") && pilot.Has("m_expendGetBtn") && !pilot.Has("fullStarPanel"));
        Assert.True(page.m_model.IsUnder(page.notFullStarPanel) && page.robotShow!.Node.ActiveInHierarchy);
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// The Advance beside an unassembled mech's skills leads to the advance page, which works on the first mech of the strip,
    /// and the centre's might is that mech's: it went on reading the unassembled mech's 1,000 over the Warden's figures.
    /// </summary>
    [Fact]
    public void APageThatNeedsAnAssembledMechReadsTheMightOfTheMechItTurnsTo()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("strip_mech_lancer");
        Assert.False(Mech("mech_lancer").IsOwned);
        Assert.Equal(MechTexts.Number(Mech("mech_lancer").totalFightingForce), pilot.Text("powerValue"));

        pilot.Tap("m_starUpBtn");
        pilot.WaitUntil(() => RobotAdvanceView.instance.Live() is not null, "the advance page");
        Assert.Equal("mech_warden", Mechs.ControlTheRobot?.robotId);
        Assert.Contains("mech_no_select_tips4".ToI18NString(), pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(MechTexts.Number(Mech("mech_warden").totalFightingForce), pilot.Text("powerValue"));
    }

    [Fact]
    public void AWornPieceOnAPartThatAMechLacksIsLeftOutOfItsSlots()
    {
        using var pilot = GamePilot.Start("veteran");
        var warden = Mech("mech_warden");
        Assert.Equal(new PackRobotEquipItem?[4], ANetModulesDataAtlas.userInfo.RobotEquipDic[warden.robotServerId]);

        void Piece(WireWriter push, int part) =>
            push.Int32(part).Int64(7).String16("add_mechEXP_100").Int64(1).Byte((byte)AGameConst.ItemType.props);
        pilot.ExpectError("on the part 5, which it does not have", () => pilot.Push(10129, push =>
        {
            push.Int32(1).Int64(warden.robotServerId).Int32(2);
            Piece(push, 5);
            Piece(push, 0);
        }));
        Assert.All(ANetModulesDataAtlas.userInfo.RobotEquipDic[warden.robotServerId], Assert.Null);
        Assert.Equal(0, Mech("mech_warden").equipFightingForce);
    }

    [Fact]
    public void TheSourceGuidesOfGemsAndMaterialsLeadToWhereTheyAreFound()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("m_chipSourceBtn");
        pilot.Wait("mechLaboratoryView");
        pilot.Tap("m_jumpBtn");
        pilot.WaitForWorld();
        Assert.False(pilot.IsShown("mechLaboratoryView") || pilot.IsShown("mechMainView"));
        // The flight ends on the ruins, whose popup opens.
        pilot.Wait(WorldGestureEvent.PopupName);
        Assert.IsType<WorldDungeon>(ANetModulesDataAtlas.currentWorldObject);
        Assert.Contains("Ancient Ruins", pilot.Text("card"));
        var ruins = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().Single().Tile);
        Assert.Equal(new Vector2(ruins.X, ruins.Y), ANetModulesDataAtlas.currentWorldObject.linkedTile.tilePos);
        pilot.GoToCity();

        // Gems are found where the synthesis of one that is short says.
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab4");
        pilot.Tap("gemGrid/slotButton[0]");
        pilot.Tap("gemPanel/getMoreBtn");
        pilot.Wait("mechJewelGuideView");
        Assert.Equal(2, pilot.Find("mGrid").Children.Count(row => row.Active));
        pilot.Tap("CardRow(Clone)/Btn_go");
        Assert.False(pilot.IsShown("mechJewelGuideView"));
        pilot.Back();

        ViewRobotMaterialAddGuideView.Open(ADataAtlasManager.GetRow<Item>("add_mechEXP_10K"));
        pilot.Wait("mechMaterialAddGuideView");
        Assert.Equal(("Mech XP (10K)", "10"), (pilot.Text("item_name"), pilot.Text("cell_num")));
        pilot.ExpectError("names 1 icons, 0 texts and 1 ways", () => Assert.Equal(0, RobotGemAddGuideView.RowCount(["a"], [], ["b"])));
        pilot.Tap("CardRow/Btn_go");
        Assert.False(pilot.IsShown("mechMaterialAddGuideView"));

        // A material that the forge is short of, of a family whose better grades are held, leads to them to be broken down.
        const string alloy = "mechMat_1_1";
        pilot.OnServer(player => player.Pay(alloy, player.ItemCount(alloy)));
        pilot.BackToMainScreen();
        pilot.GoToCity();
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab5");
        pilot.Tap("toForge");
        pilot.Wait(ViewRobotEquipProduceLogic.DialogName);
        var missing = ViewRobotEquipProduceLogic.selectEquip!.forgingConsumption.FindIndex(need => Ingredient.Parse(need).Id == alloy);
        pilot.Tap($"mat{missing + 1}");
        pilot.Wait(ViewRobotMChangeListView.DialogName);
        Assert.All(ViewRobotMChangeListView.instance!.itemList, item => Assert.Equal(1, item.robotEquipMaterialData.type));
        pilot.Tap("m_Btn_splt");
        pilot.Wait("mechMatSplitView");
        pilot.Tap("Btn_one");
        pilot.Wait(ViewRobotMaterialSuccessView.DialogName);
    }

    /// <summary>
    /// A depot that holds no mech materials and no gems says so, and leads to the exchange shop that sells the materials: its
    /// empty materials offered "Get gems" and the guide to where gems come from, and its empty gems read as held but not
    /// combinable.
    /// </summary>
    [Fact]
    public void AnEmptyDepotLeadsToWhereMaterialsAreSold()
    {
        using var pilot = GamePilot.Start("veteran");
        var held = PackMgr.Instance.GetItems<PackRobotMaterialItem>().Concat<GameItem>(PackMgr.Instance.GetItems<PackREquipGemItem>())
            .Where(item => item.count > 0).Select(item => (item.id, item.count)).ToList();
        pilot.OnServer(player => held.ForEach(item => player.Pay(item.id, item.count)));
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab5");
        Assert.True(pilot.Has("text:" + "material_none_held".ToI18NString()));
        pilot.Tap("noMaterials/text:" + "mech_source_exchange".ToI18NString());
        pilot.Wait(RobotExchangeShopView.DialogName);
        Assert.False(pilot.IsShown("mechJewelGuideView"));
        pilot.Back();
        pilot.Tap("gemsTab");
        Assert.True(pilot.Has("noGems/text:" + "gem_none_held".ToI18NString()));
    }

    /// <summary>
    /// The depot lays its materials and its gems out five to a row, and so does the synthesis page its materials, where its gems
    /// stand six to a row: all four stood six to a row.
    /// </summary>
    [Fact]
    public void TheDepotAndTheMaterialSynthesisLayTheirStockFiveToARow()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab5");
        Assert.Equal(5, SlotsInARow(pilot, "materials"));
        pilot.Tap("gemsTab");
        Assert.Equal(5, SlotsInARow(pilot, "gems"));
        pilot.Tap("tab4");
        Assert.Equal(6, SlotsInARow(pilot, "gemGrid"));
        pilot.Tap("materialsTab");
        Assert.Equal(5, SlotsInARow(pilot, "materialGrid"));
    }

    /// <summary>How many of a grid's slots stand beside its first, which it holds more than a row of.</summary>
    private static int SlotsInARow(GamePilot pilot, string grid)
    {
        var slots = pilot.Find(grid).Children.Where(slot => slot.ActiveInHierarchy).Select(Elements.ScreenRect).ToList();
        Assert.True(slots.Count > 6, $"{grid} holds {slots.Count} slots");
        return slots.Count(slot => Math.Abs(slot.Top - slots[0].Top) < 1);
    }

    /// <summary>
    /// The ways to the ruins in the guides to where mech items are found show the ruins' red point, until the player has taken
    /// one of them: the flag was kept and shown nowhere.
    /// </summary>
    [Fact]
    public void TheWaysToTheRuinsShowTheirRedPointUntilOneIsTaken()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab1");
        pilot.Tap("m_expendGetBtn");
        pilot.Wait("mechPartAddGuideView");
        Assert.Equal([true, false], Points("m_vGrid", "m_redTag"));
        pilot.Back();

        pilot.Tap("tab4");
        pilot.Tap("gemGrid/slotButton[0]");
        pilot.Tap("gemPanel/getMoreBtn");
        pilot.Wait("mechJewelGuideView");
        Assert.Equal([true, false], Points("mGrid", "redHint"));
        TakeTheWayToTheRuins("mGrid/Btn_go[0]");
        pilot.GoToCity();

        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab1");
        pilot.Tap("m_expendGetBtn");
        pilot.Wait("mechPartAddGuideView");
        Assert.Equal([false, false], Points("m_vGrid", "m_redTag"));
        // This guide runs its ways as infix, the gems' guide as postfix: each reaches the ruins, and their popup.
        TakeTheWayToTheRuins("m_vGrid/m_jumpBtn[0]");
        Assert.False(pilot.IsShown("mechMainView"));

        List<bool> Points(string list, string point) =>
            [.. pilot.Find(list).Children.Where(row => row.Active).Select(row => row.FindDescendant(point)?.ActiveInHierarchy == true)];

        void TakeTheWayToTheRuins(string button)
        {
            pilot.Tap(button);
            pilot.WaitForWorld();
            pilot.Wait(WorldGestureEvent.PopupName);
            Assert.IsType<WorldDungeon>(ANetModulesDataAtlas.currentWorldObject);
        }
    }

    /// <summary>
    /// Both ways to a mech's fragments that its guide names hold them: a ruins run's chest, and the store that the guide's
    /// "Buy in the shop" opens. Neither did, so a mech bought no star but through an event.
    /// </summary>
    [Fact]
    public void AMechsFragmentsAreWonInTheRuinsAndSoldInTheStoreItsGuideOpens()
    {
        using var pilot = GamePilot.Start("veteran");
        var chests = ADataAtlasManager.GetRows<Vorlund.Client.Data.Ruins>().SelectMany(row => row.Reward).Select(Ingredient.Parse).ToList();
        Assert.All(Mechs.RobotDic.Values, mech => Assert.Contains(chests, goods => goods.Id == mech.chipId && goods.Count > 0));

        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab1");
        pilot.Tap("m_expendGetBtn");
        pilot.Wait("mechPartAddGuideView");
        pilot.Tap("m_vGrid/m_jumpBtn[1]");
        pilot.Wait("backpack");
        var shelf = BackpackShopController.GetBackpackShopItemsWithCategory(ViewBackpackShopAdapter.instance!.Category);
        var sold = shelf.Select(goods => goods.shop?.itemid).ToList();
        Assert.All(Mechs.RobotDic.Values, mech => Assert.Contains(mech.chipId, sold));
    }

    /// <summary>
    /// A large item counts up on the bar one level after another, with a flash at each, while the spark flies to where the fill
    /// ended; the pushes that come meanwhile do not jump the count ahead, and its end shows the mech as the server has it.
    /// </summary>
    private static void FillsTheBarLevelByLevel(GamePilot pilot)
    {
        var info = RobotEquipPanel.instance!.m_robotInfoPanel;
        var (slider, tail) = (info.m_expSlider!, info.m_useExpPanel!.tail!);
        var (start, bar) = (Mech("mech_warden").robotLv, slider.Node.WorldRect);
        var target = bar.X + slider.FillAmount * bar.Width;
        var levels = new List<string> { pilot.Text("m_levelTxt") };
        var flashes = 0;
        info.m_fullanimator!.Node.SetActive(false);

        pilot.Tap("expItems/UsableItem[3]");
        Assert.True(tail.IsPlaying && info.IsCountingExperience);
        Assert.True(Mech("mech_warden").robotLv > start + 2);
        pilot.WaitUntil(() =>
        {
            if (levels[^1] != pilot.Text("m_levelTxt"))
                levels.Add(pilot.Text("m_levelTxt"));
            flashes += info.m_fullanimator.Node.Active ? 1 : 0;
            info.m_fullanimator.Node.SetActive(false);
            return !info.IsCountingExperience;
        }, "the bar's count");

        var end = Mech("mech_warden");
        var cap = end.CurrStarAttribute!.maxlimitlevel;
        Assert.Equal([.. Enumerable.Range(start, end.robotLv - start + 1).Select(level => $"Level {level}/{cap}")], levels);
        Assert.Equal(end.robotLv - start, flashes);
        Assert.Equal(target, tail.Node.Position.X, 0.5);
        Assert.Equal(bar.Y + bar.Height / 2, tail.Node.Position.Y, 0.5);
        pilot.Settle();
        Assert.Equal(MechTexts.Pair(end.robotExp, end.CurrAttribute!.exp), pilot.Text("m_expTxt").Replace(",", ""));
        Assert.Equal(end.robotExpPercent, slider.FillAmount);

        // Another mech chosen while the bar counts shows its own experience, and the count goes no further.
        pilot.Tap("expItems/UsableItem[2]");
        pilot.Tap("strip_mech_lancer");
        var lancer = Mech("mech_lancer");
        for (var check = 0; check < 2; check++, pilot.Run(1))
        {
            Assert.False(info.IsCountingExperience);
            Assert.Equal(MechTexts.Pair(lancer.robotExp, lancer.CurrAttribute!.exp), pilot.Text("m_expTxt").Replace(",", ""));
            Assert.Equal(lancer.robotExpPercent, slider.FillAmount);
        }
        pilot.Tap("strip_mech_warden");
        pilot.Tap("m_addExpBtn");
    }
}
