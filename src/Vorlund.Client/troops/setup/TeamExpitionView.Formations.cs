/*
 * Tracks the chosen formation and feeds its effect into the march power. SelectFormation and
 * TurnFormation set the index, then ShowTheFormation marks the choice and AlertByFormationChange
 * works out the bonus against the target. ReCalculateFormationAlert then asks the calculator for
 * buffs, unless it already holds those of this formation. The power is recomputed in
 * RefreshCapAndWeight once calculateFormation is set, so until the answer comes the previous
 * figure stays.
 */
namespace Vorlund.Client.Troops;

// The choice among the formations, and what it does to the power.
public sealed partial class TeamExpitionView
{
    public List<FormationTeam> m_formationTeams = [];
    public Button leftFormBtn = null!, rightFormBtn = null!, m_expeditionDetailBtn = null!;
    public Label m_currFormationName = null!;
    public Node tipAnimator = null!;

    private readonly List<Formation> formationList = FormationRules.All;
    /// <summary>
    /// Counts from 0 into formationList, whereas Controller.ToggleIndex and the recommendation tags
    /// count from 1.
    /// </summary>
    private int selectFormationIndex;
    /// <summary>
    /// The signed share handed to FormationRules.Power: a counter value of 0.1 gives 0.1 when
    /// restraining and -0.1 when restrained.
    /// </summary>
    private float formationAdd;

    /// <summary>The formation that the calculator holds the buffs of.</summary>
    private Formation? calculateFormation;

    public Formation currentFormation { get; private set; } = null!;

    public Formation? TargetFormation { get; private set; }

    /// <summary>What the tutorial points at.</summary>
    public Node? m_guideFormaTran { get; private set; }

    /// <summary>The formation's bonus if it restrains the target's, the same taken off if it is restrained, or 0.</summary>
    public static float FormationAddWithOutTarget(Formation? current, Formation? theirs) =>
        current is null ? 0 : current.Against(theirs) * (current.Counter()?.Value ?? 0);

    /// <summary>Finds the formation that restrains the target's, or selects the one that the target restrains.</summary>
    public Formation? AttachSuitableFormation(bool restrain, bool autoSet)
    {
        if (TargetFormation is not { } theirs)
            return null;

        m_guideFormaTran = rightFormBtn.Node;
        // If several formations match, the last in the list is taken.
        var index = formationList.FindLastIndex(row => restrain ? row.Restrains(theirs) : theirs.Restrains(row));
        if (index < 0)
            return null;
        // The index moves only for a formation that the target restrains. With restrain set, the
        // match is just returned, and autoSet shows the current choice again.
        if (!restrain)
            selectFormationIndex = index;
        if (autoSet)
            ShowTheFormation();
        return formationList[index];
    }

    public void PlayFormationTipAnim()
    {
        // Switching the node off first makes it become active anew, even if the last tip is still
        // showing.
        tipAnimator.SetActive(false);
        tipAnimator.SetActive(true);
    }

    private void SetFormations()
    {
        // Zip stops at the shorter list, so a surplus team or formation is left unpaired.
        foreach (var (team, formation) in m_formationTeams.Zip(formationList))
            team.SetCell(formation);
        SelectFormation(IsInTutorial ? null : GameConfig.UsedFormation);
    }

    private void SelectFormation(string? formationId)
    {
        // A null or unknown id gives -1 from FindIndex, which Max turns into the first formation.
        selectFormationIndex = Math.Max(0, formationList.FindIndex(row => row.id == formationId));
        ShowTheFormation();
    }

    private void TurnFormation(int step)
    {
        // Adding the count keeps the remainder from being negative: with 4 formations, a step of
        // -1 from 0 gives 3, and a step of 1 from 3 gives 0. The list must not be empty.
        selectFormationIndex = (selectFormationIndex + step + formationList.Count) % formationList.Count;
        ShowTheFormation();
    }

    private void ShowTheFormation()
    {
        foreach (var (index, team) in m_formationTeams.Index())
        {
            team.Node.SetActive(index == selectFormationIndex);
            team.SetToggle(index == selectFormationIndex);
        }
        Controller.ToggleIndex = selectFormationIndex + 1;
        AlertByFormationChange(formationList[selectFormationIndex]);
    }

    private void UpdateRecommendFormation()
    {
        foreach (var (index, formation) in formationList.Index())
            GetDataBind($"tag_tuijian{index + 1}")?.SetActive(formation.Restrains(TargetFormation));
    }

    private void AlertByFormationChange(Formation formation)
    {
        currentFormation = formation;
        // Must be set before ReCalculateFormationAlert, which may compute the power at once.
        formationAdd = FormationAddWithOutTarget(formation, TargetFormation);
        if (formation.Counter() is { } counter)
        {
            var (word, color) = formation.Against(TargetFormation) switch
            {
                > 0 => ("restrain".ToI18NString(), RichTextUtils.KitHex("good")),
                < 0 => ("restrained".ToI18NString(), RichTextUtils.KitHex("bad")),
                _ => ("", RichTextUtils.KitHex("text")),
            };
            var text = $"{counter.Name}+{(int)(counter.Value * 100)}% {word} ";
            m_currFormationName.Text = RtlTextUtil.CreateColorLabel($"<color=#{color}>", text);
        }
        ReCalculateFormationAlert();
        PlayFormationTipAnim();
    }

    private void ReCalculateFormationAlert()
    {
        // The buffs in the calculator still apply, so the totals can be refreshed without another
        // request.
        if (calculateFormation == currentFormation)
        {
            RefreshCapAndWeight();
            return;
        }

        // The answer replaces the calculator's buffs, also if the player has turned back to the last formation by then.
        calculateFormation = null;
        // A zero RealTargetPosition counts as not set, and the target tile of the dialogs is used.
        // OnDisable puts it back to zero.
        var tile = ANetModulesDataAtlas.RealTargetPosition is var real && real != Vector2.Zero ? real : MarchDialogs.TargetTile;
        CalculateArmyPowerController.GetArmyBuffBaseInfo(currentFormation.id, (int)tile.X, (int)tile.Y, () =>
        {
            calculateFormation = currentFormation;
            // The answer can arrive after the screen is gone, when its labels must not be touched.
            if (!IsDestroyed)
                RefreshCapAndWeight();
        });
    }

    private void ShowFormationDetail()
    {
        Controller.FortDetailOpenType = TeamExpitionController.ForMarch;
        Controller.SavedExpeditionCall = SelectFormation;

        // The dialog fills the calculator with the buffs of whichever formation it shows.
        AUILogic.ShowView(FormationDetailView.ViewId).AddClosed(_ => this.Live()?.AboutBuffAddition());
    }
}
