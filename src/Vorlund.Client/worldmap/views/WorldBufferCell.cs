namespace Vorlund.Client.World;

/// <summary>The model of a world object and its floating label, which pass from one object to the next.</summary>
public sealed class WorldBufferCell(string path, int number, bool hasLabel)
{
    private const string LabelTemplate = AUIManager.ViewFolder + "OccupationLabel";
    private const int LabelOrderOffset = -5;

    private static readonly Vector3 FarAway = new(2147483648f);

    public string bufferCellID => FormattableString.Invariant($"{path}{number}");

    /// <summary>The model's template.</summary>
    public string typeString => path;

    public bool loadUI => hasLabel;
    public Node? objectTranform { get; private set; }
    public Node? UITransform { get; private set; }

    /// <summary>The object that it was last bound to.</summary>
    public WorldBaseObject? linkedWorldObject { get; set; }

    private static Node uiLabelRoot => field = field.Live() ?? CreateLabelRoot();

    /// <summary>Hides a node by moving it far away, which spares its components a restart. Placing it shows it again.</summary>
    public static void setActivePerformance(Node? node, bool active)
    {
        if (!active)
            node.Live()?.LocalPosition = FarAway;
    }

    /// <summary>Puts model and label in the middle of the object's footprint, building whichever is missing.</summary>
    public void OnUsed(WorldBaseObject worldObject)
    {
        linkedWorldObject = worldObject;
        var tile = worldObject.linkedTile.tilePos;
        float drop = worldObject.GetArea().X % 2 == 0 ? MapTool.TileSize.Y : MapTool.TileSize.Y / 2;
        var centre = new Vector3(MapTool.Tile2World(tile) - new Vector2(0, drop), 0);

        objectTranform = objectTranform.Live() ?? AResource.Instantiate(path, ATiledMap.Instance.buildingRoot);
        objectTranform.LocalPosition = centre;
        if (hasLabel)
            PlaceLabel(worldObject, centre);

        if (AWorldMapLogic.isMoving2NewCity && worldObject.objectType == WorldObjectType.MAP_CELL_TYPE_ROLE_CITY
            && worldObject.GetBelong() == WorldObjectBelong.Self)
        {
            ADebug.Log("隐藏起来" + tile);
            Hide();
        }
    }

    public void OnUnUsed()
    {
        Hide();

        // The object must let go of the label too, or it would go on moving and filling it under the next one.
        if (linkedWorldObject is { } entry && entry.objectBufferCell == this)
            entry.ReleaseView();
    }

    public void Destory()
    {
        objectTranform.Live()?.Destroy();
        UITransform.Live()?.Destroy();
        objectTranform = UITransform = null;
    }

    private static Node CreateLabelRoot()
    {
        var root = new Node("uiLabelRoot", ASceneManager.Instance.WorldUIRoot) { Layer = Layers.UI, SiblingIndex = 0 };
        root.AddComponent(new UIDepth { orderOffset = LabelOrderOffset });
        root.AddComponent(new LabelsUnderSideButtons());
        return root;
    }

    private void PlaceLabel(WorldBaseObject worldObject, Vector3 centre)
    {
        UITransform = UITransform.Live() ?? AResource.Instantiate(LabelTemplate, uiLabelRoot);
        UITransform.LocalPosition = AGameTools.WorldToUI(centre);
        var label = UITransform.GetComponent<ViewOccupationLabelLogic>()!;
        label.linkedWorldObject = worldObject;
        label.RefreshUI();
        label.RefreshDataBind();
    }

    private void Hide()
    {
        setActivePerformance(objectTranform, false);
        setActivePerformance(UITransform, false);
    }
}
