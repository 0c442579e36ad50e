namespace Vorlund.Client.Alliances;

/// <summary>
/// One office level at a time: its picture, name, what it gives and its award, with a point for each level and arrows to
/// the levels below and above. From the player's own profile it also leads to the office panel.
/// </summary>
public sealed class MilitaryRankDetailView : UIViewDataBind
{
    public const string DialogName = "allianceMilitaryRank_details";

    public Dialog thisDialog = null!;
    public Image m_iconImg = null!;
    public Label m_nameTxt = null!, m_miliPowerName = null!;
    public Button m_goBtn = null!, m_lefetBtn = null!, m_rightBtn = null!, m_closeBtn = null!;
    public Node m_rightTxts = null!, m_points = null!;
    public UQVSimpleListView m_miliAwardsView = null!;
    public int minAwardLevel, maxAwardLevel;
    public MilitaryRank? currMilitary;
    public AllianceMilitary? tempMilitary;
    public bool hasPre, hasNext;

    private static MilitaryRankController Controller => MilitaryRankController.GetInstance();

    public void GotoUplevel()
    {
        AUIManager.CloseDialog("hero_info");
        AUIManager.CloseDialog(DialogName);
        DoModule(ANetModulesDataAtlas.userInfo.unionId != 0 ? "p_allianceMilitarySend" : "alliance_join");
    }

    public void PreMilitary() => Browse(-1);

    public void NextMilitary() => Browse(1);

    /// <summary>Claims the shown level's award; the office is read again once the claim is answered.</summary>
    public void OnGetAward()
    {
        if (tempMilitary is null)
            return;
        MilitaryRankController.GetTheMilitaryAward(tempMilitary.level, null);
        currMilitary?.UpdateCall += () => currMilitary = Controller.CurrMilitary;
    }

    /// <summary>The lowest and the highest of the shown level and the levels whose awards wait.</summary>
    public void MathchAwardState()
    {
        if (Controller.hasntGetAwardIds is not { } waiting || tempMilitary is null)
            return;
        var levels = waiting.Where(level => level != 0).Append(tempMilitary.level).ToList();
        (minAwardLevel, maxAwardLevel) = (levels.Min(), levels.Max());
    }

    protected override void StartEnd()
    {
        thisDialog = Dialog;
        currMilitary = Controller.CurrMilitary;
        hasPre = currMilitary?.preMilitary is not null;
        hasNext = currMilitary?.nextMilitary is not null;
        tempMilitary = currMilitary?.military;
        Init();
    }

    private void Init()
    {
        if (currMilitary?.military is null || tempMilitary is null)
            return;
        AGameTools.AddListener(m_goBtn, GotoUplevel);
        AGameTools.AddListener(m_lefetBtn, PreMilitary);
        AGameTools.AddListener(m_rightBtn, NextMilitary);
        AGameTools.AddListener(m_closeBtn, Close);
        InitBasic();
        SetAwardGrid();
        AdaptLeftRightArrow();
    }

    private void InitBasic()
    {
        var row = tempMilitary!;
        SoldierHelper.SetIcon(m_iconImg, row.icon);
        m_nameTxt.Text = row.name.ToI18NString();
        m_miliPowerName.Text = $"{row.name.ToI18NString()}: {"office_privilege".ToI18NString()}";
        ShowEffects(m_rightTxts, row);
        if (m_points.Children.FirstOrDefault() is { } point)
        {
            var levels = Controller.AllMilitarys.Count;
            GameUtility.SetList<Toggle>(levels, m_points, point, (toggle, index) => toggle.IsOn = index == row.level - 1);
        }
        m_goBtn.Node.Parent?.SetActive(false);
        var selected = ANetModulesDataAtlas.selectedTavID;
        if (AUIManager.IsDialogOpen("hero_info") && (selected == 0 || selected == ANetModulesDataAtlas.userInfo.tavId))
            m_goBtn.Node.Parent?.SetActive(true);
    }

    /// <summary>Fills a slot of <paramref name="slots"/> for each effect line of the office, and hides the rest.</summary>
    public static void ShowEffects(Node slots, AllianceMilitary row)
    {
        var lines = MilitaryRank.EffectLines(row);
        foreach (var (index, slot) in slots.Children.Index())
        {
            slot.SetActive(index < lines.Count);
            if (index < lines.Count)
                slot.GetComponentInChildren<Label>(includeInactive: true)?.Text = AllianceMilitaryRankView.EffectText(lines[index]);
        }
    }

    private void SetAwardGrid()
    {
        var rewards = tempMilitary?.reward ?? [];
        m_miliAwardsView.SetData(rewards, (cell, index) => ((IconItemCell)cell).SetCell(rewards[index]), needPosition: false);
    }

    /// <summary>Shows the level one step in <paramref name="step"/>'s direction, and hides the arrow at the end of the offices.</summary>
    private void Browse(int step)
    {
        var level = tempMilitary?.level ?? 0;
        if (ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{level + step}") is { } row)
        {
            tempMilitary = row;
            (hasPre, hasNext) = step < 0 ? (hasPre, true) : (true, hasNext);
            Init();
            if (ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{level + 2 * step}") is not null)
                return;
        }
        (hasPre, hasNext) = step < 0 ? (false, hasNext) : (hasPre, false);
        AdaptLeftRightArrow();
    }

    private void AdaptLeftRightArrow()
    {
        m_lefetBtn.Node.SetActive(hasPre);
        m_rightBtn.Node.SetActive(hasNext);
    }
}
