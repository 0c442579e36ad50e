namespace Vorlund.Client.City;

// The reward bubbles over the soldiers who stand about the city.
public sealed partial class ASceneEventManager
{
    private const int MostNewBubbles = 4;

    /// <summary>By the index of the soldier.</summary>
    private readonly Dictionary<int, Node> bubblesMap = [];

    /// <summary>Its children are the soldiers. They appear with the first bubbles.</summary>
    private Node Soldiers => field ??= AUIManager.InstantiatePrefab(Node, CityMapManager.BuildingFolder + "zs_soldier");

    public void RefreshBubble(int count)
    {
        var wanted = Math.Min(count - bubblesMap.Count, MostNewBubbles);
        if (wanted < 0)
        {
            DeleteBubbles();
            wanted = count;
        }
        for (var i = 0; i < wanted; i++)
            CreateBubble();
    }

    /// <summary>Picks a soldier without a bubble, if there is one.</summary>
    public void CreateBubble()
    {
        var free = Enumerable.Range(0, Soldiers.ChildCount).Except(bubblesMap.Keys).ToList();
        if (free.Count == 0)
            return;
        var index = free[Dice.Range(0, free.Count)];
        var bubble = bubblesMap[index] =
            AUIManager.InstantiatePrefab(Soldiers.Children[index], AUIManager.ViewFolder + "EventRewards");
        bubble.Require<FollowTarget>().target = Soldiers.Children[index];
        AGameTools.AddListener(bubble.GetComponentInChildren<Button>(), () => SendGetEventsReward(BUBBLE_CONST, index));
    }

    public void DeleteBubble(int soldier)
    {
        if (bubblesMap.Remove(soldier, out var bubble))
            bubble.Destroy();
    }

    public void DeleteBubbles() => bubblesMap.Keys.ToList().ForEach(DeleteBubble);
}
