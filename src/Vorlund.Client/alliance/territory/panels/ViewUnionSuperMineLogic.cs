namespace Vorlund.Client.Alliances;

/// <summary>
/// The troops that gather on the selected alliance super mine, after a first cell that sends another; the player's own
/// troops can be called back from their cells.
/// </summary>
public sealed class ViewUnionSuperMineLogic : UIViewDataBind
{
    public const string DialogName = "allianceSuperMineGatherers";

    /// <summary>So named, it lets go of the open one as it closes, and reads null until the next one opens.</summary>
    private static ViewUnionSuperMineLogic? instance;

    public static ViewUnionSuperMineLogic? Instance => instance.Live();

    /// <summary>The mine that the list was opened on, where it sends troops whatever a flight chooses since.</summary>
    public WorldUnionResourceField? worldUnionResourceField;
    public Worldbuilding? worldBuilding;
    public Worldbuildinglevel? worldbuildinglevel;

    protected override void OnCreate()
    {
        AUIManager.CloseDialog("modulesDialogWorld");
        instance = this;
        worldUnionResourceField = ANetModulesDataAtlas.currentWorldObject as WorldUnionResourceField;
        base.OnCreate();
    }

    /// <summary>A mine without rows of its own keeps the icon of its alliance building.</summary>
    protected override void StartBegin()
    {
        if (worldUnionResourceField is not { } mine)
            return;
        worldBuilding = ADataAtlasManager.GetDataWithTypeById<Worldbuilding>(mine.dataKey);
        worldbuildinglevel = ADataAtlasManager.GetDataWithTypeById<Worldbuildinglevel>($"{mine.dataKey}{mine.level}");
    }

    protected override void Bind(DataBind element)
    {
        if (worldUnionResourceField is not { } mine)
            return;
        switch (element.key)
        {
            case "title":
                element.SetText(mine.GetName());
                break;
            case "icon":
                SoldierHelper.SetIcon(element.Image, worldbuildinglevel?.buildingIconID ?? mine.GetIconID());
                break;
            case "left_nmb":
                element.SetText(Amounts.Format(mine.GetOutPut()));
                break;
            case "gathered_nmb":
                element.SetText(Amounts.Format((long)Math.Ceiling(mine.GetUserCollectCount())));
                break;
            case "gatherInfo_list":
                var list = element.Inside<ListView>();
                list.Adapter ??= list.Node.AddComponent(new ViewUnionSuperMineAdapter());
                break;
        }
    }
}
