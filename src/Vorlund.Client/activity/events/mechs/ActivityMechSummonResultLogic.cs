namespace Vorlund.Client.Activities;

/// <summary>
/// The results of a summon: a summoning that plays once, then the goods drawn revealed one or five at a time. It stays open
/// across draws, and each new draw plays again; the skip shows the goods at once.
/// </summary>
public sealed class ActivityMechSummonResultLogic : UIViewDataBind
{
    public const string Summoning = "zhaomu";
    public const string RevealOne = "mechSummoningProcess1", RevealFive = "mechSummoningProcess5";
    private const string RightToLeft = "ARA";

    public static ActivityMechSummonResultLogic? instance;
    public static MechSummonInfo? activityInfo;

    public Node btn_jump = null!, btn_close = null!;
    public Node zhaomu = null!, panel_1 = null!, panel_5 = null!;

    public Animator? animation_1, animation_5, m_armature;
    public int _type;

    public bool isShowing => (m_armature?.IsPlaying ?? false) || (animation_1?.IsPlaying ?? false) || (animation_5?.IsPlaying ?? false);

    public void RefreshDialog() => DrawAgain();

    public void RefreshDialog(int actId)
    {
        if (activityInfo?.id == actId)
            RefreshDialog();
    }

    /// <summary>One draw: the summoning, then the one good.</summary>
    public void StartAnimStep1_1()
    {
        _type = 1;
        Begin(StartAnimStep1_1_End);
    }

    /// <summary>Five draws: the summoning, then the five goods.</summary>
    public void StartAnimStep1_100()
    {
        _type = 5;
        Begin(StartAnimStep1_100_End);
        animation_1?.Play(Clip(RevealOne), 1);
    }

    public void StartAnimStep1_1_End() => Reveal(panel_1, animation_1, RevealOne);

    public void StartAnimStep1_100_End() => Reveal(panel_5, animation_5, RevealFive);

    /// <summary>Shows the goods at once, without the rest of the summoning.</summary>
    public void Skip()
    {
        if (_type == 1)
            EndAnimStep1_1();
        else
            EndAnimStep1_100();
    }

    /// <summary>
    /// The one good's reveal goes to its end rather than stopping where it is: a skip while the good grew in left it shrunk,
    /// with its count too small to read.
    /// </summary>
    public void EndAnimStep1_1()
    {
        StopSummoning();
        ResetAnimations();
        animation_5?.Stop();
        animation_1?.Play(Clip(RevealOne), 1);
        UpdateRewards();
    }

    public void EndAnimStep1_100()
    {
        StopSummoning();
        ResetAnimations();
        animation_5?.Play(Clip(RevealFive), 1);
        UpdateRewards();
    }

    /// <summary>Once the goods are shown, the dialog may close.</summary>
    public void ResetAnimations()
    {
        btn_jump.SetActive(false);
        btn_close.SetActive(true);
    }

    /// <summary>The goods of the last draw: one on the first panel, five on the second; any other number shows neither.</summary>
    public void UpdateRewards()
    {
        var items = ActivityMechSummonLogic.mechSummonItemList;
        if (activityInfo is null || items.Count == 0)
            return;
        panel_1.SetActive(items.Count == 1);
        panel_5.SetActive(items.Count == ActivityMechSummonLogic.Boxes);
        var shown = items.Count == 1 ? panel_1 : items.Count == ActivityMechSummonLogic.Boxes ? panel_5 : null;
        if (shown is null)
            return;
        var tiles = shown.GetComponentsInChildren<NewItemReward>(includeInactive: true);
        for (var slot = 0; slot < tiles.Count && slot < items.Count; slot++)
            tiles[slot].Init(items[slot].id, items[slot].count.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        animation_1 = panel_1.GetComponent<Animator>();
        animation_5 = panel_5.GetComponent<Animator>();
        m_armature = zhaomu.GetComponent<Animator>();
        btn_jump.GetComponent<Button>()?.OnClick.Add(Skip);
        btn_close.GetComponent<Button>()?.OnClick.Add(() => AUIManager.CloseDialog(ActivityMechSummonLogic.ResultsView));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityMechSummonDoHandler += RefreshDialog;
        ANotifications.onActivityDetailInfo_ById_Change += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityMechSummonDoHandler -= RefreshDialog;
        ANotifications.onActivityDetailInfo_ById_Change -= RefreshDialog;
        activityInfo = null;
        ResetAnimations();
        base.OnDisable();
    }

    protected override void StartBegin() => activityInfo = ActivityMechSummonLogic.Record();

    protected override void Bind(DataBind element) => ActivityMechSummonLogic.BindDrawKeys(element, activityInfo);

    private static string Clip(string name) => ALocalizeManager.Instance.IsRtl ? name + RightToLeft : name;

    private void Begin(Action whenSummoned)
    {
        btn_jump.SetActive(true);
        btn_close.SetActive(false);
        panel_1.SetActive(false);
        panel_5.SetActive(false);
        animation_1?.Stop();
        animation_5?.Stop();
        StopSummoning();
        zhaomu.SetActive(true);
        if (m_armature is null)
        {
            whenSummoned();
            return;
        }

        summoned = whenSummoned;
        m_armature.Completed += OnSummoned;
        m_armature.Play(Summoning);
    }

    private Action? summoned;

    private void OnSummoned(Clip clip)
    {
        var then = summoned;
        StopSummoning();
        then?.Invoke();
    }

    private void StopSummoning()
    {
        summoned = null;
        if (m_armature is not null)
        {
            m_armature.Completed -= OnSummoned;
            m_armature.Stop();
        }

        zhaomu.SetActive(false);
    }

    private void Reveal(Node panel, Animator? reveal, string clip)
    {
        zhaomu.SetActive(false);
        panel.SetActive(true);
        reveal?.Play(Clip(clip));
        UpdateRewards();
    }
}

/// <summary>At the end of the reveal, lets the results dialog close.</summary>
public sealed class SummonResults_Animation : Component
{
    public void AnimatonEnd() => ActivityMechSummonResultLogic.instance.Live()?.ResetAnimations();
}
