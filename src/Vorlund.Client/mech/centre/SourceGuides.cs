namespace Vorlund.Client.Mechs;

/// <summary>Where mech gems come from: one row for each source, with a way there.</summary>
public sealed class RobotGemAddGuideView : UIViewDataBind
{
    public const string GemSources = "MechaGem";

    public static RobotGemAddGuideView? instance;

    public Node mGrid = null!;

    /// <summary>The rows of a source table; none, with an error, when its three lists differ in length.</summary>
    public static int RowCount(List<string>? icons, List<string>? texts, List<string>? ways)
    {
        var (a, b, c) = (icons?.Count ?? 0, texts?.Count ?? 0, ways?.Count ?? 0);
        if (a == b && b == c)
            return a;

        ADebug.LogError("A table of sources names {0} icons, {1} texts and {2} ways.", a, b, c);
        return 0;
    }

    /// <summary>Fills one row: its icon, its text and its way, which leaves only the main screen open before it runs.</summary>
    public static void FillRow(Node row, string icon, string text, string way)
    {
        AGameTools.SetImageSprite(AGameTools.FindDeepChild(row, "icon")?.GetComponent<Image>(), icon);
        AGameTools.FindDeepChild(row, "name")?.GetComponent<Label>()?.Text = text.ToI18NString();
        AGameTools.FindDeepChild(row, "redHint")?.SetActive(ANetModulesDataAtlas.userInfo.MarksWayToRuins(way));
        if (AGameTools.FindDeepChild(row, "Btn_go")?.GetComponent<Button>() is { } go)
        {
            go.OnClick.Set(() =>
            {
                AUIManager.CloseAllButMainScreen();
                ProtoExpression.ExecuteExpressionPostfix(way);
            });
        }
    }

    public void InitRewards()
    {
        if (ADataAtlasManager.GetDataWithTypeById<MechaGemJumpto>(GemSources) is not { } sources)
            return;

        var count = RowCount(sources.jumptoicon, sources.jumptodes, sources.jumpto);
        GameUtility.SetList<RobotSourceRow>(count, mGrid, mGrid.Children[0],
            (row, index) => FillRow(row.Node, sources.jumptoicon[index], sources.jumptodes[index], sources.jumpto[index]));
    }

    protected override void StartBegin()
    {
        instance = this;
        InitRewards();
    }
}

/// <summary>Where a mech material comes from, below a card of the material and the count held.</summary>
public sealed class ViewRobotMaterialAddGuideView : UIViewDataBind
{
    public static ViewRobotMaterialAddGuideView? instance;

    /// <summary>The material that the guide is for, and the player's stack of it; set by the opener.</summary>
    public static Item? fixedItemInfo;
    public static GameItem? gameItemInfo;

    public Node mGrid = null!;

    /// <summary>Opens the guide for a material.</summary>
    public static void Open(Item material)
    {
        fixedItemInfo = material;
        gameItemInfo = ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(material.id, out var held) ? held : null;
        AGameTools.ShowDialog("mechMaterialAddGuideView");
    }

    public void InitRewards()
    {
        if (fixedItemInfo is not { } item)
            return;

        if (ADataAtlasManager.GetDataWithTypeById<Jumpto>(item.id) is not { } sources)
        {
            ADebug.LogError("No sources are known for the material {0}.", item.id);
            return;
        }

        var count = RobotGemAddGuideView.RowCount(sources.jumptoicon, sources.jumptodes, sources.jumpto);
        GameUtility.SetList<RobotSourceRow>(count, mGrid, mGrid.Children[0],
            (row, index) => RobotGemAddGuideView.FillRow(row.Node, sources.jumptoicon[index], sources.jumptodes[index], sources.jumpto[index]));
    }

    protected override void StartBegin()
    {
        instance = this;
        InitRewards();
        ANotifications.onItemChange += RefreshCount;
        WhenDestroyed(() => ANotifications.onItemChange -= RefreshCount);
    }

    protected override void Bind(DataBind element)
    {
        if (fixedItemInfo is not { } item)
            return;

        var quality = item.itemLevel == 0 ? null : CommonItemRewardCell.QualityOf(item);
        switch (element.key)
        {
            case "cell_icon":
                element.SetIcon(item.iconId);
                break;
            case "cell_bg" or "cell_numBg" when quality is not null:
                element.SetIcon(quality.bottom);
                break;
            case "item_name":
                element.SetText(item.itemName.ToI18NString());
                break;
            case "item_tips":
                element.SetText(item.itemDescription.ToI18NString());
                break;
            case "cell_num":
                element.SetText($"{gameItemInfo?.count ?? 0}");
                break;
        }
    }

    private void RefreshCount()
    {
        if (fixedItemInfo is { } item)
            gameItemInfo = ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(item.id, out var held) ? held : null;
        RefreshDataBind("cell_num");
    }
}

/// <summary>A row of a source guide, which the guide fills by the names of its parts.</summary>
public sealed class RobotSourceRow : Component;
