/*
 * Draws one skill of the list and handles its selection. Show animates the fill from the share
 * last shown, which the adapter keeps in powerHistory, to the present one, and hooks a busy skill
 * to its timer. Select moves the mark from the adapter's preSelect to this cell and has
 * ViewHUDSkillLogic show the skill.
 */
namespace Vorlund.Client.Commander;

/// <summary>One active skill of the list: how much of its cost the city can pay, its countdown, or its lock.</summary>
public sealed class ViewHUDSkillCellMapper : ListViewCell
{
    private const float PowerTween = 0.3f;

    public Action? clickCell;
    public Action? onDestroyAction;
    private InnerSkillInfo? info;
    private ViewHUDSkillCellAdapter? list;

    public void Show(InnerSkillInfo skill, ViewHUDSkillCellAdapter adapter)
    {
        // The cell may have shown another skill, whose timer would otherwise go on writing its
        // time here.
        onDestroyAction?.Invoke();
        onDestroyAction = null;
        info = skill;
        list = adapter;
        this["skill_cell_icon"].SetIcon(skill.tech.iconId);
        this["skill_cell_name"].SetLocalized(skill.tech.name);
        this["Panel_select"].SetActive(false);
        // The small addend avoids a division by zero for a skill that costs nothing. With 50 spare
        // for a cost of 200 the share is about 0.25; more than the cost is held at 1.
        var target = Math.Min(ViewHUDSkillLogic.SparePower / (skill.tech.power + 0.000001f), 1);
        var fill = this["skill_cd"].Image;
        fill.FillAmount = adapter.powerHistory.GetValueOrDefault(skill.tech.id);
        Tweens.To(() => fill.FillAmount, value => fill.FillAmount = value, target, PowerTween);
        adapter.powerHistory[skill.tech.id] = target;

        this["Panel_lock"].SetActive(!skill.isLearned);
        var isBusy = skill.roleSkill is { skillState: not AGameConst.SkillState.normal };
        this["panel_shadow"].SetActive(isBusy);
        if (isBusy && TimerManager.GetTimerWithType(skill.tech.id) is { } timer)
        {
            timer.AddFixedIntervalEvent(ShowTime);
            onDestroyAction += () => timer.RemoveFixedIntervalEvent(ShowTime);
        }

        this["skill_cell_btn"].OnClick(Select);
    }

    public void Select()
    {
        if (info is null || list is null)
            return;
        list.preSelect.Live()?["Panel_select"].SetActive(false);
        this["Panel_select"].SetActive(true);
        list.preSelect = this;
        // The handler is found through selectedSkillID, so it must come off before the next line
        // changes that id.
        ViewHUDSkillLogic.RemoveTimerDoEverySecondHandler();
        ViewHUDSkillLogic.selectedSkillID = info.tech.id;
        ViewHUDSkillLogic.SetHudSkillInfo();
        clickCell?.Invoke();
    }

    protected override void OnDestroy()
    {
        onDestroyAction?.Invoke();
        base.OnDestroy();
    }

    private void ShowTime(double elapsed, double total) =>
        this["skill_cell_time"].SetText(VLTime.SecondsAsFormattedString((long)(total - elapsed)));
}
