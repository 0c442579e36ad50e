/*
 * Fills one row of the level-up conditions and prepares the choices behind its buttons. The list
 * adapter calls the Show method for the row's kind, which switches on that kind's panel and passes
 * the outcome to the shared colouring and marking step. Queue rows are then updated by the
 * countdown through ShowTimeLeft, which relies on the timer type kept when the row was filled. A
 * button press stores the row's building, timer type or resource tab where the next screen or the
 * closing dialog reads it.
 */
namespace Vorlund.Client.City;

/// <summary>A row of the level-up conditions. Its template has a hidden panel for each kind of row.</summary>
public sealed class ViewLevelUpListCellMapper : ListViewCell
{
    /// <summary>
    /// Timer type of a queue that is removing a building; such a row offers only the jump to that
    /// building, neither free finish nor speed-up.
    /// </summary>
    private const string Removal = "REMOVE";

    /// <summary>The building in the queue; 0 for other rows.</summary>
    public long databaseId;

    /// <summary>The type of the queue's timer.</summary>
    public string state = "";

    /// <summary>The prerequisite's level row; empty for other rows.</summary>
    public string buildingId = "";

    /// <summary>
    /// Set while a resource row is filled, and handed to the resource screen when its get button is
    /// pressed.
    /// </summary>
    public int resIndex;

    /// <summary>The button that overcomes a queue or a prerequisite.</summary>
    public Node ButtonPlace => GetComponentInChildren<Button>()?.Node ?? Node;

    /// <summary>
    /// The adapter's block on upgrading and the guide's choice of row use this same test, so they
    /// agree with the mark shown.
    /// </summary>
    public static bool IsPreBuildingCompleted(string levelRowId)
    {
        var needed = Prerequisite.Of(levelRowId);
        return ViewLevelUpLogic.TrySearchForPreBuilding(needed.Kind.id, needed.Level);
    }

    public void ShowQueue(BuildingInfo busy, GameTimer timer)
    {
        (databaseId, state) = (busy.dataBaseId, timer.innerTimer.type);
        this["Panel_worker"].SetActive(true);
        this["workBuildingIcon"].SetIcon(busy.Kind().buildingIconID);
        this["workBuildingName"].SetLocalized(busy.Kind().buildingName);
        this["text_build_building"].SetLocalized(
            state switch { "LEVEL" => "txt_levelUp", Removal => "discarding", _ => "txt_construction" });
        this["btn_dismantleJump"].SetActive(state == Removal);
        // The lambda reads databaseId at the press, so it sends the building the row holds then.
        this["btn_free"].OnClick(() => BuildMsg.SendAccelerateMessage(databaseId, isFree: true));
        ShowTimeLeft((long)timer.leftSeconds);
    }

    /// <summary>
    /// The free limit is inclusive: with a limit of 300, 300 seconds left shows the free button and
    /// 301 the speed-up. It needs state to be set already.
    /// </summary>
    public void ShowTimeLeft(long seconds)
    {
        var isFree = seconds <= ANetModulesDataAtlas.freeTime.freeBuilding;
        this["time_build_building"].SetText(VLTime.SecondsAsFormattedString(seconds));
        this["btn_free"].SetActive(state != Removal && isFree);
        this["btn_speedup"].SetActive(state != Removal && !isFree);
    }

    public void ShowPrerequisite(string levelRowId)
    {
        buildingId = levelRowId;
        var needed = Prerequisite.Of(levelRowId);
        this["need_build_icon"].SetIcon(needed.Kind.buildingIconID);
        this["text_need_buildname"].SetText($"{needed.Kind.buildingName.ToI18NString()} {needed.LevelText}");
        Show("Panel_building", "text_need_buildname", "tag_build", "btn_jump", IsPreBuildingCompleted(levelRowId));
    }

    public void ShowResource(CostEntry cost)
    {
        resIndex = ResourceTab(cost.Id);
        this["res_icon"].SetIcon(ADataAtlasManager.GetRow<Resourcestype>(cost.Id).iconId);
        this["text_own_foodnum"].SetText(
            AGameTools.ToCommaFormat(ANetModulesDataAtlas.CurrentCity!.resouceDic.GetValueOrDefault(cost.Id)));
        this["text_need_foodnum"].SetText(AGameTools.ToCommaFormat(cost.Amount));
        // RecordCost both adds to the running shortage and reports whether this cost is lacking,
        // hence the negation. Filling again without resetting AResourceLackCheck would record the
        // cost twice.
        Show("Panel_res", "text_own_foodnum", "tag_food", "btn_get_food", !AResourceLackCheck.RecordCost(cost.Id, cost.Amount));
    }

    public void ShowItem(CostEntry cost)
    {
        // An unknown item leaves its panel untouched and records no cost.
        if (ADataAtlasManager.GetDataWithTypeById<Item>(cost.Id) is not { } item)
        {
            ADebug.LogError("无此道具  {0}", cost.Id);
            return;
        }

        this["item_icon"].SetIcon(item.iconId);
        this["text_own_itemnum"].SetText(PackMgr.Instance.GetItemCount(cost.Id));
        this["text_need_itemnum"].SetText(cost.Amount);
        Show("Panel_item", "text_own_itemnum", "tag_item", "btn_get_item", !AResourceLackCheck.RecordItemCost(cost.Id, cost.Amount));
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += element.key switch
    {
        "btn_get_food" => ChooseResource,
        "btn_jump" => () => ChooseDestination(0, Prerequisite.Of(buildingId).Kind.id),
        "btn_dismantleJump" => () => ChooseDestination(databaseId, ""),
        "btn_speedup" => ChooseQueue,
        _ => null,
    };

    /// <summary>
    /// An id of 0 makes the closing dialog look for a building by kind; any other id leads to that
    /// very building.
    /// </summary>
    private static void ChooseDestination(long dataBaseId, string kind) =>
        (ViewLevelUpLogic.TurnToDataBaseID, ViewLevelUpLogic.TurnToBuildingID) = (dataBaseId, kind);

    private void ChooseQueue() =>
        (ViewLevelUpLogic.instance!.QueueBuildingId, ViewLevelUpLogic.OtherBuildingState) = (databaseId, state);

    private void ChooseResource()
    {
        ViewResPropsMainLogic.toggleIndex = resIndex;
        AGameTools.SendEventRecord(AGameTools.EventRecordType.building_upgrade_auto_jump);
    }

    /// <summary>
    /// Only switches its own panel on, so the other kinds' panels must already be hidden.
    /// </summary>
    private void Show(string panel, string text, string mark, string remedy, bool isMet)
    {
        this[panel].SetActive(true);
        this[text].Text.Color = Theme.Color(isMet ? "text" : "bad");
        this[mark].Image.ShowMark(isMet);
        this[remedy].SetActive(!isMet);
    }
}
