/*
 * Creates the case when ASceneEventManager finds none, and removes it when its count drops below 1
 * or its reward is granted.
 */
namespace Vorlund.Client.City;

/// <summary>Places the reward case on one of the spots that are its children.</summary>
public sealed class CityMapBox : Component
{
    public static CityMapBox? instance;

    private Node? lastBox;

    public bool HasBox => lastBox.Exists();

    /// <summary>
    /// Overwrites lastBox, so callers check HasBox first; DeleteLastBox could no longer reach an
    /// earlier case.
    /// </summary>
    public void CreateNewBox()
    {
        if (Node.ChildCount == 0)
            return;
        lastBox = AUIManager.InstantiatePrefab(Node.Children[Dice.Range(0, Node.ChildCount)], AUIManager.ViewFolder + "cityItem_box");
        lastBox.Require<Button>().OnClick.Add(() => ASceneEventManager.SendGetEventsReward(ASceneEventManager.CASE_CONST, 1));
    }

    public void DeleteLastBox()
    {
        lastBox.Live()?.Destroy();
        lastBox = null;
    }

    protected override void OnCreate() => instance = this;
}
