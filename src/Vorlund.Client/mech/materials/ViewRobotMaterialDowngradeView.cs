/*
 * Binds the dialog that breaks a chosen number of pieces of one mech material down into the grade
 * below. The overrides hand the shared amount view the possible and total amounts, the target and
 * the id to request, while BindMaterial fills the elements by key. Downgrade passes the chosen
 * count on to Send.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Breaks pieces of a mech material down into the grade below.</summary>
public sealed class ViewRobotMaterialDowngradeView : RobotMaterialAmountView<ViewRobotMaterialDowngradeView>
{
    public const string DialogName = "mechMatSplitView";

    public static ViewRobotMaterialDowngradeView? instance;

    protected override string CostKey => "tips12";

    protected override int Operation => ViewRobotMaterialSuccessView.BrokenDown;

    public static void Open(PackRobotMaterialItem material) => Open(material, DialogName);

    public void Downgrade(long count) => Send(count);

    protected override long Can(PackRobotMaterialItem material) => material.robotEquipMaterial_canDowngrade;

    protected override string? TargetId(PackRobotMaterialItem material) => material.downgrade_getMaterialId;

    protected override long All(PackRobotMaterialItem material) => material.count;

    /// <summary>
    /// A breakdown is requested by the id of the material being consumed, whereas combining names
    /// the material to be made.
    /// </summary>
    protected override string RequestedId(PackRobotMaterialItem material) => material.id;

    protected override void StartBegin()
    {
        // Set before the base start runs, so that whatever it reaches already finds this view.
        instance = this;
        base.StartBegin();
    }

    protected override void BindMaterial(DataBind element, PackRobotMaterialItem material)
    {
        switch (element.key)
        {
            case "cell_icon" or "cell_name" or "cell_bg":
                ShowMaterial(element, material.robotEquipMaterialData, element.key switch { "cell_icon" => "icon", "cell_bg" => "bg", _ => "name" });
                break;
            case "cell_num":
                element.SetText($"{material.count}");
                break;
            case "target_icon" or "target_name" or "target_bg":
                ShowMaterial(element, targetDate, element.key switch { "target_icon" => "icon", "target_bg" => "bg", _ => "name" });
                break;
            case "target_num":
                element.SetText($"{material.downgrade_getMaterialCount}");
                break;
            case "tips12":
                // The yield is the chosen amount times the pieces gained from each one: 3 pieces
                // yielding 4 apiece show 12.
                element.SetText(AGameTools.GetStringContentFormat("decomposition_obtain", useNum * material.downgrade_getMaterialCount));
                break;
        }
    }
}
