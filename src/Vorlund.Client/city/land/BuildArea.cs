namespace Vorlund.Client.City;

/// <summary>
/// A build slot of the city map, on which one building can stand. A tap on an empty one opens the construction menu.
/// </summary>
public sealed class BuildArea : Component
{
    private const int FirstTowerBase = 100;
    private const string EmptyEffectName = "buildAreadEffect" + Template.CloneSuffix;

    public Node? tranRoot;
    public string slotId = "";

    /// <summary>Replaces the tap during the move mode.</summary>
    public Action? moveEvent;

    public Basebuildingslot Row => ADataAtlasManager.GetRow<Basebuildingslot>(slotId);

    private Image Image => Node.Require<Image>();

    public void Initalize(Node root, string id)
    {
        (tranRoot, slotId) = (root, id);
        AGameTools.AddListener(GetComponent<Button>(), ClickEvent);
    }

    public void ClickEvent()
    {
        if (moveEvent is not null)
        {
            moveEvent();
            return;
        }
        AUIManager.CloseDialog(DialogNames.CityRingMenu);
        CityMapManager.currentSlotGameObject = Node;
        CityMapManager.currentSlotID = slotId;
        CityMapManager.currentSlotLimitation = Row.buildLimitation;
        ANetModulesDataAtlas.currentBuilding = null;
        AUIManager.Open<ViewBuildingLogic>(ViewBuildingLogic.DialogName);
    }

    public void LoadEmptyEffect() => AUIManager.AddChild(Node, CityMapManager.instance!.buildAreadEffect!);

    public void SetNormalImage()
    {
        if (Row.position != 0)
            ShowMarker("plot");
        else if (int.Parse(slotId) >= FirstTowerBase)
            ShowMarker("defbg");
        else
            ShowMarker("dikuai", opacity: 0);
    }

    public void ShowMarker(string iconId, float opacity = 1)
    {
        Image.Enabled = true;
        Image.Color = Color.White.WithAlpha(opacity);
        AGameTools.SetImageSprite(Image, iconId);
    }

    /// <summary>A slot under a building is neither seen nor tapped.</summary>
    public void SetOccupied(bool isOccupied)
    {
        Node.Require<Button>().Enabled = Image.Enabled = !isOccupied;
        if (isOccupied)
            Node.Find(EmptyEffectName)?.DestroyNow();
    }
}
