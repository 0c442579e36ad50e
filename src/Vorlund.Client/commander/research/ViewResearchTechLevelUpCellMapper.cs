/*
 * Draws one row of the research conditions and keeps the action for its button. Show sets the
 * parts from the row and builds clickCell anew, while the button's hook calls whatever clickCell
 * holds at that moment, so a cell that gets another row needs no new hook.
 */
namespace Vorlund.Client.Commander;

/// <summary>One condition or cost of a research: a mark, and a button that helps where it is not met.</summary>
public sealed class ViewResearchTechLevelUpCellMapper : ListViewCell
{
    public Action? clickCell;

    public void Show(ResearchCellData row)
    {
        if (row.icon is { } icon)
            this["need_icon"].SetIcon(icon.id);
        this["need_icon"].SetActive(row.icon is not null);
        this["desc"].SetText(row.desc);
        this["desc"].Text.Color = Theme.Color(row.isSatisfy || row.isHaveTime ? "text" : "bad");
        this["panel_time"].SetActive(row.isHaveTime);
        this["panel_get"].SetActive(row.isGet);
        this["panel_speedUp"].SetActive(row.isSpeedUp);
        this["tag"].SetIcon(row.isSatisfy ? "gou_r21" : "cross_r19");
        this["tag"].SetActive(!row.isHaveTime);
        // Without this a reused cell would still choose the tab of the row it showed before.
        clickCell = null;
        if (row.resourcesIndex != -1)
            clickCell += () => ViewResPropsMainLogic.toggleIndex = row.resourcesIndex;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_get_food")
            actionInModuleBegin += () => clickCell?.Invoke();
    }
}
