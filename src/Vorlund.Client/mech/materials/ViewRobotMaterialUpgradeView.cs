/*
 * Binds the dialog that combines batches of one mech material into the next grade and prices them
 * in gold. The overrides tell the shared amount view how many batches are possible, which material
 * results and which id to request; Upgrade passes the chosen number of batches to Send.
 * BindMaterial keeps the price of one batch in a field, from which the total is worked out.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Combines batches of a mech material into the next grade, for gold per batch.</summary>
public sealed class ViewRobotMaterialUpgradeView : RobotMaterialAmountView<ViewRobotMaterialUpgradeView>
{
    public const string DialogName = "mechEquSynthesisView";

    public static ViewRobotMaterialUpgradeView? instance;

    public long one_needGold, all_needGold;

    protected override string CostKey => "cost_all";

    protected override int Operation => ViewRobotMaterialSuccessView.Combined;

    public static void Open(PackRobotMaterialItem material) => Open(material, DialogName);

    public void Upgrade(long count) => Send(count);

    protected override long Can(PackRobotMaterialItem material) => material.robotEquipMaterial_canUpgrade;

    protected override string? TargetId(PackRobotMaterialItem material) => material.robotEquipMaterialData.frontid;

    /// <summary>
    /// At least 1, even when the held pieces do not make up a single batch.
    /// </summary>
    protected override long All(PackRobotMaterialItem material) => Math.Max(1, material.robotEquipMaterial_canUpgrade);

    /// <summary>
    /// Combining is requested by the id of the material to be made; without a target row the id is
    /// empty.
    /// </summary>
    protected override string RequestedId(PackRobotMaterialItem material) => targetDate?.id ?? "";

    protected override void StartBegin()
    {
        instance = this;
        base.StartBegin();
    }

    protected override void BindMaterial(DataBind element, PackRobotMaterialItem material)
    {
        var gold = ANetModulesDataAtlas.userInfo.money;
        switch (element.key)
        {
            case "cell_icon" or "item1_name" or "cell_bg":
                ShowMaterial(element, material.robotEquipMaterialData, element.key switch { "cell_icon" => "icon", "cell_bg" => "bg", _ => "name" });
                break;
            case "cell_num":
                // Shows held pieces against the pieces one batch needs, with the held count in the
                // "bad" colour while not even one batch can be made.
                element.SetText(AGameTools.GetStringContentFormat("slash",
                    GameUtility.SetStringColor($"{material.count}", RichTextUtils.KitHex(material.robotEquipMaterial_canUpgrade < 1 ? "bad" : "good")),
                    material.materialUpgradeNeed));
                break;
            case "suitnametips":
                element.SetText(AGameTools.GetStringContentFormat("material_Composite_number", material.robotEquipMaterial_canUpgrade));
                break;
            case "target_icon" or "item2_name" or "target_bg":
                ShowMaterial(element, targetDate, element.key switch { "target_icon" => "icon", "target_bg" => "bg", _ => "name" });
                break;
            case "target_num":
                element.SetText("1");
                break;
            case "cost_one":
                // Only the first consume entry is read as the gold price; a missing row or an
                // empty list makes it 0.
                one_needGold = targetDate?.consume is [var first, ..] ? Ingredient.Parse(first).Count : 0;
                AGameTools.SetUseGoldText_SingleNeed(element.Text, gold, one_needGold);
                break;
            case "cost_all":
                // Relies on the price stored by "cost_one", so that element has to be bound first:
                // 3 batches at 500 gold come to 1500.
                all_needGold = useNum * one_needGold;
                AGameTools.SetUseGoldText_SingleNeed(element.Text, gold, all_needGold);
                break;
        }
    }
}
