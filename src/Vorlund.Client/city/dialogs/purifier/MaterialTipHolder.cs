namespace Vorlund.Client.City;

/// <summary>An icon of the purifier that shows a tip while it is held.</summary>
public abstract class MaterialTipHolder : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The icon lies in the left half, so its tip leans to the right.</summary>
    public bool isLeft = true;

    private Node? tips;

    private Vector3 tipsOffset => new(isLeft ? 90 : -90, 150, 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        HideTip();
        tips = AUIManager.InstantiatePrefab(Node, $"{AUIManager.ViewFolder}generalTips_material_top{(isLeft ? "Right" : "Left")}");
        tips.LocalPosition = tipsOffset;
        Fill(tips.Require<ViewMaterialTipsMapper>());
        Node.BringToFront();
    }

    public void OnPointerUp(PointerEvent pointer) => HideTip();

    protected abstract void Fill(ViewMaterialTipsMapper tip);

    protected void HideTip() => tips.Live()?.Destroy();
}
