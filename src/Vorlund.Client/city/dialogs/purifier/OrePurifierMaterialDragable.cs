/*
 * Lets the player drag a material's icon onto the purifier, with a preview of where it would go.
 * OnDrag moves the icon and switches the preview on or off; OnEndDrag puts the icon back and then
 * either sends the add request or offers items that give titanium. The holding tip comes from
 * MaterialTipHolder, which calls Fill. The dialog is reached through
 * ViewOrePurifierLogic.instance, so that must be set before a drag starts.
 */
namespace Vorlund.Client.City;

/// <summary>A material that goes into production when it is dropped on the purifier.</summary>
public sealed class OrePurifierMaterialDragable : MaterialTipHolder, IDragHandler, IEndDragHandler
{
    /// <summary>The id of its Item row.</summary>
    public string materialID = "";

    /// <summary>
    /// The local position at creation, to which the icon returns after a drag, whether or not the
    /// drop succeeds.
    /// </summary>
    private Vector3 beginDragPosition;
    private bool isPreviewing;

    private static ViewOrePurifierLogic Purifier => ViewOrePurifierLogic.instance!;

    private Node draggingPlane => Node.Parent!;

    private Item Item => ADataAtlasManager.GetRow<Item>(materialID);

    /// <summary>
    /// The lookup goes from the Item row's materialType to the factory row, so both tables must
    /// hold the same type.
    /// </summary>
    private Materialfactory currMaterial => ViewOrePurifierLogic.GetMaterialByType(Item.materialType)!;

    private bool IsAffordable => ViewOrePurifierLogic.Titanium >= currMaterial.titaniumnumber;

    public void OnDrag(PointerEvent pointer)
    {
        Purifier.showFingerAnim = false;
        if (pointer.WorldPoint(draggingPlane) is not { } point)
            return;

        Node.Position = point;
        Preview(TryGoIntoProduct(point));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A pointer that gives no point on the plane counts as a drop outside the purifier.
        var isOnPurifier = pointer.WorldPoint(draggingPlane) is { } point && TryGoIntoProduct(point);
        Node.LocalPosition = beginDragPosition;
        HideTip();
        // The preview ends before the outcome is handled, so the dialog shows the real state again
        // even if nothing is sent.
        Preview(isShown: false);
        if (!isOnPurifier)
            return;

        if (IsAffordable)
            ViewOrePurifierLogic.SendGemMessage(
                Purifier.currentBuildingInfo.dataBaseId, materialID, ViewOrePurifierLogic.GemAction.Add);
        else
            AGameTools.ShowSeconConfirm(AGameTools.GetStringContentFormat("Titanium_tips"), ViewOrePurifierLogic.ShowTitaniumItems);
    }

    protected override void OnCreate()
    {
        beginDragPosition = Node.LocalPosition;
        AGameTools.SetImageSprite(Node.Require<Image>(), Item.iconId);
    }

    protected override void Fill(ViewMaterialTipsMapper tip)
    {
        tip.name.Text = AGameTools.GetStringContentFormat(currMaterial.materialname);
        tip.time.Text = VLTime.SecondsAsFormattedString(currMaterial.producetime);
        tip.cost.Text = $"{currMaterial.titaniumnumber}";
        tip.cost.Color = Theme.Color(IsAffordable ? "text" : "bad");
    }

    private static bool TryGoIntoProduct(Vector3 point) =>
        Purifier.destinationCenter.WorldRect.Contains(point.AsVector2())
            || Purifier.destinationBottom.WorldRect.Contains(point.AsVector2());

    /// <summary>
    /// Leaving the target redraws the dialog once: isPreviewing is then false, and further calls
    /// outside it do nothing.
    /// </summary>
    private void Preview(bool isShown)
    {
        if (isShown)
            Purifier.SetCurrentImage(currMaterial);
        else if (isPreviewing)
            Purifier.RefreshDialog();
        isPreviewing = isShown;
    }
}
