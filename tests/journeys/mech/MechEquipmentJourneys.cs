using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class MechEquipmentJourneys
{
    private const string Alloy = "mechMat_1_1";
    private const string Servo = "mechMat_2_1";

    private static RobotController Mechs => RobotController.GetInstance();

    private static Robot Warden => Mechs.RobotDic["mech_warden"];

    private static PackRobotEquipItem? Worn(int part) =>
        ANetModulesDataAtlas.userInfo.RobotEquipDic.GetValueOrDefault(Warden.robotServerId)?.ElementAtOrDefault(part);

    private static long Held(GamePilot pilot, string item) => pilot.OnServer(player => player.ItemCount(item));

    /// <summary>The veteran's mech centre, with the first mech wearing a piece of each row.</summary>
    private static GamePilot OpenWearing(params string[] rows)
    {
        var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            foreach (var row in rows)
            {
                var part = player.Realm.Tables.Get<MechaEquipDataRow>()[row].Part;
                player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = row, Wearer = player.Mechs()[0].Id, Part = part });
            }

            player.PushEquipmentChange();
        });
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        return pilot;
    }

    [Fact]
    public void AMechNotYetAssembledOffersNoForgingForItsEmptyParts()
    {
        // The forge was offered, and the realm turned the forging down: the mech has nobody to wear the piece.
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("strip_mech_lancer");
        Assert.False(Mechs.RobotDic["mech_lancer"].IsOwned);
        pilot.Tap("arms/slot");
        Assert.Contains("mech_no_select_tips4".ToI18NString(), pilot.Text("generalTips"));
        Assert.False(pilot.Has("generalTips_yesORno"));
    }

    [Fact]
    public void AMechForgesAPieceForAnEmptyPartAndIntensifiesIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        var (alloy, servo) = (Held(pilot, Alloy), Held(pilot, Servo));
        pilot.Tap("arms/slot");
        pilot.AnswerYes();
        pilot.Wait(MechEquForgingView.DialogName);
        pilot.Tap("btn_produce");
        pilot.Wait("Successfully_equForging");
        Assert.Equal(("mechEqu_0_0_0", alloy - 6, servo - 6), (Worn(0)?.id, Held(pilot, Alloy), Held(pilot, Servo)));
        pilot.Back();
        Assert.False(pilot.IsShown(MechEquForgingView.DialogName));
        Assert.Equal("Lv.0", pilot.Text("arms/slot/m_levelTxt"));
        Assert.Equal("mech_tier_1", pilot.Find("arms/slot/m_levelImg").Require<Image>().Sprite?.Name);
        // The gems' holes show under a piece that has any, and an empty part keeps no row for them.
        bool ShowsGems(string part) => pilot.Find(part).FindDescendant("gemRow")!.ActiveInHierarchy;
        Assert.Equal((true, false), (ShowsGems("arms"), ShowsGems("armour")));

        // With too few materials the forge says so and spends nothing.
        pilot.OnServer(player => player.Pay(Alloy, player.ItemCount(Alloy) - 1));
        pilot.Tap("armour/slot");
        pilot.Tap("Btn_sure");
        pilot.Wait(MechEquForgingView.DialogName);
        // Of the four parts' plates, the one lit is the part being forged.
        string[] parts = ["part_weapon", "part_Armor", "part_power", "part_chip"];
        Assert.Equal(["part_Armor"], parts.Where(part => pilot.Find(part).Require<Shape>().Border == Theme.Color("accent")));
        // Their names read at one size, the longest on two lines, each within its plate.
        var names = parts.Select(part => (Plate: Elements.ScreenRect(pilot.Find(part)), Name: pilot.Find(part).GetComponentsInChildren<Label>()[0])).ToList();
        Assert.Equal([32f], names.Select(tab => tab.Name.LaidOut.FontSize).Distinct());
        Assert.All(names, tab => Assert.Equal(tab.Plate, tab.Plate.Union(Elements.WordsRect(tab.Name))));
        pilot.Tap("btn_produce");
        Assert.Contains("msg_material_insufficient".ToI18NString(), pilot.Text("generalTips"));
        Assert.Equal((1L, (PackRobotEquipItem?)null), (Held(pilot, Alloy), Worn(1)));
        pilot.Tap("mechEquForgingView/close");

        pilot.Tap("arms/slot");
        pilot.Wait(ViewRobotEquDetailsLogic.DialogName);
        Assert.Equal(("Opens at +3", "Empty slot: inlay a gem"), (pilot.Text("lock_attr_name_2"), pilot.Text("add_attr_name_1")));
        pilot.Tap("btn_grade");
        Assert.True(pilot.Find("mark0").Active);
        Assert.Equal(("Intensify +0", "Intensify +1"), (pilot.Text("lv_1"), pilot.Text("lv_2")));

        // Short of the step's alloy: a tip, and nothing is sent.
        pilot.Tap("intensifyBtn");
        Assert.Contains("msg_material_insufficient".ToI18NString(), pilot.Text("generalTips"));
        pilot.OnServer(player => player.Grant(Alloy, 10));
        pilot.Tap("intensifyBtn");
        pilot.Advance(4);
        Assert.Equal(("mechEqu_0_0_1", 9L), (Worn(0)?.id, Held(pilot, Alloy)));
        Assert.Equal("Intensify +1", pilot.Text("lv_1"));

        // The slot's "+1" stands clear of its red point and of its level.
        pilot.BackTo("mechMainView");
        Assert.Equal("+1", pilot.Text("arms/slot/m_enhanceTxt"));
        pilot.Find("arms/slot/m_redTag").SetActive(true);
        pilot.Run(0.1);
        var intensity = Elements.WordsRect(pilot.Find("arms/slot/m_enhanceTxt").Require<Label>());
        Assert.False(intensity.Overlaps(Elements.ScreenRect(pilot.Find("arms/slot/m_redTag"))), "the +1 touches the red point");
        Assert.False(intensity.Overlaps(Elements.WordsRect(pilot.Find("arms/slot/m_levelTxt").Require<Label>())));
    }

    [Fact]
    public void AReactorRaisesTheHitPointsThatTheMechIsRepairedTo()
    {
        using var pilot = OpenWearing("mechEqu_2_0_0");

        // Unharmed, the mech is whole with the reactor's hit points, on both sides, and offers no repair.
        Assert.Equal("mechEqu_2_0_0", Worn(2)?.id);
        var whole = (long)(Warden.baseHp + Warden.equipHp);
        Assert.True(Warden.equipHp > 0);
        Assert.Equal((whole, 1f), (Warden.robotLeftHP, Warden.robotHpPercent));
        Assert.Equal(whole, pilot.OnServer(player => player.HitPointsLeft(player.Mechs()[0])));
        Assert.False(pilot.IsShown("m_repairBtn"));

        // Harmed, it is repaired for what it lost, up to those hit points.
        pilot.OnServer(player =>
        {
            player.Mechs()[0].Damage = 1000;
            player.PushMechs();
        });
        Assert.Equal(whole - 1000, Warden.robotLeftHP);
        pilot.Tap("m_repairBtn");
        pilot.Wait("mechRepairConfirmView");
        Assert.Equal("+1000", pilot.Text("mechRepairConfirmView/m_waitRepairHpTxt"));
        pilot.Tap("mechRepairConfirmView/m_immediateRepairBtn");
        Assert.Equal((whole, 1f), (Warden.robotLeftHP, Warden.robotHpPercent));
    }

    /// <summary>
    /// A damaged mech keeps its share of hit points when a piece comes off or goes on, on both sides: taking the reactor off
    /// broke a mech that had no more hit points left than the reactor's, and putting it on again mended a broken one.
    /// </summary>
    [Fact]
    public void AMechKeepsItsShareOfHitPointsAsItsPiecesChange()
    {
        using var pilot = OpenWearing("mechEqu_2_0_0");
        var (whole, reactor) = ((long)(Warden.baseHp + Warden.equipHp), (long)Warden.equipHp);
        long OnServer() => pilot.OnServer(player => player.HitPointsLeft(player.Mechs()[0]));
        pilot.OnServer(player =>
        {
            player.Mechs()[0].Damage = whole - reactor;
            player.PushMechs();
        });
        Assert.Equal(reactor, Warden.robotLeftHP);
        var share = Warden.robotHpPercent;

        pilot.Tap("power/slot");
        pilot.Tap("btn_takeOff");
        Assert.Null(Worn(2));
        var bare = (long)Warden.baseHp;
        Assert.Equal((long)Math.Round((double)reactor * bare / whole), Warden.robotLeftHP);
        Assert.Equal((Warden.robotLeftHP, false), (OnServer(), Warden.Damaged));
        Assert.Equal(share, Warden.robotHpPercent, 3);
        pilot.Tap("m_repairBtn");
        pilot.Wait("mechRepairConfirmView");
        Assert.Equal($"+{bare - Warden.robotLeftHP}", pilot.Text("mechRepairConfirmView/m_waitRepairHpTxt"));
        Assert.Equal(bare - Warden.robotLeftHP, pilot.OnServer(player => player.Mechs()[0].Damage));
        pilot.Back();

        // Put on again, the reactor brings back the hit points it took away; on a broken mech it mends none.
        var piece = PackMgr.Instance.GetItems<PackRobotEquipItem>().Single(item => item.id == "mechEqu_2_0_0");
        Mechs.RobotEquipOperate(RobotController.EquipOperation.PutOn, Warden, 2, pieceId: piece.databaseId);
        pilot.Settle();
        Assert.Equal(("mechEqu_2_0_0", reactor, reactor), (Worn(2)?.id, Warden.robotLeftHP, OnServer()));
        pilot.OnServer(player =>
        {
            player.Mechs()[0].Damage = whole;
            player.PushMechs();
        });
        Mechs.RobotEquipOperate(RobotController.EquipOperation.TakeOff, Warden, 2);
        pilot.Settle();
        Mechs.RobotEquipOperate(RobotController.EquipOperation.PutOn, Warden, 2, pieceId: piece.databaseId);
        pilot.Settle();
        Assert.Equal((0L, 0L, true), (Warden.robotLeftHP, OnServer(), Warden.Damaged));
    }

    /// <summary>
    /// A mech out on a march keeps its equipment as it is: an empty part forges nothing, the worn piece is neither
    /// intensified nor given a gem, and each says why, in words that fit all three, where they spoke of forging alone.
    /// </summary>
    [Fact]
    public void AMechOnAMarchLeavesItsEquipmentAsItIsAndSaysWhy()
    {
        using var pilot = OpenWearing("mechEqu_0_0_0");
        pilot.OnServer(player =>
        {
            player.Mechs()[0].IsMarching = true;
            player.Grant(Alloy, 10);
            player.Grant(Servo, 10);
            player.PushMechs();
        });
        List<int> heard = [];
        pilot.Server.InstructionHeard = (code, _) => heard.Add(code);
        var why = "mech_exp_tips2".ToI18NString();
        Assert.DoesNotContain("Forge", why, StringComparison.Ordinal);

        pilot.Tap("armour/slot");
        Assert.Contains(why, pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.False(pilot.Has("generalTips_yesORno"));
        pilot.Tap("tab2");
        pilot.Tap("intensifyBtn");
        Assert.Contains(why, pilot.Text("generalTips"), StringComparison.Ordinal);
        pilot.Tap("tab3");
        pilot.Tap("inlayFree");
        Assert.Contains(why, pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.False(pilot.IsShown(RobotGemPutOnListView.DialogName));

        pilot.Settle();
        Assert.DoesNotContain(Vorlund.Client.Net.ANetCode.INSTRUCTION_ROBOT_EQUIP_OPERATE, heard);
        Assert.Equal(("mechEqu_0_0_0", (PackRobotEquipItem?)null), (Worn(0)?.id, Worn(1)));
    }

    /// <summary>
    /// A piece's Intensify and Gems open their pages on that piece: the plating's Intensify showed the rail cannon, the first
    /// piece the mech wears, for the page forgot the part as it took the strip's mech.
    /// </summary>
    [Theory]
    [InlineData("btn_grade")]
    [InlineData("Btn_mosaic")]
    public void APiecesDetailsOpenItsPagesOnIt(string button)
    {
        using var pilot = OpenWearing("mechEqu_0_0_0", "mechEqu_1_0_0");
        pilot.Tap("armour/slot");
        pilot.Wait(ViewRobotEquDetailsLogic.DialogName);
        pilot.Tap(button);
        Assert.False(pilot.IsShown(ViewRobotEquDetailsLogic.DialogName));
        var picked = button == "btn_grade" ? RobotEquIntensifyView.selectEquip?.id : RobotEquMosaicView.selectEquip?.equipData.id;
        Assert.Equal((1, "mechEqu_1_0_0"), (RobotMainCenterView.selectEquPart, picked));
    }

    /// <summary>
    /// The gems' page offers its Inlay only while it shows a piece, whose first free slot it fills: on a mech that wore
    /// nothing, the amber button did nothing. The piece forged there brings it.
    /// </summary>
    [Fact]
    public void TheGemsPageOffersItsInlayOnlyOnAPiece()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab3");
        Assert.Equal((false, true), (pilot.Has("inlayFree"), pilot.Has("toSynthesis")));

        pilot.Tap("arms/slot");
        pilot.AnswerYes();
        pilot.Wait(MechEquForgingView.DialogName);
        pilot.Tap("btn_produce");
        pilot.Wait("Successfully_equForging");
        pilot.Back();
        pilot.Tap("inlayFree");
        pilot.Wait(RobotGemPutOnListView.DialogName);
    }

    /// <summary>A gem slot's card answers a tap on its words as the slot does: "Empty slot: inlay a gem" did nothing.</summary>
    [Fact]
    public void AGemSlotsWordsLeadWhereTheSlotDoes()
    {
        using var pilot = OpenWearing("mechEqu_0_0_3");
        pilot.Tap("tab3");
        Assert.Equal("Empty slot: inlay a gem", pilot.Text("inlayTip1"));
        pilot.Tap("inlayTip1");
        pilot.Wait(RobotGemPutOnListView.DialogName);
        pilot.Back();
        pilot.Tap("lockText3");
        Assert.Contains("+6", pilot.Text(pilot.Wait("generalTips").Node.Name));
    }

    [Fact]
    public void GemsAreInlaidCombinedAndTakenOut()
    {
        using var pilot = OpenWearing("mechEqu_0_0_3");
        pilot.Tap("tab3");
        Assert.Equal(("Arms", "This gem slot opens at +6."), (pilot.Text("arms/partTxt"), pilot.Text("lockText3")));

        pilot.Tap("gemSlot1");
        var list = pilot.Wait(RobotGemPutOnListView.DialogName).Node.Require<RobotGemPutOnListView>();
        Assert.All(list.itemList, gem => Assert.Contains(0, gem.partList));
        Assert.Equal(list.itemList.Select(gem => gem.gemData.level).OrderDescending(), list.itemList.Select(gem => gem.gemData.level));
        var (rubies, gold) = (Held(pilot, "mechGem_ruby_1"), ANetModulesDataAtlas.userInfo.money);
        pilot.Tap($"inlay[{list.itemList.FindIndex(gem => gem.id == "mechGem_ruby_1")}]");
        Assert.False(pilot.IsShown(RobotGemPutOnListView.DialogName));
        pilot.Advance(2);
        Assert.Equal(("mechGem_ruby_1", rubies - 1), (Worn(0)?.gemItems[0]?.id, Held(pilot, "mechGem_ruby_1")));
        Assert.Equal("Critical chance 1%", pilot.Text("gemEffect1"));

        // The inlaid gem and two more of its kind make one of the next level in its slot.
        pilot.Tap("gemSlot1");
        pilot.Wait(ViewRobotGemDetailsLogic.DialogName);
        pilot.Tap("Btn_hecheng");
        pilot.Wait(ViewRobotMaterialSuccessView.DialogName);
        Assert.Equal("Ruby Lv.2", pilot.Text("Successfully_EquSynthesis/item_name"));
        Assert.Equal(("mechGem_ruby_2", rubies - 3, gold - 50),
            (Worn(0)?.gemItems[0]?.id, Held(pilot, "mechGem_ruby_1"), ANetModulesDataAtlas.userInfo.money));
        pilot.Back();
        var seconds = Held(pilot, "mechGem_ruby_2");
        pilot.Tap("Btn_xiexia");
        Assert.False(pilot.IsShown(ViewRobotGemDetailsLogic.DialogName));
        pilot.Advance(2);
        Assert.Equal(((PackREquipGemItem?)null, seconds + 1), (Worn(0)?.gemItems[0], Held(pilot, "mechGem_ruby_2")));

        // Synthesis from the backpack: too few of a kind is refused before anything is sent.
        pilot.OnServer(player => player.Pay("mechGem_topaz_1", player.ItemCount("mechGem_topaz_1") - 2));
        pilot.Tap("tab4");
        var synthesis = pilot.Find("gemPanel").Require<RobotGemSynthesisView>();
        pilot.Tap($"gemGrid/slotButton[{RobotGemSynthesisView.CombinableGems().FindIndex(gem => gem.id == "mechGem_topaz_1")}]");
        Assert.Equal("mechGem_topaz_1", RobotGemSynthesisView.gameItemInfo?.id);
        // The recipe names both gems, and the numbers say how many are needed and the power before and after.
        Assert.Equal(("Topaz Lv.1", "Topaz Lv.2", "3"), (pilot.Text("canDo_Name"), pilot.Text("targetName"), pilot.Text("canDo_Need")));
        Assert.StartsWith("Might ", pilot.Text("powerBefor"));
        Assert.StartsWith("Might ", pilot.Text("powerAfter"));
        pilot.Tap("gemPanel/oneBtn");
        Assert.Contains("gems_synthesis_tips7".ToI18NString(), pilot.Text("generalTips"));
        Assert.Equal(2, Held(pilot, "mechGem_topaz_1"));
        pilot.Tap($"gemGrid/slotButton[{RobotGemSynthesisView.CombinableGems().FindIndex(gem => gem.id == "mechGem_ruby_1")}]");
        var left = Held(pilot, "mechGem_ruby_1");
        pilot.Tap("gemPanel/allBtn");
        pilot.Advance(2);
        pilot.Wait(ViewRobotMaterialSuccessView.DialogName);
        Assert.Equal((left % 3, $"{left / 3}"), (Held(pilot, "mechGem_ruby_1"), pilot.Text("Successfully_EquSynthesis/item_num")));
        _ = synthesis;
    }

    /// <summary>
    /// The material page's buttons show a price only for a chosen material, and with nothing left to combine its note stands
    /// under them, not at the foot of an empty grid's room.
    /// </summary>
    [Fact]
    public void TheMaterialPageShowsPricesOfAChoiceAndItsNoteUnderItsButtons()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab4");
        pilot.Tap("materialsTab");
        var panel = pilot.Find("materialPanel");
        bool PriceShown(string button) => panel.FindDescendant(button)!.Find("second")!.ActiveInHierarchy;
        Assert.False(PriceShown("allBtn") || PriceShown("oneBtn"));
        pilot.Tap("materialGrid/slotButton[0]");
        Assert.True(PriceShown("allBtn") && PriceShown("oneBtn"));
        Assert.NotEqual("", pilot.Text("materialPanel/oneCost"));

        pilot.OnServer(player =>
        {
            foreach (var material in RobotMaterialSynthesisView.CombinableMaterials())
                player.Pay(material.id, player.ItemCount(material.id));
        });
        pilot.Settle();
        var note = pilot.Find("noMaterials");
        Assert.True(note.ActiveInHierarchy);
        Assert.False(PriceShown("allBtn") || PriceShown("oneBtn"));
        var words = note.GetComponentInChildren<Label>()!.Node;
        Assert.InRange(panel.FindDescendant("allBtn")!.WorldRect.Bottom - words.WorldRect.Top, 0, 240);
    }

    [Fact]
    public void MaterialsAreCombinedAndBrokenDownAndTokensExchanged()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("tab4");
        pilot.Tap("materialsTab");
        pilot.Tap("materialPanel/text:Combine");
        pilot.Wait(ViewRobotMUpListView.DialogName);
        var (rough, refined, gold) = (Held(pilot, Alloy), Held(pilot, "mechMat_1_2"), ANetModulesDataAtlas.userInfo.money);
        pilot.Tap("work");
        pilot.Wait(ViewRobotMaterialUpgradeView.DialogName);
        Assert.Equal($"Batches you can make: {rough / 3}", pilot.Text("suitnametips"));
        pilot.Tap("Btn_one");
        pilot.Wait(ViewRobotMaterialSuccessView.DialogName);
        Assert.Equal(("Refined Armour Alloy", "1"), (pilot.Text("Successfully_EquSynthesis/item_name"), pilot.Text("item_num")));
        Assert.Equal((rough - 3, refined + 1, gold - 40), (Held(pilot, Alloy), Held(pilot, "mechMat_1_2"), ANetModulesDataAtlas.userInfo.money));
        pilot.Back();

        // One more step of the amount after a refresh moves it by exactly one.
        pilot.Tap("btn_reduce_num");
        pilot.Tap("btn_add_num");
        Assert.Equal($"{(rough - 3) / 3}", pilot.Text("training_num"));
        pilot.Type("training_num", "abc");
        Assert.Equal($"{(rough - 3) / 3}", pilot.Text("training_num"));
        pilot.Tap("mechEquSynthesisView/close");
        pilot.Tap("mechMaterialUpListView/close");

        pilot.Tap("materialPanel/text:Break down");
        pilot.Wait(ViewRobotMDownListView.DialogName);
        var (perfect, superior) = (Held(pilot, "mechMat_1_5"), Held(pilot, "mechMat_1_4"));
        pilot.Tap("work");
        pilot.Tap("Btn_one");
        pilot.Wait(ViewRobotMaterialSuccessView.DialogName);
        Assert.Equal(("Superior Armour Alloy", perfect - 1, superior + 3),
            (pilot.Text("Successfully_EquSynthesis/item_name"), Held(pilot, "mechMat_1_5"), Held(pilot, "mechMat_1_4")));
        pilot.Back();

        // With the box full of what the break-down gives, it is refused and nothing is spent.
        pilot.OnServer(player => player.Grant("mechMat_1_4", 99_999 - player.ItemCount("mechMat_1_4")));
        pilot.Tap("Btn_one");
        Assert.Contains("storage_full".ToI18NString(), pilot.Text("generalTips"));
        Assert.Equal((perfect - 1, 99_999L), (Held(pilot, "mechMat_1_5"), Held(pilot, "mechMat_1_4")));
        Assert.False(pilot.IsShown(ViewRobotMaterialSuccessView.DialogName));
        pilot.Tap("mechMatSplitView/close");
        pilot.Tap("mechMaterialDownListView/close");

        pilot.Tap("tab5");
        Assert.Equal($"{ViewRobotStorageBoxLogic.BetterPieces()}", pilot.Text("tagtxt_Btn_duanzao"));

        // The depot's forge lists each part's pieces, and forges the one picked for a mech that lacks that part.
        pilot.Tap("toForge");
        pilot.Wait(ViewRobotEquipProduceLogic.DialogName);
        pilot.Tap("part1");
        Assert.Contains("Plating Mk I", pilot.Text("piece"));
        pilot.Tap("btn_produce");
        pilot.Wait(MechEquForgingView.DialogName);
        Assert.Equal(("mech_warden", "Plating Mk I"), (MechEquForgingView.selectRobot?.robotId, pilot.Text("mechEquForgingView/pieceName")));
        pilot.Tap("mechEquForgingView/close");
        pilot.Back();
        pilot.Wait("mechMainView");
        pilot.Tap("toExchange");
        pilot.Wait(RobotExchangeShopView.DialogName);
        pilot.AssertCentredOnButton("mName");
        var (tokens, bought) = (Held(pilot, "materials_beat"), Held(pilot, "mechMat_1_2"));
        pilot.Tap("exchange");
        pilot.Wait(ViewGeneraExchangeLogic.DialogName);
        pilot.AssertCentredOnButton("generaExchangeWindow/buy_cost", alone: false);
        pilot.Type("training_num", "99");
        Assert.Equal($"{tokens / 6}", pilot.Text("training_num"));
        pilot.Type("training_num", "3");
        pilot.Tap("generaExchangeWindow/exchange");
        Assert.False(pilot.IsShown(ViewGeneraExchangeLogic.DialogName));
        Assert.Equal((tokens - 18, bought + 3), (Held(pilot, "materials_beat"), Held(pilot, "mechMat_1_2")));

        // Too few tokens: a tip, and the exchange window stays shut.
        pilot.OnServer(player => player.Pay("materials_beat", player.ItemCount("materials_beat") - 5));
        pilot.Tap("exchange");
        Assert.Contains("beat_shortage".ToI18NString(), pilot.Text("generalTips"));
        Assert.False(pilot.IsShown(ViewGeneraExchangeLogic.DialogName));

        // Refit stones and skin fragments are sold in packs, each within its limit; the refit stones' tab leads to them, where the
        // salvage tab, whose tokens no shop sells, has no way to buy more, after a change of tab as before it.
        Assert.False(pilot.Has("buyStones"));
        pilot.Tap("stoneTab");
        Assert.True(pilot.Has("buyStones"));
        pilot.Tap("salvageTab");
        Assert.False(pilot.Has("buyStones"));
        pilot.Tap("stoneTab");
        pilot.Tap("buyStones");
        pilot.Wait(MaterialShopView.WashingShop);
        Assert.Equal((2, "10", "Limit: 5"), (MaterialShopView.washingPackage.goldAndMoneyGoods.Count, pilot.Text("goldCount"), pilot.Text("limitTag")));
        Assert.False(pilot.Find("ConciseShopView/packs").Children[1].Require<MaterialShopCellMapper>().panelLimitTag.Active);
        pilot.Tap("ConciseShopView/close");
        BaseSkinManager.OpenFragmentSourceUI("skin_fragment_ordinary");
        pilot.Settle();
        pilot.Wait(MaterialShopView.SkinShop);
        Assert.Equal("20", pilot.Text("CitySkinShopView/goldCount"));
    }

    [Fact]
    public void PiecesChangeHandsBetweenMechsAndTheBackpackAndAreSplitAndUpgraded()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var (warden, lancer) = (player.Mechs()[0], new Mech(player.Realm.NextId(), "mech_lancer") { Level = 12 });
            player.Mechs().Add(lancer);
            player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = "mechEqu_0_0_2", Wearer = warden.Id, Gems = ["mechGem_ruby_1", "", ""] });
            player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = "mechEqu_0_0_4", Wearer = lancer.Id });
            var stack = new ItemStack(player.Realm.NextId(), "mechEqu_0_1_0", StackType.MechEquipment) { Count = 1 };
            player.Pieces().Add(new MechPiece { Id = stack.Id, Row = stack.ItemId });
            player.State<Backpack>().Stacks.Add(stack);
            player.PushItems(stack);
            player.PushMechs();
            player.PushWorn();
        });
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        pilot.Tap("arms/slot");
        pilot.Wait(ViewRobotEquDetailsLogic.DialogName);
        pilot.Tap("btn_change");
        var list = pilot.Wait(ViewRobotEquipPutOnListView.DialogName).Node.Require<ViewRobotEquipPutOnListView>();
        Assert.Equal(["mechEqu_0_0_4", "mechEqu_0_1_0"], list.itemList.Select(piece => piece.id));
        var high = list.mGrid.Children[1].Require<EquipPutOnListCell>();
        Assert.True(high.lvNotEnough.Active && !high.m_Btn.Node.Active);
        Assert.Equal("Lancer", pilot.Text("targetRobotName"));

        // A piece that another mech wears is taken from it after a question; the piece worn before goes to the backpack.
        pilot.Tap("putOn");
        pilot.Wait("generalTips_yesORno");
        Assert.Contains("Lancer wears this piece", pilot.Text("generalTips_yesORno"));
        pilot.Tap("Btn_sure");
        Assert.False(pilot.IsShown(ViewRobotEquipPutOnListView.DialogName));
        Assert.Equal("mechEqu_0_0_4", Worn(0)?.id);
        Assert.Null(ANetModulesDataAtlas.userInfo.RobotEquipDic[RobotController.GetInstance().RobotDic["mech_lancer"].robotServerId][0]);
        var before = PackMgr.Instance.GetItems<PackRobotEquipItem>().Single(piece => piece.id == "mechEqu_0_0_2");
        Assert.Equal("mechGem_ruby_1", before.gemItems[0]?.id);

        // From the backpack it goes on at once.
        pilot.Tap("arms/slot");
        pilot.Tap("btn_change");
        pilot.Wait(ViewRobotEquipPutOnListView.DialogName);
        pilot.Tap("putOn");
        Assert.Equal(("mechEqu_0_0_2", "mechGem_ruby_1"), (Worn(0)?.id, Worn(0)?.gemItems[0]?.id));

        // Its refit lists the additional attributes of its level and part, each with its range, and what a refit costs.
        pilot.Tap("arms/slot");
        pilot.Wait(ViewRobotEquDetailsLogic.DialogName);
        pilot.Tap("btn_refit");
        pilot.Wait(ViewRobotWashingEquipmentLogic.DialogName);
        Assert.Equal("Critical damage 1% to 3% Damage to tanks 1% to 3%", pilot.Text("mGrid"));
        Assert.Equal($"{Held(pilot, "beat_stone")}/1", pilot.Text("cost_num"));
        pilot.Back();
        pilot.Back();

        // The piece in the backpack is split back into its materials, even while the mech in view is out on a march.
        pilot.OnServer(player =>
        {
            player.Mechs()[0].IsMarching = true;
            player.PushMechs();
        });
        var (alloy, servo) = (Held(pilot, Alloy), Held(pilot, Servo));
        pilot.Tap("tab5");
        pilot.Tap("toSplit");
        var pieces = pilot.Wait(ViewRobotEquipDestroyListView.DialogName).Node.Require<ViewRobotEquipDestroyListView>();
        Assert.Equal(["mechEqu_0_0_4", "mechEqu_0_1_0"], pieces.itemList.Select(piece => piece.id));
        pilot.Tap("split");
        pilot.Wait(ViewRobotEquipDestroyView.DialogName);
        pilot.Tap("Btn_Split");
        pilot.Wait(ViewRobotEquipDestroySuccessView.DialogName);
        Assert.Equal((alloy + 6, servo + 6), (Held(pilot, Alloy), Held(pilot, Servo)));
        Assert.Equal(["mechMat_1_1", "mechMat_2_1"], ViewRobotEquipDestroySuccessView.itemGetList.Select(material => material.id));
        Assert.False(pilot.IsShown(ViewRobotEquipDestroyView.DialogName));
        pilot.Back();
        Assert.Empty(ViewRobotEquipDestroySuccessView.itemGetList);
        Assert.Equal(1, pilot.OnServer(player => player.Pieces().Count(piece => piece.Wearer == 0)));
        pilot.Tap("mechEquSplitListView/close");
        pilot.OnServer(player =>
        {
            player.Mechs()[0].IsMarching = false;
            player.PushMechs();
        });

        // The upgrade dialog takes the worn piece a step up and pops up what it gained.
        pilot.Tap("tab2");
        pilot.Tap("pickedButton");
        pilot.Wait(ViewRobotEquUpgradeLogic.DialogName);
        Assert.Equal(("Intensify +2", "Intensify +3"), (pilot.Text("name1"), pilot.Text("name1_after")));
        pilot.Tap("btn_upgrade");
        Assert.Equal("mechEqu_0_0_3", Worn(0)?.id);
        Assert.Contains("Might 40", pilot.Text("gain1"));
        Assert.Contains("Critical chance", pilot.Text("gain3"));
        pilot.Advance(3);
        pilot.Tap("mechEquUpgradeView/close");

        // Taken off, the piece lies in the backpack with its gem.
        pilot.Tap("tab0");
        pilot.Tap("arms/slot");
        pilot.Tap("btn_takeOff");
        Assert.Null(Worn(0));
        Assert.Contains(PackMgr.Instance.GetItems<PackRobotEquipItem>(), piece => piece.id == "mechEqu_0_0_3" && piece.gemItems[0] is not null);
    }
}
