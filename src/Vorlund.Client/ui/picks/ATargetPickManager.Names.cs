namespace Vorlund.Client.UI;

// A building's name tag is two objects, a text and its plate.
public sealed partial class ATargetPickManager
{
    private const float PlatePadding = 30;

    public Node panel_name = null!;
    public Node panel_nameBG = null!;

    /// <summary>The text and the plate, by the building's database id.</summary>
    public Dictionary<long, Node[]> GetBuildingNameTag { get; } = [];

    /// <summary>The name of a building, with its level if its row asks for that.</summary>
    public static string TitleOf(Building row, BuildingInfo? building) => building is not null && row.isUpgrade == 1
        ? $"{row.buildingName.ToI18NString()} {AGameTools.GetStringContentFormat("Lv_tag", building.level)}"
        : row.buildingName.ToI18NString();

    public void SpawnBuildingName(long dataBaseId, string buildingId, Node target)
    {
        RemoveName(dataBaseId);
        var row = ADataAtlasManager.GetRow<Building>(buildingId);
        float[] offset = [.. row.nameposition.Split(':').Select(NumberOrZero.Float)];
        var text = Spawn("buildingNameTag_txt", panel_name);
        var plate = Spawn("buildingNameTag_bg", panel_nameBG);
        var label = text.GetComponentInChildren<Label>()!;
        label.Text = TitleOf(row, BuildingMgr.Instance.GetBuildingByDBID(dataBaseId));
        if (buildingId == "Gundam")
            ShowMechs(text, label);
        plate.Children[0].Width = label.Node.Width = label.PreferredWidth + PlatePadding;

        GetBuildingNameTag[dataBaseId] = [text, plate];
        var ring = ViewModulesLogic.instance.Live();
        SetNameActive(
            dataBaseId, ring is null ? ANetModulesDataAtlas.gameSetting.displayBuildName != 0 : ring.linkDataBaseId == dataBaseId);

        Node Spawn(string template, Node panel) =>
            SpawnFollower(
                AResource.Load<Template>(AUIManager.ViewFolder + template)!, panel, target, new Vector2(offset[0], offset[1]));
    }

    /// <summary>Writes the tag anew, if the building has one.</summary>
    public void RespawnBuildingName(long dataBaseId, string buildingId)
    {
        if (GetBuildingNameTag.GetValueOrDefault(dataBaseId)?[0].GetComponent<FollowTarget>()?.target.Live() is { } target)
            SpawnBuildingName(dataBaseId, buildingId, target);
    }

    /// <summary>The tag of the building <paramref name="except"/> does the opposite.</summary>
    public void SetBuildingNameActive(bool active, long except = -1)
    {
        foreach (var id in GetBuildingNameTag.Keys)
            SetNameActive(id, active != (id == except));
    }

    public void ClearBuildingNameDict() => GetBuildingNameTag.Keys.ToList().ForEach(RemoveName);

    private static void ShowMechs(Node tag, Label name)
    {
        var mechs = RobotController.GetInstance();
        name.Text = mechs.GuarRobot?.FullName ?? RobotController.super_mech.ToI18NString();
        var waiting = mechs.RedPointNum + mechs.RedPointGuard + mechs.RedPointPart;
        var badge = tag.FindDescendant("redPoint")!;
        badge.SetActive(waiting > 0);
        badge.GetComponentInChildren<Label>(includeInactive: true)!.Text = $"{waiting}";
    }

    private void SetNameActive(long dataBaseId, bool active) =>
        Array.ForEach(GetBuildingNameTag[dataBaseId], part => part.Live()?.SetActive(active));

    private void RemoveName(long dataBaseId)
    {
        if (GetBuildingNameTag.Remove(dataBaseId, out var parts))
            Array.ForEach(parts, part => part.Live()?.Destroy());
    }
}
