/*
 * Fills in what the placement will cost, once the bar starts. StartEnd reads the static
 * uBuildingInfo and migrationType, so both must be set before then; a building takes precedence
 * over the type. Each kind of move has its own method, which sets the button's text, works out the
 * price and passes it to ShowCost for one numbered slot.
 */
namespace Vorlund.Client.World;

public sealed partial class ViewMoveCitySureTipLogic
{
    private const string TeleportItem = "Accurate_Chronosphere", AllianceTeleportItem = "Alliance_Chronosphere";
    private const string GoldIcon = "item73";

    // The suffixes of the costs' keys.
    private const int FirstCost = 2, SecondCost = 1;

    protected override void StartEnd()
    {
        // An alliance building costs only what its bar shows.
        if (uBuildingInfo is { } building)
        {
            this["build_prize_num"].SetText(building.costScores);
            this[$"prize_icon_card{SecondCost}"].Node.Parent!.SetActive(false);
            return;
        }

        // Only a normal move can have two costs, so the second slot is hidden for the other types.
        this[$"prize_icon_card{SecondCost}"].Node.Parent!.SetActive(migrationType == MigrationType.Normal);
        switch (migrationType)
        {
            case MigrationType.Normal:
                ShowMarchCosts();
                break;
            case MigrationType.Superb:
                ShowTeleportCost();
                break;
            case MigrationType.Union:
                ShowAllianceCost();
                break;
        }
    }

    private void ShowMarchCosts()
    {
        this["text_sure"].SetLocalized("atlas_removal");
        // The price depends on the city centre's level: at level 7 the row is "base7".
        var row = ADataAtlasManager.GetRow<Worldbuildinglevel>($"base{AGameTools.GetBuildingLevelWithBuildingId("CityCenter")}");
        // Each entry is a resource id and an amount, split by a colon. Zip stops at the shorter
        // list, so entries after the second are not shown.
        foreach (var (cost, slot) in row.buildCostList.Select(entry => entry.Split(':')).Zip([FirstCost, SecondCost]))
        {
            var amount = long.Parse(cost[1], CultureInfo.InvariantCulture);
            var icon = ADataAtlasManager.GetRow<Resourcestype>(cost[0]).iconId;
            ShowCost(slot, icon, amount, AGameTools.IsResourceSufficient(cost[0], amount));
        }
    }

    private void ShowTeleportCost()
    {
        this["text_sure"].SetLocalized("atlas_item_removal");
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(TeleportItem);
        ADebug.Assert(item is not null, "item表里没有高级迁城道具");
        // An owned item is the price itself, shown as 1; without one, the bar shows what the item
        // costs in gold.
        if (ACustomExpression.IsMoveCityItemEnough())
        {
            ShowCost(FirstCost, item.iconId, 1, isCovered: true);
            return;
        }

        ADebug.Assert(item.goldPrice != "0", "高级迁城道具不可购买");
        // Here goldPrice is the key of a shop row and not a sum; the amount comes from that row's
        // normalPrice.
        var offer = ADataAtlasManager.GetDataWithTypeById<Shop>(item.goldPrice);
        ADebug.Assert(offer is not null, "shop表里没有高级迁城道具");
        ShowCost(FirstCost, GoldIcon, offer.normalPrice, AGameTools.IsGoldSufficient(offer.normalPrice));
    }

    private void ShowAllianceCost()
    {
        this["text_sure"].SetLocalized("atlas_alliance_removal");
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(AllianceTeleportItem);
        ADebug.Assert(item is not null, "item表里没有联盟迁城道具");
        var isOwned = ACustomExpression.IsMoveUnionCityItemEnough();
        // There is no price in gold here: without the item the bar shows 0 in the poor state, and
        // the button turns grey.
        ShowCost(FirstCost, item.iconId, isOwned ? 1 : 0, isOwned);
        this["Btn_sure"].MyImage.SetGray(!isOwned);
    }

    private void ShowCost(int slot, string icon, long amount, bool isCovered)
    {
        this[$"prize_icon_card{slot}"].SetIcon(icon);
        this[$"prize_num{slot}"].SetText(amount);
        // The poor state is only set here and not taken back, so this counts on a label that has
        // not been marked before.
        if (!isCovered)
            AGameTools.SetPoorState(this[$"prize_num{slot}"].Text);
    }
}
