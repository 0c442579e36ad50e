/*
 * Fills one button of the ring menu from its Module row and its building. Fill sets label and
 * icon, then either greys the button and stops, or lets Decorate add what the row needs before it
 * wires the tap that runs Domodule. Decorate keeps the gold boost's label in timeText, and
 * ShowBoostCountdown writes the remaining time over it. BoostTimer is looked up by
 * currentDatabaseId, which therefore has to match the building being shown.
 */
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.City;

// What each button shows and does.
public sealed partial class ViewModulesLogic
{
    /// <summary>The label of the gold boost, which counts down while a boost runs.</summary>
    private Label? timeText;

    /// <summary>
    /// Looked up afresh at each read; building 42 has the key "42ITEM_RES". Null means that no such
    /// timer exists.
    /// </summary>
    private static Timer? BoostTimer => TimerManager.GetTimerWithType($"{currentDatabaseId}ITEM_RES");

    private static bool IsBoosted(BuildingInfo building) => building["production"] is Production { isSpeedUp: true };

    /// <summary>
    /// "food_acc_gold" and "food_acc_prop" both give "food_produce_add", so the two boosts of a
    /// resource share one item row.
    /// </summary>
    private static string BoostItemOf(Module row) => row.id.Split('_')[0] + "_produce_add";

    /// <summary>
    /// "training_busy" reads "ring_produce" on any building but the SoldiersCamp, where it falls
    /// through to the row's own moduleName.
    /// </summary>
    private static string LabelOf(Module row, BuildingInfo building) => (row.id, building.buildingID) switch
    {
        ("training_busy" or "training_free", not "SoldiersCamp") => "ring_produce",
        ("train_detail", not "SoldiersCamp") => "Module_production_detail_name",
        _ => row.moduleName,
    };

    private static void ShowMechRedPoint(ViewModuleBtnInfoMapper slot, Module row)
    {
        var mechs = RobotController.GetInstance();
        if (row.id.StartsWith("robots", StringComparison.Ordinal))
        {
            mechs.DoUpdataEvent();
            slot.ShowRedPoint(mechs.RedPointNum);
        }
        else if (row.id.StartsWith("robot_guard", StringComparison.Ordinal))
        {
            // With a guard chosen, the point shows while its robotHpState is false; without one,
            // it shows as soon as some robot is idle.
            var needsGuard = mechs.GuarRobot is { } guard ? !guard.robotHpState : mechs.GetAllIdleStateRobots().Count > 0;
            slot.ShowRedPoint(needsGuard ? 1 : 0);
        }
    }

    /// <summary>Makes the formation chooser that opens next save for the wall.</summary>
    private static void ChooseWallFormation()
    {
        var setUp = TeamExpitionController.GetInstance();
        setUp.FortDetailOpenType = TeamExpitionController.ForWall;
        setUp.SavedExpeditionCall = formationId =>
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SET_DEFENCE_FORMATION, stream => stream.WriteString16(formationId));
    }

    private void Fill(ViewModuleBtnInfoMapper slot, Module row, bool isGrey, BuildingInfo building)
    {
        if (building.buildingID == "Gundam")
            ShowMechRedPoint(slot, row);
        slot.label.Text = LabelOf(row, building).ToI18NString();
        AGameTools.SetImageSprite(slot.image, row.iconID);
        // A grey button gets no tap and no boost figures, but keeps a red point set above.
        if (isGrey)
        {
            slot.MakeGrey();
            return;
        }
        // Decorate may register a handler that sets AUILogic.cost, and does so ahead of the one
        // below that calls Domodule. Keep that order.
        Decorate(slot, row, building);
        slot.moduleBtn.OnClick.Add(() =>
        {
            PlayModulesAudio();
            // The chooser's settings must be in place before Domodule runs.
            if (row.id == "p_open_formationSelect")
                ChooseWallFormation();
            Domodule(row, Dialog);
        });
    }

    private void Decorate(ViewModuleBtnInfoMapper slot, Module row, BuildingInfo building)
    {
        switch (row.id)
        {
            case "res_gather_food" or "res_gather_metal" or "res_gather_oil" or "res_gather_alloy":
                // A building without a production component compares as null, not Idle, and keeps
                // its button active.
                if (building["production"]?.state == FunctionState.Idle)
                    slot.MakeGrey();
                break;
            case "food_acc_gold" or "metal_acc_gold" or "oil_acc_gold" or "alloy_acc_gold":
                // The price takes two steps: the item's goldPrice is the key of a Shop row, and
                // that row holds the amount.
                var price = GetRow<Shop>(GetRow<Item>(BoostItemOf(row)).goldPrice).normalPrice;
                // A running timer blocks the button, while the price below depends on the
                // production's own isSpeedUp flag.
                slot.moduleBtn.Interactable = BoostTimer is null;
                slot.moduleBtn.OnClick.Add(() => AUILogic.cost = price);
                timeText = slot.label;
                if (!IsBoosted(building))
                    slot.ShowBoostPrice(price);
                break;
            case "food_acc_prop" or "metal_acc_prop" or "oil_acc_prop" or "alloy_acc_prop":
                // Without the item in the player's store, the button stays usable but shows no
                // count.
                if (ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(BoostItemOf(row), out var item))
                    slot.ShowBoostItems(item!.count);
                break;
        }
    }

    private void ShowBoostCountdown()
    {
        // Without a gold boost button, a timer or seconds left, the label keeps its present text.
        if (timeText is not null && BoostTimer is { leftSeconds: not 0 } boost)
            timeText.Text = VLTime.SecondsAsFormattedString(boost.leftSeconds);
    }
}
