namespace Vorlund.Client.Player;

/// <summary>
/// The staff tool's panel on the main screen: which account the client acts for, the alliance's members, and the picking of
/// world tiles for the staff callback server. It shows only while the client's staff setting is on.
/// </summary>
public sealed class HUDGSNode : Component
{
    public static HUDGSNode? instance;

    public Node rootNode = null!;
    public Label GSToolsMessage = null!;
    public Button allianceMembers = null!;
    public Button resetBtn = null!;
    public Button enterBatchModeBtn = null!;
    public Button existBatchModeBtn = null!;
    public Button postBatchPosBtn = null!;
    public Node batchNode = null!;

    /// <summary>The marker of a picked tile.</summary>
    public Template selectedTile = null!;

    public static HUDGSNode? Instance => instance.Live();

    public void ShowStatus(string text, Color color)
    {
        GSToolsMessage.Text = text;
        GSToolsMessage.Color = color;
    }

    public void ShowBatchControls(bool isShown) => batchNode.SetActive(isShown);

    protected override void OnCreate()
    {
        instance = this;
        rootNode.SetActive(false);
    }

    protected override void OnStart()
    {
        // The tool is made anew at each return to the login, so the buttons ask for the one of the moment.
        allianceMembers.OnClick.Add(() => GSToolsManager.Instance.ShowAllianceMembers());
        resetBtn.OnClick.Add(() => GSToolsManager.Instance.ResetMyUserInfo());
        enterBatchModeBtn.OnClick.Add(() => GSToolsManager.Instance.EnterBatchMode());
        existBatchModeBtn.OnClick.Add(() => GSToolsManager.Instance.ExistBatchMode());
        postBatchPosBtn.OnClick.Add(() => GSToolsManager.Instance.PostBatchPositions());
        var tools = GSToolsManager.Instance;
        rootNode.SetActive(GSToolsManager.IsEnabled);
        ShowStatus(tools.statusText, tools.statusColor);
        ShowBatchControls(tools.batchMode);
    }
}

/// <summary>The numbered marker of a picked tile, which stays over its tile while the world map is shown.</summary>
public sealed class BatchSelectedTile : Component
{
    private const float Depth = -0.011f;

    public Label textMesh = null!;
    public Node mark = null!;
    public Vector2 tile;

    public void Show(Vector2 tile, int order)
    {
        this.tile = tile;
        textMesh.Text = order.ToString(CultureInfo.InvariantCulture);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var onMap = ASceneManager.isInWorld;
        mark.SetActive(onMap);
        textMesh.Node.SetActive(onMap);
        if (onMap)
            Node.Position = AGameTools.WorldToUI(new Vector3(MapTool.Tile2World(tile + new Vector2(0.5f)), Depth));
    }
}
