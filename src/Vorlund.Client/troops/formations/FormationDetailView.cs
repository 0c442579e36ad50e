/*
 * Lets the player look through the formations and save one, either for a march or for the wall.
 * StartEnd reads the mode, the first choice, the march rows and the save delegate from
 * TeamExpitionController, then fills the screen. From then on toggleIndex decides what is shown: a
 * press on a panel goes to Choose, which changes it and calls AlertFormationByToggle to redraw the
 * properties, the panels and the power. SaveFormation hands the chosen id to the delegate.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>Compares the formations, and chooses one for the march being set up or for the city's wall.</summary>
public sealed class FormationDetailView : UIViewDataBind
{
    public const string ViewId = "getWar_FormationSelect";

    private const string WallLesson = "triggerGuide_wallDefence";

    public IUListView m_propListView = null!;
    public Label m_title = null!, m_targetName = null!, m_targetCoordinate = null!, m_targetFormation = null!, m_armyPower = null!;
    public List<FormationTeam> m_formationTeams = [];
    public Button m_saveBtn = null!;

    private readonly List<Formation> formationList = FormationRules.All;
    private TeamExpitionController.FormationSavedDelegate? saveFormationCall;

    /// <summary>The rows of the march screen; null at the wall.</summary>
    private List<ExpeditionSoldier>? soldierListTotal;

    /// <summary>The shown formation, counted from 1.</summary>
    private int toggleIndex;

    /// <summary>
    /// Needs toggleIndex between 1 and the number of formations; the field's initial 0 would index
    /// -1, so StartEnd sets it first.
    /// </summary>
    private Formation currentFormation => formationList[toggleIndex - 1];

    public void AlertFormationByToggle()
    {
        SetTheFormationPropties();
        foreach (var (index, team) in m_formationTeams.Index())
            team.SetToggle(index + 1 == toggleIndex);
        // The power depends on buffs requested for the formation, so it is written in the
        // callback, and only if the view is still there. The wall has no rows and shows no power.
        if (soldierListTotal is { } rows)
            CalculateArmyPowerController.GetArmyBuffBaseInfo(currentFormation.id, 0, 0, () => this.Live()?.ShowPower(rows));
    }

    public void SaveFormation() => CloseAnd(() =>
    {
        saveFormationCall?.Invoke(currentFormation.id);
        ACommonDialogUtils.Instance.ShowInternationalTip("formation_save");
    });

    protected override void StartEnd()
    {
        var controller = TeamExpitionController.GetInstance();
        var isWall = controller.FortDetailOpenType == TeamExpitionController.ForWall;
        var wallFormation = (currentBuilding?["wall"] as Wall)?.formation;
        // FindIndex gives -1 for no match, which becomes 0 and then 1, the first formation. A
        // match at position 2 gives 3.
        toggleIndex = Math.Max(1, isWall ? formationList.FindIndex(row => row.id == wallFormation) + 1 : controller.ToggleIndex);
        soldierListTotal = isWall ? null : controller.soldierListTotal;
        saveFormationCall = controller.SavedExpeditionCall;
        m_title.Text = (isWall ? "Defense_formation" : "formation_details").ToI18NString();
        InitBasic();
        SetFormations();
        AlertFormationByToggle();
        m_saveBtn.OnClick.Add(SaveFormation);
        Tweens.After(0, CheckTriggerGuide);
    }

    private static void CheckTriggerGuide()
    {
        if (!ASceneManager.isInCity || !BGuide.Instance.IsLessonDue(WallLesson))
            return;
        BGuide.Instance.TriggerGuideWallDefence();
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(WallLesson);
    }

    private static void ShowRow(Label value, string? text)
    {
        value.Text = text;
        // Hides the label's parent, and so the whole row, when there is no text.
        value.Node.Parent!.SetActive(text is not null);
    }

    private void InitBasic()
    {
        // Null inside the city and at the wall, which hides the name and formation rows below.
        var target = ASceneManager.isInCity || soldierListTotal is null ? null : MarchDialogs.Target;
        var city = (target as WorldPlayerCity)?.ownplayerInfo;
        // Stays hidden until ShowPower has a figure.
        ShowRow(m_armyPower, null);
        ShowRow(m_targetName, city?.playerName ?? target?.GetName());
        ShowRow(m_targetFormation, city?.formationName ?? FormationRules.Of((target as WorldMonster)?.Monster)?.name.ToI18NString());
        m_targetCoordinate.Text = MarchDialogs.Coordinate(MarchDialogs.TargetTile);
    }

    private void SetFormations()
    {
        // Zip stops at the shorter list. Each handler keeps its own index, so the panel at 0
        // chooses formation 1.
        foreach (var (index, (team, formation)) in m_formationTeams.Zip(formationList).Index())
        {
            team.SetCell(formation);
            team.button.OnClick.Add(() => Choose(index + 1));
        }
    }

    private void Choose(int number)
    {
        // A second press on the shown formation does not ask for its buffs again.
        if (number == toggleIndex)
            return;
        toggleIndex = number;
        AlertFormationByToggle();
    }

    private void ShowPower(List<ExpeditionSoldier> rows) => ShowRow(m_armyPower, $"{FormationRules.Power(rows, 0)}");

    private void SetTheFormationPropties()
    {
        var added = CalculateProperty();
        List<FormationProperty> lines =
        [
            new(FormationProperty.BaseHeader),
            .. currentFormation.properties.Select(property => new FormationProperty(FormationProperty.Value, property)),
            new(FormationProperty.AddedHeader),
            .. added,
        ];
        m_propListView.SetData(lines);
        this["noBonuses"].SetActive(added.Count == 0);
    }

    /// <summary>What the commander's equipment and skills add to the formation, summed by buff.</summary>
    private List<FormationProperty> CalculateProperty()
    {
        // Equipment and skills are joined before grouping, so a buff found in both gives one line:
        // 0.25 and 0.5 become id:0.75, the form that BuffValue.Parse splits for PropertyCell.
        userInfo.GetFormationBuffs(out var worn);
        roleSkillInfo.GetFormationBuffs(out var learned);
        return
        [
            .. from bonus in worn.Concat(learned)
               where $"{bonus.type}" == currentFormation.id
               group NumberOrZero.Float(bonus.value) by bonus.buff.id into values
               select new FormationProperty(FormationProperty.Value, FormattableString.Invariant($"{values.Key}:{values.Sum()}")),
        ];
    }
}
