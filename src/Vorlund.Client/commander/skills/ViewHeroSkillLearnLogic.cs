/*
 * Shows the skill held in currentSelectedSkill and carries the learn and reset requests to the
 * server and back. StartBegin loads the level with its row and the next one, Bind draws them, and
 * StartEnd sets the state of the buttons. Each reply passes through two handlers: one reads the
 * result byte into a static field, the other acts on it. A result of 0 refreshes the points, the
 * skill dialog and the trees; other results change nothing on screen.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>One skill: its levels and their values, what it needs, and the buttons that spend a point or all it takes.</summary>
public sealed class ViewHeroSkillLearnLogic : UIViewDataBind
{
    private const int Absolute = 1;

    public static ViewHeroSkillLearnLogic? instance;
    public static byte roleSkillLearnResult;
    public static byte roleSkillResetResult;

    public Tech skill = null!;
    public int skillLevel;
    public Techupgrade currentSkillUpgradeInfo = null!;
    public Techupgrade? nextSkillUpgradeInfo;
    public bool isFirstOpen = true;

    /// <summary>The effect that plays as a point is spent.</summary>
    public Node? levelUpParticle;

    public static void RoleSkillLearn(int type)
    {
        // The request names the skill of the live view, so without one nothing is sent.
        if (instance.Live()?.skill is not { } skill)
            return;
        // The order and widths are the message format: the skill's id first, then the type as a
        // 32-bit integer.
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SKILL_LEVEL_UP, stream =>
        {
            stream.WriteString16(skill.id);
            stream.WriteInt32(type);
        });
    }

    public static void RoleSkillReset(int type) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SKILL_RESET, stream => stream.WriteInt32(type));

    public static void SetHeroInfoSkillPoints()
    {
        if (!AUIManager.IsDialogOpen("hero_info"))
            return;
        ViewUserInfoLogic.RefreshKeys("num_tag_2", "panel_tag_2");
    }

    public static void RefreashDialog()
    {
        if (instance.Live() is not { } view)
            return;
        // StartBegin has to come first, because it reloads the level and rows that the binding
        // draws. The buttons follow separately, since Bind does not touch them.
        view.StartBegin();
        view.RefreshDataBind();
        view.ShowLearnButtons();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SKILL_LEVEL_UP)]
    public static void RoleSkillLearnHandler(NetStream stream)
    {
        ADebug.Log("[RoleSkillLearn responsed]");
        // The byte waits in a static field because the DOEVNET handler for the same code receives
        // no stream.
        roleSkillLearnResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SKILL_LEVEL_UP)]
    public static void RoleSkillLearnHandlerDoEvent()
    {
        if (roleSkillLearnResult != 0)
            return;
        ASoundManager.AddAudioSourceWithSoundId("learn_skill");
        if (instance.Live()?.skill is { } skill)
        {
            // The level comes from roleSkillInfo, so that must already hold the new level here.
            // With 3 points at most, reaching level 2 redraws the dialog for the next step, and
            // reaching 3 closes it.
            if (ViewHeroSkillCellLogic.LevelOf(skill.id) < skill.maxPoints)
                RefreashDialog();
            else
                AUIManager.CloseDialog("heroSkill_learning");
        }

        RefreshAll();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SKILL_RESET)]
    public static void RoleSkillResetHandler(NetStream stream)
    {
        ADebug.Log("[RoleSkillReset responsed]");
        roleSkillResetResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SKILL_RESET)]
    public static void RoleSkillResetHandlerDoEvent()
    {
        if (roleSkillResetResult == 0)
            RefreshAll();
    }

    /// <summary>The value of a level: plain, or as a percentage, and with the gain of the next level beside it.</summary>
    public static string ValueLine(Techupgrade current, Techupgrade? next)
    {
        var now = Parse(current);
        // The next level's buff decides the format of both numbers, because the row that
        // StartBegin builds for level 0 does not come from the skill's own table rows. At the top
        // there is no next row, and the current one decides.
        var buffOf = next ?? current;
        var isAbsolute = ADataAtlasManager.GetDataWithTypeById<Buff>(buffOf.buffList?.FirstOrDefault())?.buffdatatype == Absolute;
        // An absolute value is shown as the text in the row, without a round trip through a float;
        // a missing value reads "0".
        var shown = isAbsolute ? current.buffList?.ElementAtOrDefault(1) ?? "0" : Percent(now);
        if (next is null)
            return shown;
        // The gain is a difference, not the next level's value. Absolute values of 5 now and 8
        // next give "5" followed by a coloured "+3".
        var gain = Parse(next) - now;
        var gainText = isAbsolute ? gain.ToString(CultureInfo.InvariantCulture) : Percent(gain);
        return $"{shown} {RichTextUtils.Colored($"+{gainText}", "good")}";
    }

    protected override void OnCreate()
    {
        isFirstOpen = true;
        base.OnCreate();
    }

    /// <summary>
    /// Also called by RefreashDialog, not only on opening. The selected skill must be set before
    /// this runs, as its id is used at once.
    /// </summary>
    protected override void StartBegin()
    {
        instance = this;
        skill = ViewTechOrSkillTreeLogic.currentSelectedSkill!;
        // Both the learned skill and its upgrade row must be found. If either is missing the view
        // falls back to level 0 with a value of 0, so currentSkillUpgradeInfo is never left null
        // for ValueLine.
        if (roleSkillInfo.TryGetRoleSkillWithSkillID(skill.id, out var learned)
            && AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(skill.id, learned.skillLevel, out var row))
            (skillLevel, currentSkillUpgradeInfo) = (learned.skillLevel, row);
        else
            (skillLevel, currentSkillUpgradeInfo) = (0, new Techupgrade { buffList = ["1", "0"], techID = skill.id });
        // A level without a row gives null, which makes ValueLine leave out the gain.
        nextSkillUpgradeInfo = AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(skill.id, skillLevel + 1, out var next) ? next : null;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // Only the effect is attached here, and it starts on the press without waiting for the
        // server's result. The request itself is sent by RoleSkillLearn.
        if (element.key is "btn_learn" or "btn_learnAll")
            button.OnClick.Add(PlayLevelUp);
    }

    protected override void Bind(DataBind element)
    {
        var before = skill.precedingTechList ?? [];
        switch (element.key)
        {
            case "skillIcon":
                element.SetIcon(skill.iconId);
                break;
            case "skillName":
                element.SetLocalized(skill.name);
                break;
            case "skillInfo1" or "skillInfo2" or "skillInfo3":
                element.SetLocalized(skill.description);
                break;
            case "num_beforeLv":
                element.SetText(skillLevel);
                break;
            case "num_afterLv":
                element.SetText(skillLevel + 1);
                break;
            case "panel_nextLv":
                // A skill at its top level has no next level to point at: it read "3 ▶ 4 / 3".
                element.SetActive(skillLevel < skill.maxPoints);
                break;
            case "text_lvlMax":
                element.SetText(skill.maxPoints);
                break;
            case "progressBar_Plus":
                // The cast comes before the division, which would otherwise drop the fraction:
                // level 1 of 4 gives 0.25, not 0. The lower bound of 1 keeps a skill with no
                // points from dividing by zero.
                var share = (float)skillLevel / Math.Max(1, skill.maxPoints);
                element.Slider.MaxValue = 1;
                element.Slider.Value = share;
                break;
            case "upgradeComplete":
                // Binding is where the node becomes known; PlayLevelUp does nothing until this has
                // run.
                levelUpParticle = element.Node;
                break;
            case "num_Plus":
                element.SetText(ValueLine(currentSkillUpgradeInfo, nextSkillUpgradeInfo));
                break;
            default:
                BindNeed(element, before);
                break;
        }
    }

    protected override void StartEnd()
    {
        ShowLearnButtons();
        isFirstOpen = false;
    }

    private static void RefreshAll()
    {
        SetHeroInfoSkillPoints();
        ViewHeroSkillLogic.RefreashDialog();
        // The mapper is static and is filled by ViewHeroSkillList, so each tree is checked for
        // being live before it is refreshed.
        foreach (var tree in ViewHeroSkillLogic.skillTreeMapper.Values)
            tree.Live()?.TechTreeRefresh();
    }

    /// <summary>
    /// The value is the second entry of buffList, after the buff's id. A missing or unreadable
    /// entry counts as 0, and the invariant culture keeps the decimal point independent of the
    /// player's locale.
    /// </summary>
    private static float Parse(Techupgrade row) =>
        float.TryParse(row.buffList?.ElementAtOrDefault(1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Percent(float value) => AGameTools.FloatToPercentString(value, 1);

    private void BindNeed(DataBind element, List<string> before)
    {
        // Keys count from 1 and the list from 0. With two preceding skills, panel_unlock1 and
        // panel_unlock2 show while 3 and 4 are hidden. The root marker "ture" is no skill, so it
        // gets neither a panel nor an icon.
        foreach (var n in Enumerable.Range(1, 4))
        {
            if (element.key == $"panel_unlock{n}")
                element.SetActive(before.Count >= n && before[n - 1] != "ture");
            else if (element.key == $"demandSkillIcon{n}" && before.Count >= n && before[n - 1] != "ture"
                && ADataAtlasManager.GetDataWithTypeById<Tech>(before[n - 1]) is { } need)
                element.SetIcon(need.iconId);
        }
    }

    /// <summary>Without a point to spend, neither button does anything.</summary>
    private void ShowLearnButtons()
    {
        foreach (var key in new[] { "btn_learn", "btn_learnAll" })
            AGameTools.MakeButtonGrayOrNormal(this[key].Button, gray: userInfo.leftSkillPoints < 1);
    }

    private void PlayLevelUp()
    {
        if (levelUpParticle.Live() is not { } effect)
            return;
        // Switching the node off first lets the effect start again on a second press while it is
        // still active.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
