namespace Vorlund.Client.Guides;

/// <summary>The page that a thing on the world map shows at the player's first tap on it: one picture with its words.</summary>
public sealed class WorldGuideTipsView : UIViewDataBind
{
    public const string DialogName = "GuideMapView";

    /// <summary>The tip to show, by its number.</summary>
    public static WorldGuideTipsType type;

    public Node[] tips = [];

    public static Dialog? ShowDialog(WorldGuideTipsType tip)
    {
        type = tip;
        return AGameTools.OpenDiaolg(DialogName);
    }

    protected override void StartBegin()
    {
        foreach (var (index, tip) in tips.Index())
            tip.SetActive(index == (int)type);
    }
}

/// <summary>The tip page's close button, which only closes it.</summary>
public sealed class WorldGuideTipsViewCloseButton : Component
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AGameTools.AddListener(GetComponent<Button>(), CLoseWorldGuideTipsView);
    }

    public void CLoseWorldGuideTipsView() => AUIManager.CloseDialog(WorldGuideTipsView.DialogName);
}
