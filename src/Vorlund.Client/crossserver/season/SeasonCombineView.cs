/*
 * Draws the merge from the record the controller keeps, and asks for the player's choice through
 * the same controller. Fill takes in the data: it runs at opening, on a push through the
 * controller's refreshCall and after an accepted request, and it settles the selection before the
 * button and the lists are drawn from it. A click on a target only moves the selection and
 * redraws. The static instance lets the controller's countdown and late callbacks reach the open
 * dialog.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>
/// The merge of servers: before it, the servers that are merged and the targets to choose from, with the player's request and
/// the leader's choice for the alliance; after it, which servers went where. Its countdown runs to the merge, then to the season.
/// </summary>
public sealed class SeasonCombineView : UIViewDataBind
{
    public const string DialogName = "Season_serverCombine";

    private const string ApplyIcon = "anniulv", CancelIcon = "anniuhong";
    private const int Scrolled = 4;

    public static SeasonCombineView? instance;

    public Dialog thisDialog = null!;
    public Label m_timeTxt = null!, m_beCombineSersTxt = null!, m_applyBtnTxt = null!;
    public Node firstPanel = null!, elsePanel = null!, applyFoot = null!;
    public Button m_applyBtn = null!, m_allianceApplyBtn = null!;
    public Image? m_applyBtnImg;
    public Node toCombineSerList1 = null!, beCombineSerList2 = null!, toCombineSerList2 = null!;
    public Label m_combineRuleTxt = null!, m_combineDataRegularTxt = null!;
    public Node? leftArrow, rightArrow;
    public ScrollView? serverScroll;
    public RowLayout m_beCombineGroup = null!;
    public Template? cellTemplate;
    public int leftSpace, intervalSpace;
    public SeasonCombineData? seasonCombineData;
    /// <summary>
    /// Stays -1 until the first Fill picks a target; after that a push leaves it alone, so the
    /// player's click survives a refresh.
    /// </summary>
    public int selcetIndex = -1;
    public string selectServerId = "", timeStr = "";

    private static SeasonCombineController Controller => SeasonCombineController.Instance;

    /// <summary>The margin and gap of the merged servers' row: a few servers sit apart in the middle, more fill it and scroll.</summary>
    public static (int Left, int Gap) Spacing(int servers) => servers switch
    {
        2 => (145, 210),
        3 => (40, 100),
        _ => (0, 60),
    };

    public void ShowTime(long seconds)
    {
        timeStr = VLTime.SecondsAsFormattedString(seconds, showZeroHour: true);
        m_timeTxt.Text = timeStr;
    }

    public void Fill()
    {
        if (Controller.seasonCombineData is not { } data)
        {
            Close();
            return;
        }

        seasonCombineData = data;
        var before = data.seasonStage == 0;
        firstPanel.SetActive(before);
        elsePanel.SetActive(!before);
        // The first pick is the server already asked for, else the first target whose state is not
        // 0, else the first of all. Without a request, states 0, 0, 1 give index 2; with all at 0,
        // FindIndex returns -1 and Max makes it 0.
        if (selcetIndex == -1)
            selcetIndex = data.mySelectSerIndex != -1 ? data.mySelectSerIndex : Math.Max(0, data.toCombineSers.FindIndex(server => server.serverState != 0));
        // An empty list, or one shorter than the kept index, gives an empty id, on which OnApply
        // returns without asking.
        selectServerId = selcetIndex < data.toCombineSers.Count ? data.toCombineSers[selcetIndex].serverId : "";
        m_beCombineSersTxt.Text = before ? "" : string.Join(", ", data.beCombineSers.Select(server => server.serverName));
        m_combineRuleTxt.Text = (before ? Controller.seasonSerCombRule1 : Controller.seasonSerCombRule2).ToI18NString();
        m_combineDataRegularTxt.Text = Controller.seasonSerCombDataRegular.ToI18NString();
        // Once the merge is done nothing is left to ask for, and the footer goes with its buttons, where it stood an empty band.
        applyFoot.SetActive(before && data.toCombineSers.Count > 0);
        DrawApplyButton();
        DrawServers();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        m_applyBtnImg ??= m_applyBtn.Node.GetComponent<Image>();
        AGameTools.AddListener(m_applyBtn, OnApply);
        AGameTools.AddListener(m_allianceApplyBtn, OnAllianceApply);
        Controller.refreshCall = Fill;
        serverScroll?.OnValueChanged.Add(position => FollowArrows(position.X));
        WhenDestroyed(Hidden);
    }

    protected override void StartEnd()
    {
        Fill();
        if (GameTimerManager.GetTimer(SeasonCombineController.TimerType, SeasonCombineController.TimerType) is { } timer)
            ShowTime((long)Math.Max(0, timer.leftSeconds));
    }

    private void DrawApplyButton()
    {
        // Fill leaves the selection at 0 or more, so with no request on record, index -1, this is
        // false and the button offers to apply.
        var applied = seasonCombineData!.mySelectSerIndex == selcetIndex;
        m_applyBtnTxt.Text = (applied ? Controller.cancelApply : Controller.apply).ToI18NString();
        SoldierHelper.SetIcon(m_applyBtnImg, applied ? CancelIcon : ApplyIcon);
        // Green and red faces write their labels in white, as the kit's do; the amber one it replaces writes in ink.
        m_applyBtnTxt.Color = Color.White;
    }

    private void DrawServers()
    {
        var data = seasonCombineData!;
        if (data.seasonStage == 0)
        {
            BuildMergedRow(data.beCombineSers);
            FillCells(toCombineSerList1, data.toCombineSers, selcetIndex, OnSelect);
        }
        else
        {
            // No cell has index -1 and a null callback disables the cells' buttons, so the merged
            // servers are only for show.
            FillCells(beCombineSerList2, data.beCombineSers, -1, null);
            FillCells(toCombineSerList2, data.toCombineSers, selcetIndex, OnSelect);
        }
    }

    private static void FillCells(Node list, List<SeasonServer> servers, int selected, Action<int>? onSelect) =>
        GameUtility.SetList<SeasonServerCell>(servers.Count, list, list.Children[0], (cell, index) => cell.SetData(servers[index], selected, onSelect));

    private void BuildMergedRow(List<SeasonServer> servers)
    {
        (leftSpace, intervalSpace) = Spacing(servers.Count);
        m_beCombineGroup.Padding = new Insets(leftSpace, 0, leftSpace, 0);
        m_beCombineGroup.Spacing = intervalSpace;
        // The cells are made anew at each draw, also after a click on a target, since OnSelect
        // redraws both lists; without this the row would grow each time.
        m_beCombineGroup.Node.DestroyChildren();
        if (cellTemplate is not null)
        {
            foreach (var server in servers)
                cellTemplate.Instantiate(m_beCombineGroup.Node).Require<SeasonServerCell>().SetData(server, -1, null);
        }

        var scrolls = servers.Count >= Scrolled;
        leftArrow?.SetActive(false);
        rightArrow?.SetActive(scrolls);
        if (serverScroll is not null)
            serverScroll.Horizontal = scrolls;
    }

    private void FollowArrows(float position)
    {
        // Arrows matter only in the row shown before the merge. The position is read as running
        // from 0 to 1, and 0.001 of slack at either end hides the arrow there despite rounding.
        if (seasonCombineData is not { seasonStage: 0 } data || data.beCombineSers.Count < Scrolled)
            return;
        leftArrow?.SetActive(position > 0.001f);
        rightArrow?.SetActive(position < 0.999f);
    }

    private void OnSelect(int index)
    {
        if (seasonCombineData is not { } data || index < 0 || index >= data.toCombineSers.Count)
            return;
        (selcetIndex, selectServerId) = (index, data.toCombineSers[index].serverId);
        DrawApplyButton();
        DrawServers();
    }

    private void OnApply()
    {
        if (seasonCombineData is not { } data || selectServerId.Length == 0)
            return;
        // This and the server's id are held in locals, so that the answer acts on what the
        // question named even if a push or a click changes the fields meanwhile.
        var cancel = data.mySelectSerIndex == selcetIndex;
        var question = AGameTools.GetStringContentFormat(cancel ? Controller.cancelApplyTip : Controller.sureApplyTip, selectServerId);
        var server = selectServerId;
        // AllayAseasonServer takes 1 to withdraw and 0 to apply. Its callback waits for a result
        // of 0, by when this dialog may be gone, so it looks up the live instance.
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(question, "determine", "cancel",
            () => Controller.AllayAseasonServer(cancel ? (byte)1 : (byte)0, server, () => instance.Live()?.Fill()));
    }

    private void OnAllianceApply()
    {
        // The member dialog's invitation reads this id, so it is stored before the request whose
        // callback opens that dialog.
        ANetModulesDataAtlas.userInfo.condidateServerCombineId = selectServerId;
        UnionInfo.SendGetSeasonServerAllianceMemberList(() => DoModule(SeasonCombineController.MembersModule));
        if (ANetModulesDataAtlas.userInfo.unionId == 0)
            ACustomExpression.ShowView("allianceJoinView", "default");
    }

    private void Hidden()
    {
        // Delegates are equal when target and method match, so a refresh that another view has set
        // since is kept.
        if (Controller.refreshCall == Fill)
            Controller.refreshCall = null;
        Controller.RereshSeasonDataFromSer();
    }
}
