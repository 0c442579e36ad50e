namespace Vorlund.Client.UI;

/// <summary>Runs the visibility tests of city objects on demand.</summary>
public sealed class ARenderTestVisible : Component
{
    public void UpdateVisibleBuilding() => RenderTestVisible.renderTestVisibles.ToList().ForEach(TestVisible);

    public void TestVisible(RenderTestVisible? renderTestVisible) => renderTestVisible.Live()?.Test();

    public void TestVisible(Node building) => TestVisible(building.GetComponent<RenderTestVisible>());
}
