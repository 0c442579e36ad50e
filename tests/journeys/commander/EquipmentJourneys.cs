using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The commander's equipment: making, wearing, refitting, the slot list, taking apart and combining materials.</summary>
public sealed class EquipmentJourneys
{
    private const string Lab = "EquipLab";
    private const string FirstRifle = "equip1_1_1";
    private const string SecondRifle = "equip1_1_5";

    [Fact]
    public void AVeteranMakesARifleWearsItAndRefitsIt()
    {
        using var pilot = GamePilot.Start("veteran");
        var (steel, quartz) = (userInfo.silver, Held("material_1"));
        MakeFirstRifle(pilot);
        Assert.Equal((steel - Steel(FirstRifle, EquipmentOperationType.make), quartz - 2), (userInfo.silver, Held("material_1")));
        Assert.Equal(ViewEquMakeMainLogic.Making, Forging.FState);
        Assert.Null(ViewEquMakeMainLogic.selectedEquip);
        // The open lab is rebuilt on the reply: the spent quartz no longer reads as owned and Make is no longer offered.
        Assert.True(pilot.Has("panel_level_locking1"));
        Assert.False(pilot.Has("panel_level_material1") || pilot.Has("panel_level_equip"));
        // The rifle's properties go with it, where its rows stayed under the heading with no piece above them.
        Assert.False(pilot.Has("leftinfo_list") || pilot.Has("text:" + AGameTools.GetStringContentFormat("equip_properties")));

        // While it is made, the lab's speed-up names the piece with its level.
        pilot.Back();
        pilot.Back();
        pilot.OpenBuilding(Lab, "Speed up", "AcceWithPropsDialog");
        Assert.Equal("Recruit's Rifle +1", pilot.Text("desc_text"));
        pilot.Back();

        // The finished piece waits as a pick on the lab, whose tap collects it.
        pilot.Advance(Row(FirstRifle).time + 2);
        Assert.Equal(ViewEquMakeMainLogic.MakeDone, Forging.FState);
        pilot.TapBubble(Lab);
        pilot.Wait("EquMakeOkView");
        Assert.Contains("Recruit's Rifle", pilot.Text("equ_namebefore"));
        // Its attack reads as the lab read it, not rounded down to a whole percent.
        Assert.Contains("\"1.2%\"", pilot.Tree("property_list"));
        Assert.Equal(0, Forging.FState);
        pilot.Tap("btn_ok");
        Assert.Equal((FirstRifle, EquipmentOperationType.refit),
            (ViewEquMakeMainLogic.selectedEquip?.id, ViewEquMakeMainLogic.currentEquipmentOperation));

        // The storage box shows the piece, and its details put it on.
        pilot.OpenStoredPiece(FirstRifle);
        Assert.Contains("Troop attack", pilot.Tree("need_list"));
        pilot.Tap("btn_putOn");
        pilot.Settle();
        Assert.Equal(AGameConst.EquipState.Equiped, Piece(FirstRifle).equipState);
        Assert.False(pilot.IsShown("EquDetailsView"));
        pilot.Back();
        pilot.Wait("hero_info");
        Assert.True(pilot.Has("btn_heroEqu_1/equipIcon1") && pilot.Has("btn_heroEqu_1/panel_upgrade_1"));

        // Its slot on the profile opens the lab on it; the refit takes the next level's cost and ends on its timer.
        pilot.Tap("btn_heroEqu_1");
        pilot.Wait("EquMakeMainView");
        Assert.Equal("Lv.1", pilot.Text("equ_name_left"));
        Assert.Equal("Lv.5", pilot.Text("equ_name_right"));
        steel = userInfo.silver;
        pilot.Tap("btn_refit");
        pilot.Settle();
        Assert.Equal((ViewEquMakeMainLogic.Refitting, steel - Steel(FirstRifle, EquipmentOperationType.refit)), (Forging.FState, userInfo.silver));
        Assert.Equal(AGameConst.EquipState.Upgrading, Piece(FirstRifle).equipState);
        // The rebuilt lab offers no second refit: its button stood amber and sent nothing.
        Assert.False(pilot.Find("btn_refit").Require<Button>().Interactable);
        AGameTools.ClearGameDialog();
        pilot.Advance(Row(SecondRifle).time + 2);
        pilot.TapBubble(Lab);
        pilot.Wait("EquUpgradeOkView");
        Assert.Equal(("Lv.1", "Lv.5"), (pilot.Text("equ_level_1"), pilot.Text("equ_level_2")));
        // "Before" names the old piece: it stands under its picture, not under both.
        var (caption, oldPiece) = (pilot.Find("equ_namebefore").WorldRect, pilot.Find("equ_iconBgbefore").WorldRect);
        // It takes the old piece's quality colour as the dialog first draws, where it kept the template's grey.
        AssertCaptionColour(pilot);
        var middle = caption.X + (caption.Width / 2);
        Assert.True(caption.Top <= oldPiece.Bottom && middle > oldPiece.X && middle < oldPiece.Right, $"{caption} under {oldPiece}");
        Assert.Contains("+", pilot.Tree("property_list"));
        // The attack before stands with its decimal, so that it and the gain add up to the new piece's.
        Assert.Contains("\"1.2%\"", pilot.Tree("property_list"));
        pilot.Tap("btn_ok");
        Assert.Equal(AGameConst.EquipState.Equiped, Piece(SecondRifle).equipState);
        Assert.DoesNotContain(PackMgr.Instance.GetItems<PackEquipItem>(), piece => piece.id == FirstRifle);
        Assert.Equal(SecondRifle, ViewEquMakeMainLogic.selectedEquip?.id);

        // The slot list shows the worn piece, and takes it off.
        pilot.OpenBuilding(Lab, "Equipment", "EquSelectView");
        pilot.Tap("text:Commander's Slots");
        pilot.Wait("forgingChoiceView");
        // The worn rifle covers its slot's faint picture; an empty slot shows what it takes.
        Assert.Equal((false, true), (pilot.Has("slot_kind_1"), pilot.Has("slot_kind_2")));
        pilot.Tap("btn_heroEqu_1");
        pilot.Wait("EquUnloadView");
        Assert.Contains("Soldier's Rifle", pilot.Text("equ_name_level"));
        Assert.True(pilot.Find("shop_list").GetComponentsInChildren<EquMakeCellMapper>().Count >= 2);
        pilot.Tap("btn_unload");
        pilot.Settle();
        Assert.Equal(AGameConst.EquipState.Unequip, Piece(SecondRifle).equipState);
        Assert.False(pilot.Has("panel_level_equip"));
        // Back on the slots, the weapon's is empty again: it showed the rifle that had been taken off, with its refit mark.
        pilot.BackTo("forgingChoiceView");
        Assert.Equal((false, true), (pilot.Has("btn_heroEqu_1/equipIcon1"), pilot.Has("slot_kind_1")));
    }

    [Fact]
    public void TheLabRefusesWhatCannotBeDoneAndSpendsNothing()
    {
        using var pilot = GamePilot.Start("veteran");
        var quartz = Held("material_1");
        pilot.OnServer(player => player.Pay(Goods.Steel, player.Owned(Goods.Steel)));
        pilot.OpenBuilding(Lab, "Equipment", "EquSelectView");
        pilot.Tap("image_icon_btn");
        pilot.Wait("EquMakeMainView");
        Assert.Equal("0", pilot.Text("num_SteelIngot_have"));
        pilot.Tap("btn_make");
        pilot.Settle();
        Assert.True(pilot.IsShown("generalTips"));
        Assert.Equal((0, quartz, 0), (Forging.FState, Held("material_1"), userInfo.silver));
        Assert.Equal(FirstRifle, ViewEquMakeMainLogic.selectedEquip?.id);

        // While the lab works on one piece it takes no other.
        pilot.OnServer(player => player.Grant(Goods.Steel, 10_000));
        pilot.Tap("btn_make");
        pilot.Settle();
        Assert.Equal(ViewEquMakeMainLogic.Making, Forging.FState);
        var steel = userInfo.silver;
        ViewEquMakeMainLogic.selectedEquip = Row("equip2_1_1");
        ViewEquMakeMainLogic.RefreashDialog();
        pilot.Tap("btn_make");
        pilot.Settle();
        Assert.Contains(AGameTools.GetStringContentFormat("equip_working"), pilot.Text("generalTips"));
        Assert.Equal(steel, userInfo.silver);
    }

    /// <summary>
    /// With no piece to choose, the list's button leads to the pieces that the lab makes: it opened the forge beneath it again,
    /// and nothing seemed to answer.
    /// </summary>
    [Fact]
    public void WithNoPieceToChooseTheListLeadsToThePiecesTheLabMakes()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Empty(PackMgr.Instance.GetItems<PackEquipItem>());
        pilot.OpenBuilding(Lab, "Forge", "forgingView");
        pilot.Tap("btn_pickEquip");
        pilot.Wait("selectEquipmentView");
        pilot.Tap("panel_empty/text:Make");
        pilot.Wait("EquSelectView");
        Assert.False(pilot.IsShown("selectEquipmentView"));
        pilot.Tap("image_icon_btn");
        pilot.Wait("EquMakeMainView");
    }

    [Fact]
    public void WithoutALabNothingIsSent()
    {
        using var pilot = GamePilot.Start("new");
        Assert.Null(BuildingMgr.Instance.GetBuildingByBuildingID(Lab));
        ViewEquSelectLogic.EquipmentOperate(1);
        pilot.Wait("EquMakeMainView");
        var steel = userInfo.silver;
        pilot.Tap("btn_make");
        pilot.Settle();
        Assert.Contains(AGameTools.GetStringContentFormat("equip_no_lab"), pilot.Text("generalTips"));
        Assert.Equal(steel, userInfo.silver);
        Assert.Equal(0, ViewEquMakeMainLogic.equipLevelUpResult);
        Assert.NotNull(ViewEquMakeMainLogic.selectedEquip);
    }

    [Fact]
    public void ATopPieceAdvancesAndRecastsAndPiecesComeApartOrCombine()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Profile().Level = 26;
            player.PushProfile();
            player.PushItems(player.AddPiece("equip1_1_20", WardrobeState.Worn), player.AddPiece("equip3_1_1", WardrobeState.Unworn));
        });
        AGameTools.ClearGameDialog(); // The new commander level is announced.

        // A level-20 piece has no next level: the advance chooser lists its next stage.
        pilot.OpenBuilding(Lab, "Equipment", "EquSelectView");
        pilot.Tap("image_icon_btn");
        pilot.Wait("EquMakeMainView");
        Assert.Equal(EquipmentOperationType.RecastOrAdvance, ViewEquMakeMainLogic.currentEquipmentOperation);
        Assert.False(pilot.Has("btn_Choose"));
        pilot.Tap("btn_Choose_Advance");
        pilot.Wait("EquSuitDetailsView");
        Assert.Contains("Ascendant Rifle", pilot.Text("prop_name"));
        pilot.Tap("btn_Btn_Advanced_op");
        pilot.Wait("EquMakeMainView");
        Assert.Equal(("equip1_20_25", EquipmentOperationType.advance),
            (ViewEquMakeMainLogic.selectedEquip?.id, ViewEquMakeMainLogic.currentEquipmentOperation));
        pilot.Tap("btn_Btn_Advanced");
        pilot.Settle();
        Assert.Equal(ViewEquMakeMainLogic.Refitting, Forging.FState);
        AGameTools.ClearGameDialog();
        pilot.Advance(Row("equip1_20_25").time + 2);
        pilot.TapBubble(Lab);
        pilot.Wait("EquUpgradeOkView");
        pilot.Tap("btn_ok");
        Assert.Equal(("equip1_20_25", EquipmentOperationType.refit),
            (ViewEquMakeMainLogic.selectedEquip?.id, ViewEquMakeMainLogic.currentEquipmentOperation));

        // Above level 20 the worn piece recasts into its twin.
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_heroEqu_1");
        pilot.Wait("EquMakeMainView");
        pilot.Tap("btn_Choose");
        pilot.Wait("EquSuitDetailsView");
        pilot.Tap("Btn_Recasting_op");
        pilot.Wait("EquMakeMainView");
        Assert.Equal(("equip1_21_25", EquipmentOperationType.recast),
            (ViewEquMakeMainLogic.selectedEquip?.id, ViewEquMakeMainLogic.currentEquipmentOperation));
        pilot.Tap("Btn_Recasting");
        pilot.Settle();
        AGameTools.ClearGameDialog();
        pilot.Advance(Row("equip1_21_25").time + 2);
        pilot.TapBubble(Lab);
        pilot.Wait("EquUpgradeOkView");
        Assert.Equal(AGameConst.EquipState.Equiped, Piece("equip1_21_25").equipState);
        pilot.Back();

        // An unworn piece comes apart into the materials that its row promises.
        var quartz = Held("material_3");
        pilot.OpenStoredPiece("equip3_1_1");
        pilot.Tap("btn_analysis");
        pilot.Wait("EquAnalysisView");
        Assert.Contains("Graphite", pilot.Tree("decompose_list"));
        pilot.Tap("btn_decompose_bottom");
        pilot.Wait("EquDecomposeView");
        Assert.False(pilot.IsShown("EquDetailsView"));
        Assert.Equal(quartz + 1, Held("material_3"));
        Assert.DoesNotContain(PackMgr.Instance.GetItems<PackEquipItem>(), piece => piece.id == "equip3_1_1");
        Assert.Contains("2", pilot.Text("text_info"));
        pilot.Back();

        // Four materials of a quality combine into one of the next.
        pilot.Tap("btn_material");
        var (first, second) = (Held("material_1"), Held("material_1_q2"));
        pilot.Tap("btn_Synthesis1");
        pilot.Wait("itemMoreInfo");
        pilot.Tap("btn_synthesis");
        pilot.Wait("EquSynthesisView");
        Assert.Equal($"{first}", pilot.Text("btn_Synthesis_num1"));
        pilot.Tap("btn_Synthesis");
        pilot.Advance(2);
        Assert.Equal((first - 4, second + 1), (Held("material_1"), Held("material_1_q2")));
        Assert.Equal($"{first - 4}", pilot.Text("btn_Synthesis_num1"));
        Assert.Equal($"{second + 1}", pilot.Text("btn_Synthesis_num2"));

        // A full storage box takes no more, and nothing is spent.
        pilot.OnServer(player => player.Grant("material_1_q2", 99_999 - player.ItemCount("material_1_q2")));
        first = Held("material_1");
        pilot.Tap("btn_Synthesis");
        pilot.Settle();
        Assert.Contains(AGameTools.GetStringContentFormat("storage_full"), pilot.Text("generalTips"));
        Assert.Equal(first, Held("material_1"));
    }

    [Fact]
    public void TheForgeLevelsUpAPieceAndFinishesItForGold()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.PushItems(player.AddPiece(FirstRifle, WardrobeState.Unworn)));
        pilot.OpenBuilding(Lab, "Forge", "forgingView");
        Assert.True(pilot.Has("panel_noEquip"));
        // With no piece, the way to choose one takes the screen that the panels leave, and stands in its middle.
        var (empty, screen) = (Elements.ScreenRect(pilot.Find("panel_noEquip")), Elements.ScreenRect(pilot.Find("forgingView")));
        Assert.True(empty.Height > screen.Height / 2 && !pilot.Has("forging_panels"), $"{empty} on {screen}");
        ChooseFirstPiece(pilot, "btn_pickEquip");
        Assert.Contains("Recruit's Rifle", pilot.Text("forging_name"));
        Assert.Contains("Troop attack", pilot.Text("forging_properties"));
        Assert.True(pilot.Has("btn_decompose"));
        pilot.Tap("btn_levelUp");
        pilot.Settle();
        Assert.Equal(ViewForgingLogic.Upgrading, Forging.FState);

        // The piece in the lab is no longer the chosen one, and so is not offered to be taken apart.
        Assert.Contains("Recruit's Rifle", pilot.Text("forging_name"));
        Assert.False(pilot.Has("btn_decompose"));
        var gold = userInfo.money;
        pilot.Tap("btn_levelGold");
        pilot.Settle();
        Assert.True(userInfo.money < gold);
        Assert.Equal(ViewForgingLogic.UpgradeCompleted, Forging.FState);

        // Come back to the game, the lab still opens its ring, where it took no tap while its finished level-up waited, and
        // the forge, which alone gives the piece back, was out of reach.
        pilot.Restart(again =>
        {
            again.OpenBuilding(Lab, "Forge", "forgingView");
            again.Tap("btn_levelOver");
            again.Wait("EquUpgradeOkView");
            Assert.Equal(("Lv.1", "Lv.5"), (again.Text("equ_level_1"), again.Text("equ_level_2")));
            AssertCaptionColour(again);
            Assert.Equal(0, Forging.FState);
        });
    }

    [Fact]
    public void APieceChosenWhileTheLabWorksLeavesTheFinishToThePieceInTheLab()
    {
        using var pilot = GamePilot.Start("veteran");
        long[] pieces = [];
        pilot.OnServer(player =>
        {
            var (first, second) = (player.AddPiece(FirstRifle, WardrobeState.Unworn), player.AddPiece(FirstRifle, WardrobeState.Unworn));
            pieces = [first.Id, second.Id];
            player.PushItems(first, second);
        });
        pilot.OpenBuilding(Lab, "Forge", "forgingView");
        ChooseFirstPiece(pilot, "btn_pickEquip");
        var inLab = ViewForgingLogic.selectedEquipment!.databaseId;
        pilot.Tap("btn_levelUp");
        pilot.Settle();
        pilot.Tap("btn_levelGold");
        pilot.Settle();
        Assert.Equal(ViewForgingLogic.UpgradeCompleted, Forging.FState);

        // The other piece is chosen while the finished one waits in the lab: the finish still collects the piece in the lab.
        ChooseFirstPiece(pilot, "btn_chooseEquip");
        var chosen = ViewForgingLogic.selectedEquipment!.databaseId;
        Assert.Equal(pieces.Single(id => id != inLab), chosen);
        pilot.Tap("btn_levelOver");
        pilot.Wait("EquUpgradeOkView");
        Assert.Equal(0, Forging.FState);
        Assert.DoesNotContain(PackMgr.Instance.GetItems<PackEquipItem>(), piece => piece.databaseId == inLab);
        Assert.Equal(FirstRifle, PackMgr.Instance.GetItems<PackEquipItem>().Single(piece => piece.databaseId == chosen).id);
    }

    [Fact]
    public void APieceWhoseLevelUpIsRefusedIsNoLongerOfferedToBeTakenApart()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.PushItems(player.AddPiece(FirstRifle, WardrobeState.Unworn));
            player.Pay("silver", player.Owned("silver"));
        });
        pilot.OpenBuilding(Lab, "Forge", "forgingView");
        ChooseFirstPiece(pilot, "btn_pickEquip");
        Assert.True(pilot.Has("btn_decompose"));

        // Sending the level-up let the choice go; the refusal leaves the piece on the forge, but no longer chosen.
        pilot.Tap("btn_levelUp");
        pilot.Settle();
        Assert.Equal(0, Forging.FState);
        Assert.Null(ViewForgingLogic.selectedEquipment);
        Assert.Contains("Recruit's Rifle", pilot.Text("forging_name"));
        Assert.False(pilot.Has("btn_decompose"));
    }

    /// <summary>Opens the forge's list of pieces with <paramref name="button"/> and chooses the first piece on it.</summary>
    /// <summary>The caption of the piece before its level-up is coloured by that piece's quality.</summary>
    private static void AssertCaptionColour(GamePilot pilot)
    {
        var quality = ViewEquUpgradeOkLogic.oldEquip!.equipQuality;
        Assert.Equal(ViewEquUpgradeOkLogic.QualityColor(quality), pilot.Find("equ_namebefore").Require<Label>().Color);
    }

    private static void ChooseFirstPiece(GamePilot pilot, string button)
    {
        pilot.Tap(button);
        pilot.Wait("selectEquipmentView");
        pilot.Tap("cell_icon");
        pilot.Wait("forgingView");
    }

    /// <summary>
    /// The lab prices its work with its own saving: once the activity centre had opened over it and let go of the chosen
    /// building, the cost shown anew on a change of the steel held lost the lab's saving.
    /// </summary>
    [Fact]
    public void TheLabKeepsItsSavingAfterTheActivityCentreOpenedOverIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Lab, "Equipment", "EquSelectView");
        pilot.Tap("image_icon_btn");
        pilot.Wait("EquMakeMainView");
        var need = Steel(FirstRifle, EquipmentOperationType.make);
        var cost = $"{need}";
        Assert.NotEqual($"{ViewEquMakeMainLogic.SteelCost(Row(FirstRifle), EquipmentOperationType.make, null)}", cost);
        Assert.Equal(cost, pilot.Text("num_SteelIngot_need"));

        pilot.OpenTheActivityCentreOver("EquMakeMainView");
        pilot.OnServer(player => player.Grant(Goods.Steel, 1_000));
        pilot.Settle();
        Assert.Equal($"{userInfo.silver}", pilot.Text("num_SteelIngot_have"));
        Assert.Equal(cost, pilot.Text("num_SteelIngot_need"));
        var steel = userInfo.silver;
        pilot.Tap("btn_make");
        pilot.Settle();
        Assert.Equal((ViewEquMakeMainLogic.Making, steel - need), (Forging.FState, userInfo.silver));
    }

    private static Forging Forging => (Forging)BuildingMgr.Instance.GetBuildingByBuildingID(Lab)!["forging"]!;

    private static int Steel(string id, EquipmentOperationType operation) =>
        ViewEquMakeMainLogic.SteelCost(Row(id), operation, BuildingMgr.Instance.GetBuildingByBuildingID(Lab));

    private static Equip Row(string id) => ADataAtlasManager.GetRow<Equip>(id);

    private static PackEquipItem Piece(string id) => PackMgr.Instance.GetItems<PackEquipItem>().Single(piece => piece.id == id);

    private static long Held(string itemId) => PackMgr.Instance.GetItemCount(itemId, AGameConst.ItemType.material);

    private static void MakeFirstRifle(GamePilot pilot)
    {
        pilot.OpenBuilding(Lab, "Equipment", "EquSelectView");
        pilot.Tap("image_icon_btn");
        pilot.Wait("EquMakeMainView");
        Assert.Equal(FirstRifle, ViewEquMakeMainLogic.selectedEquip?.id);
        Assert.Equal("2/2", pilot.Text("num_level_material_need1"));
        Assert.False(pilot.Has("panel_level_material2"));
        pilot.Tap("btn_make");
        pilot.Settle();
    }
}
