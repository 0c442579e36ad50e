namespace Vorlund.Client.Troops;

/// <summary>Edits the presets as a list of all troops at home.</summary>
public sealed class ForceFormationView : SoldierListView
{
    public static ForceFormationView? instance;

    public Button m_saveBtn = null!, m_addCapcity = null!;

    protected override int FirstToggleIndex => 1;

    /// <summary>Lists the troops with the given counts, or with those of the stored preset.</summary>
    public void RefreshSoldiers(IEnumerable<ExpeditionSoldier>? given = null)
    {
        marchCountMax = ANetModulesDataAtlas.CurrentCity!.maxMarchCount;
        ListCandidates(Controller.CandidateArmyList, given ?? FormationPresets.Fitted(toggleIndex));
    }

    public override void OneKeyConfig(bool weightFirst)
    {
        // The fills take their capacity from the type of the last march, which may have been a rally.
        Controller.SetExpeditionType(ExpeditionType.Expedition_Other);
        RefreshSoldiers(RowsOf(weightFirst ? Controller.AutoConfigForCollection(0, null) : Controller.AutoConfigForBattle2(null)));
    }

    public void SendSaveFormationInfo() => FormationPresets.Save(toggleIndex, soldierListTotal);

    protected override void StartBegin()
    {
        (instance, toggleIndex) = (this, FirstToggleIndex);
        RefreshSoldiers();
        RigistEvent();
        m_saveBtn.OnClick.Add(SendSaveFormationInfo);
        m_addCapcity.OnClick.Add(MarchDialogs.AddSoldiersCapacity);
    }

    protected override void OnToggleChosen() => RefreshSoldiers();

    protected override void OnMarchMaxCountChanged() => RefreshSoldiers();

    protected override void RefreshCapAndWeight()
    {
        base.RefreshCapAndWeight();
        m_armyWeightTxt.Text = $"{totalWeight}";
        m_armyPower.Text = $"{totalBasePower}";
    }
}
