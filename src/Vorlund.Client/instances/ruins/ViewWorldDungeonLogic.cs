/*
 * Lists the Ruins rows as difficulty cells and sends the request that begins a run. StartBegin and
 * RefreshView both go through Begin, which takes the entrance and its troop, and then Draw, which
 * fills the cells; OnPowerKnown repeats only the power part. FillCells pairs each row with its
 * unlock state and hands it to a WorldDungeonCell, which keeps the view as owner to read the
 * troops' total power. A cell's start button leads to ViewRuinsMapLogic.RuinsChallenge, and the
 * reply handled there closes this chooser and opens the run view.
 */
namespace Vorlund.Client.Instances;

/// <summary>
/// The entrance of the ruins: the troops there with their power and state, the challenges left, and a cell for every
/// difficulty that starts a run, or opens the run view while a run is open.
/// </summary>
public sealed class ViewWorldDungeonLogic : RuinsTroopsView
{
    public static ViewWorldDungeonLogic? instance;

    public List<WorldDungeonCell> worldDungeonCell = [];
    public Ruinsposition? ruin;
    public List<Ruins> ruinsBaseData = [];
    public readonly List<WorldDungeon_CellInfo> myInfos = [];

    public static void RefreshView()
    {
        if (instance.Live() is not { } view)
            return;
        view.Begin();
        view.RefreshDataBind();
        view.Draw();
    }

    protected override void OnCreate()
    {
        // Read once and kept for each later refresh; taken before base.OnCreate, so whatever that
        // call starts already finds the rows.
        ruinsBaseData = [.. ADataAtlasManager.GetRows<Ruins>()];
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        GetDataBind("btn_box")?.OnClick(() => { });
        GetDataBind("more_btn")?.OnClick(OnMoreClicked);
        Begin();
    }

    /// <summary>
    /// Left empty so that the base version does not run for this view's buttons; their clicks are
    /// set in StartBegin and by the cells.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "num_cishu")
            element.SetText(ANetModulesDataAtlas.challengeTimes);
    }

    protected override void StartEnd() => Draw();

    /// <summary>
    /// Only the power colours are redone. A full fill would run ShowLock again, which turns the
    /// animator off once no unlock is waiting and so would cut the animation short.
    /// </summary>
    protected override void OnPowerKnown() => FillCells(powerOnly: true);

    private void Begin()
    {
        instance = this;
        ruin = Entrance is WorldDungeon entrance ? ADataAtlasManager.GetDataWithTypeById<Ruinsposition>(entrance.fixedID) : null;
        TakeTroop(logMissing: false);
    }

    private void Draw()
    {
        ShowTroopState();
        FillCells(powerOnly: false);
    }

    private void FillCells(bool powerOnly)
    {
        myInfos.Clear();
        // A difficulty missing from difficultyUnlock gets 0 and so counts as locked.
        foreach (var row in ruinsBaseData)
            myInfos.Add(new WorldDungeon_CellInfo(row, ANetModulesDataAtlas.difficultyUnlock.GetValueOrDefault(row.Type)));
        // Cells and rows are matched by position and the shorter list ends the pairing: a surplus
        // row is not shown, and a surplus cell is left untouched.
        foreach (var (cell, info) in worldDungeonCell.Zip(myInfos))
            cell.SetData(info, powerOnly, this);
    }
}

/// <summary>A difficulty of the ruins, and whether it is unlocked (1) or not (0).</summary>
public sealed record WorldDungeon_CellInfo(Ruins ruinsInfo, int lockInfo);

/// <summary>One difficulty of the chooser: its name, the power it suggests, its rewards, and its lock or start button.</summary>
public sealed class WorldDungeonCell : Component
{
    public int showMaxItemCount = 4;
    public Label m_name = null!, m_suggest = null!;
    public List<Image> rewardIcon = [], rewardIconBg = [];
    public List<Label> rewardCount = [], faceValue = [];
    public List<Node> faceBg = [];
    public Button m_btn = null!;
    public Node? m_lock;
    public WorldDungeon_CellInfo? m_info;
    private ViewWorldDungeonLogic? owner;

    public void SetData(WorldDungeon_CellInfo info, bool powerOnly, ViewWorldDungeonLogic chooser)
    {
        (m_info, owner) = (info, chooser);
        var row = info.ruinsInfo;
        // Equal power counts as enough, in step with the test in StartRun: for a suggested 5000, a
        // total of 5000 is "good" and starts at once, while 4999 is "bad" and asks first.
        m_suggest.Text = GameUtility.SetStringColor(Amounts.Format(row.power),
            RichTextUtils.KitHex(chooser.totalSoliderPower < row.power ? "bad" : "good"));
        if (powerOnly)
            return;

        ShowRewards(row);
        m_name.Text = row.RuinsName.ToI18NString();
        ShowLock(info);
        m_btn.Node.SetActive(info.lockInfo == 1);
        m_btn.OnClick.Set(StartRun);
    }

    private void ShowLock(WorldDungeon_CellInfo info)
    {
        if (!m_lock.Exists())
            return;
        var animator = GetComponent<Animator>();
        var user = ANetModulesDataAtlas.userInfo;
        // The newly unlocked difficulty shows its lock whatever lockInfo says, so the animation
        // has it to play on. RuinsUnlockShown is called even if the cell has no animator.
        if (user.waitShowUnlock_Ruins && info.ruinsInfo.Type == user.maxUnlocked_Ruins)
        {
            m_lock.SetActive(true);
            if (animator is not null)
            {
                animator.Enabled = true;
                animator.Play("unlock");
            }
            user.RuinsUnlockShown();
            return;
        }

        animator?.Enabled = false;
        m_lock.SetActive(info.lockInfo == 0);
    }

    private void ShowRewards(Ruins row)
    {
        // No reward list counts as zero. With the limit at 4, six rewards show the first four, and
        // two rewards switch slots 0 and 1 on and slots 2 and 3 off.
        var shown = Math.Min(row.Reward?.Count ?? 0, showMaxItemCount);
        for (var i = 0; i < Math.Min(showMaxItemCount, rewardIconBg.Count); i++)
        {
            rewardIconBg[i].Node.SetActive(i < shown);
            // A reward must split into exactly three parts, of which the first is not used:
            // "1:205:30" shows item 205 with the count 30.
            if (i < shown && row.Reward![i].Split(':') is [_, var id, var count])
                ShowReward(i, id, count);
        }
    }

    private void ShowReward(int i, string id, string count)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is not { } item)
            return;
        // Only rewardIconBg bounds the loop in ShowRewards, so the other lists may be shorter and
        // are read with ElementAtOrDefault.
        AGameTools.SetImageSprite(rewardIcon.ElementAtOrDefault(i), item.iconId);
        if (CommonItemRewardCell.QualityOf(item) is { } quality)
        {
            AGameTools.SetImageSprite(rewardIconBg[i], RobotChipGetView.FrameOf(item));
            AGameTools.SetImageSprite(faceBg.ElementAtOrDefault(i)?.GetComponent<Image>(), quality.title);
        }
        rewardCount.ElementAtOrDefault(i).Live()?.Text = count;
        AGameTools.SetFaceValue(item, faceValue.ElementAtOrDefault(i), faceBg.ElementAtOrDefault(i));
        var button = rewardIconBg[i].Node.GetComponent<Button>();
        button?.OnClick.Set(() => AUIManager.ShowItemMoreInfoDialog(id, count, Dialog.DefaultState, AGameConst.ItemType.props));
    }

    /// <summary>Opens the open run, or starts one: at once with enough power, after a question without.</summary>
    private void StartRun()
    {
        if (m_info is not { } info)
            return;
        // An open run is tested before the challenges left, so it can be entered again even when
        // none remain.
        if (ANetModulesDataAtlas.roleCopys is not null)
        {
            AUILogic.ShowViewInState(ViewRuinsLogic.DialogId);
            return;
        }
        if (ANetModulesDataAtlas.challengeTimes < 1)
        {
            AGameTools.ShowTip("atlas_mechLaboratory_explore_limit");
            return;
        }

        // The level is copied before the question appears, so a SetData call while the dialog is
        // open cannot change which difficulty the answer starts.
        var level = info.ruinsInfo.Type;
        // If the chooser is gone the power counts as 0, and a row that suggests more than that
        // leads to the question.
        if ((owner.Live()?.totalSoliderPower ?? 0) >= info.ruinsInfo.power)
            Begin(level);
        else
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("atlas_mechLaboratory_explore_low_power".ToI18NString(), "ok", "cancel",
                () => Begin(level), templateName: "generalTips_yesORno");
    }

    /// <summary>
    /// Sends only the request. On a result of 0, ChallengeHandlerEvent swaps the chooser for the
    /// run view; on any other result it returns and the chooser stays open.
    /// </summary>
    private static void Begin(int level) => ViewRuinsMapLogic.RuinsChallenge(RuinsType.GET_BEGAIN_CHALLENGE, level);
}
