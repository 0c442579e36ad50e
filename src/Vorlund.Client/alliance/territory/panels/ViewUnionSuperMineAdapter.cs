namespace Vorlund.Client.Alliances;

/// <summary>The add cell, then one cell for each troop that gathers on the mine, in the mine's order.</summary>
public sealed class ViewUnionSuperMineAdapter : ListViewAdapter
{
    public List<WorldTroop> collectionTroops = [];

    public override void Initialize() =>
        collectionTroops = ViewUnionSuperMineLogic.Instance.Live()?.worldUnionResourceField?.GetGarrisonInfoCollect() ?? [];

    public override int GetCount() => collectionTroops.Count + 1;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewUnionSuperMineMapper>().Show(cellindex == 0 ? null : collectionTroops[cellindex - 1]);
}

/// <summary>A gathering troop with its player and soldiers, or the cell that sends a new gathering march.</summary>
public sealed class ViewUnionSuperMineMapper : UIViewDataBind
{
    private WorldTroop? troop;

    public void Show(WorldTroop? gathering)
    {
        troop = gathering;
        this["panel_work"].SetActive(gathering is not null);
        this["panel_addTeam"].SetActive(gathering is null);
        if (gathering is null)
            return;
        var player = gathering.Player;
        AGameTools.GetHeadIcon(this["player_icon"].Image, byte.TryParse(player.iconId, CultureInfo.InvariantCulture, out var head) ? head : (byte)0, 0);
        this["player_name"].SetText(player.playerName);
        this["troop_nmb"].SetText(Amounts.Format(gathering.playerArmy.troopList.Sum(soldiers => soldiers.count)));
        this["btn_retreat"].SetActive(player.tavId == ANetModulesDataAtlas.userInfo.tavId);
    }

    /// <summary>The retreat's row acts on the troop that the cell shows; the new march's row prepares its own kind.</summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_retreat")
            actionInModuleBegin += () => troop?.Select();
    }
}
