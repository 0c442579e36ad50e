/*
 * Shows the city's power and the active skills, and sends the request to use the chosen one. The
 * choice lives in the static selectedSkillID, which a list cell sets before it calls
 * SetHudSkillInfo to draw the details. That method hooks SetTimer to the timer of a skill that is
 * not ready. The reply is handled in two steps: UseSkillHandler stores the result byte, and
 * UseSkillHandlerDoEvent closes the dialog and shows a tip if it is 0.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The active skills, launched from the main screen for some of the city's spare power.</summary>
public sealed class ViewHUDSkillLogic : UIViewDataBind
{
    public const string ActiveTree = "2";

    private static readonly Color Affordable = new(0.945098f, 1, 0, 1);
    private static readonly Color TooDear = new(1, 0, 0, 1);

    public static ViewHUDSkillLogic? instance;
    public static string selectedSkillID = "";
    public static string usedSkillID = "";
    public static byte skillUseResult;

    /// <summary>The city's power that nothing uses yet.</summary>
    public static int SparePower => CurrentCity is { } city ? city.allPower - city.freePower : 0;

    /// <summary>
    /// Both conditions count: a tech of this tree with another skillType is left out.
    /// </summary>
    public static IEnumerable<Tech> ActiveSkills =>
        ADataAtlasManager.GetRows<Tech>().Where(tech => tech.techTreeID == ActiveTree && tech.skillType == 0);

    public static bool IsLearned(string skillId) => roleSkillInfo.roleSkillDic.ContainsKey(skillId);

    /// <summary>
    /// Null, as for a skill not learned, gives false. Spare power equal to the cost is enough: 200
    /// launches a skill that costs 200.
    /// </summary>
    public static bool CanLaunch(RoleSkill? skill) =>
        skill is { skillState: AGameConst.SkillState.normal }
        && ADataAtlasManager.GetDataWithTypeById<Tech>(skill.skillID) is { } tech && SparePower >= tech.power;

    /// <summary>
    /// One launchable skill is enough for true; those not learned fail the lookup and are passed
    /// over.
    /// </summary>
    public static bool CanUseSkill() => ActiveSkills.Any(tech =>
        roleSkillInfo.TryGetRoleSkillWithSkillID(tech.id, out var skill) && CanLaunch(skill));

    public static void UseSkill()
    {
        // Kept apart from the choice, which may change before the reply comes, so that the tip
        // names the skill that was sent.
        usedSkillID = selectedSkillID;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SKILL_USE, stream => stream.WriteString16(selectedSkillID));
    }

    public static void RefreashDialog()
    {
        if (instance.Live() is not { } view)
            return;
        view.RefreshDataBind();
        // SetHudSkillInfo may add the handler again, so it comes off first and is not hooked
        // twice.
        RemoveTimerDoEverySecondHandler();
        SetHudSkillInfo();
    }

    public static void RemoveTimerDoEverySecondHandler()
    {
        // The timer is looked up by the chosen id, so this works only while selectedSkillID still
        // names the skill that was hooked.
        if (selectedSkillID != "" && TimerManager.GetTimerWithType(selectedSkillID) is { } timer)
            timer.RemoveFixedIntervalEvent(SetTimer);
    }

    /// <summary>
    /// Being static, it finds the view at each call and does nothing once the dialog is gone.
    /// </summary>
    public static void SetTimer(double elapsed, double total) =>
        instance.Live()?.GetDataBind("CD_time")?.SetText(VLTime.SecondsAsFormattedString((long)(total - elapsed)));

    /// <summary>Shows the chosen skill: its cost in power, whether it may be launched, and its time.</summary>
    public static void SetHudSkillInfo()
    {
        if (instance.Live() is not { } view || ADataAtlasManager.GetDataWithTypeById<Tech>(selectedSkillID) is not { } tech)
            return;
        view["panel_skillinfo"].SetActive(true);
        view["skill_icon"].SetIcon(tech.iconId);
        view["skill_name"].SetLocalized(tech.name);
        view["skill_info"].SetLocalized(tech.description);
        var cost = view["price_fastBuild"];
        cost.SetText(tech.power);
        cost.Text.Color = SparePower >= tech.power ? Affordable : TooDear;
        // A skill that is not learned has no record here. The button is then grey, and the time
        // shown is the tech's whole cooldown.
        roleSkillInfo.TryGetRoleSkillWithSkillID(tech.id, out var skill);
        AGameTools.MakeButtonGrayOrNormal(view["Btn_use"].Button, gray: !CanLaunch(skill));
        // Only the effecting state gets the first label; a ready skill and one in any other state
        // get the cooldown label.
        var effecting = skill?.skillState == AGameConst.SkillState.effecting;
        view["CD_text"].SetText(AGameTools.GetStringContentFormat(effecting ? "effectingTime" : "CDingTime") + ":");
        // A skill that is not ready has its time written by the timer's interval event, so CD_time
        // keeps its old text until the next call. A ready one shows its full cdTime at once.
        if (skill is { skillState: not AGameConst.SkillState.normal })
            TimerManager.GetTimerWithType(tech.id)?.AddFixedIntervalEvent(SetTimer);
        else
            view["CD_time"].SetText(VLTime.SecondsAsFormattedString(tech.cdTime));
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SKILL_USE)]
    public static void UseSkillHandler(NetStream stream)
    {
        ADebug.Log("UseSkillHandler");
        skillUseResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SKILL_USE)]
    public static void UseSkillHandlerDoEvent()
    {
        // After a refusal the dialog stays open and no tip appears.
        if (skillUseResult != 0)
            return;
        AUIManager.CloseDialog("HUDSkill");
        var row = ADataAtlasManager.GetRow<View>("Specialeffects_props");
        var name = AGameTools.GetStringContentFormat(ADataAtlasManager.GetDataWithTypeById<Tech>(usedSkillID)?.name ?? "");
        // The search includes inactive nodes, so the label is found even if the template has it
        // switched off.
        AUIManager.ShowTip(AGameTools.TemplateOf(row), tip =>
            tip.GetComponentInChildren<Label>(includeInactive: true)?.Text = AGameTools.GetStringContentFormat("AfterUseSkillTips", [name]));
    }

    protected override void StartBegin()
    {
        instance = this;
        // The event is not tied to this dialog's life, so the hook is undone when the dialog is
        // destroyed, along with the one on the chosen skill's timer.
        ANotifications.onPowerChange += ShowPower;
        WhenDestroyed(() =>
        {
            ANotifications.onPowerChange -= ShowPower;
            RemoveTimerDoEverySecondHandler();
        });
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "skill_list":
                element.Inside<ListView>().Show<ViewHUDSkillCellAdapter>();
                break;
            case "power":
                ShowPowerBar(element);
                break;
            case "power_test":
                element.SetText(AGameTools.NumTotalString("/", CurrentCity?.allPower ?? 0, SparePower));
                break;
        }
    }

    /// <summary>
    /// Naming the two keys limits the refresh to the power elements, so a change of power does not
    /// bind the skill list again.
    /// </summary>
    private void ShowPower() => RefreshDataBind("power", "power_test");

    private static void ShowPowerBar(DataBind element)
    {
        var fill = AGameTools.FindDeepChild(element.Node, "fill_green");
        AGameTools.FindDeepChild(element.Node, "fill_red")?.SetActive(false);
        AGameTools.FindDeepChild(element.Node, "fill_yellow")?.SetActive(false);
        // The green bar is hidden as well until the check below passes, so a city without power,
        // or no city, shows no bar.
        fill?.SetActive(false);
        if (CurrentCity is not { allPower: > 0 } city || fill is null)
            return;
        fill.SetActive(true);
        // The cast makes this a float division: 30 spare of 120 gives 0.25, where whole numbers
        // would give 0. The check above rules out a total of 0.
        fill.Require<Image>().FillAmount = (float)SparePower / city.allPower;
    }
}
