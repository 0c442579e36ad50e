/*
 * Shows one tier's ranking and rewards, with matchType as the tier on display. OpenView fetches
 * the player's own tier before the view opens; a tab change goes from MatchToogle to RefreshView,
 * which calls Show at once or after the answer. FillAll then copies the controller's data into
 * ranks and rankAwards, from which the two adapters below read through the static instance. A game
 * timer drives the countdown to the next refresh and is removed with the view.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The season's ranking of a tier: the first three apart, the player's own row, the rest, the tier's rewards and the next refresh.</summary>
public sealed class GroupRankView : UIViewDataBind
{
    private const string Unknown = "weizhi";

    public static GroupRankView? instance;

    public Dialog thisDialog = null!;
    public GroupRankListCell myRankCell = null!;
    public Label[] firstThree = [];
    public Image[] firstThreeIcons = [];
    public Label[] firstThreeScores = [];
    public Node emptyMark = null!;
    public ListView m_rankSimpleListView = null!, m_awardSimpleListView = null!;
    public Toggle[] toggles = [];
    public Label leftRefrehText = null!;
    public int matchType;
    public string timeLeftStr = "";
    public List<GroupPlayerRankInfo>? ranks;
    public List<GroupRankAwardInfo>? rankAwards;
    public bool refreshing;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>Asks for the ranking of the player's tier, and opens it once it has come.</summary>
    public static void OpenView() => Controller.SendGroupGetRankList(() => DoModule(BattlefieldScreens.Rank), GroupInfo.MyTier);

    /// <summary>
    /// The position of a toggle is its tier. The lit tab is compared with matchType, so a
    /// notification for the tier already shown does not load it again.
    /// </summary>
    public void MatchToogle()
    {
        for (var kind = 0; kind < toggles.Length; kind++)
        {
            if (toggles[kind].IsOn && kind != matchType)
                RefreshView(kind);
        }
    }

    /// <summary>
    /// Shows the ranking of a tier. One that the controller holds shows at once; another is asked for, and its tab lights with
    /// its rows once they have come, so that a refused or unanswered request leaves the shown tier's tab lit over its rows.
    /// </summary>
    public void RefreshView(int kind)
    {
        if (Controller.GetRanks(kind) is not null)
        {
            Show(kind);
            return;
        }

        // The tap has already lit the new tab, so the light goes back to the shown tier until the
        // rows arrive.
        LightTab(matchType);
        refreshing = true;
        Controller.SendGroupGetRankList(() =>
        {
            refreshing = false;
            // The view may have been closed while the request was under way, and then there is
            // nothing left to fill.
            if (this.Exists())
                Show(kind);
        }, kind);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        // OpenView asked for this same tier, so its ranking is already with the controller when
        // FillAll reads it.
        matchType = GroupInfo.MyTier;
        LightTab(matchType);
        FillAll();
        // Without a refresh timer from the controller no countdown is registered.
        if (Controller.rankRefreshTimer is { } countdown)
        {
            GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.CrossServerRankLeftTime, UpdateEveryFrame);
            GameTimerManager.AddEndDelegateFunc(GameTimerType.CrossServerRankLeftTime, End);
            GameTimerManager.Add(GameTimerType.CrossServerRankLeftTime, new BuildingTimer(countdown), GameTimerType.CrossServerRankLeftTime, this);
        }

        WhenDestroyed(() => GameTimerManager.Remove(GameTimerType.CrossServerRankLeftTime, GameTimerType.CrossServerRankLeftTime));
    }

    private void Show(int kind)
    {
        matchType = kind;
        LightTab(kind);
        FillAll();
    }

    private void LightTab(int kind)
    {
        // Set without notifying, so that lighting a tab from code does not run the toggles' change
        // handler as a tap would.
        for (var tab = 0; tab < toggles.Length; tab++)
            toggles[tab].SetWithoutNotify(tab == kind);
    }

    private void FillAll()
    {
        // Has to come first: it loads ranks for the current matchType, which SetMyRank searches
        // and RanksBelowTopAdapter lists.
        SetFirstMoreRank();
        SetMyRank();
        SetRankGrid();
        SetAwardGrid();
    }

    private void SetFirstMoreRank()
    {
        ranks = Controller.GetRanks(matchType);
        for (var place = 0; place < firstThree.Length; place++)
        {
            // Places beyond the end of the ranking are blanked, so nothing of the previous tier
            // stays. With two ranked players, places 0 and 1 are filled and place 2 gets empty
            // texts and the Unknown icon.
            if (ranks?.ElementAtOrDefault(place) is { } row)
            {
                firstThree[place].Text = row.fullName;
                AGameTools.GetHeadIcon(firstThreeIcons[place], row.playerIconId, row.playerIconType, row.playerIcon);
                firstThreeScores[place].Text = row.playerScore.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                (firstThree[place].Text, firstThreeScores[place].Text) = ("", "");
                AGameTools.SetImageSprite(firstThreeIcons[place], Unknown);
            }
        }

        // Shows only for a ranking that has come and is empty; a null one, not held by the
        // controller, does not count as empty.
        emptyMark.SetActive(ranks is { Count: 0 });
    }

    private void SetMyRank()
    {
        if (ranks?.Find(row => row.isMe) is { } mine)
            myRankCell.SetCell(mine);
        else
            myRankCell.SetCellNull();
    }

    private void SetRankGrid() => m_rankSimpleListView.Show<RanksBelowTopAdapter>();

    private void SetAwardGrid()
    {
        rankAwards = Controller.GetRankAwards(matchType);
        if (rankAwards is null)
            return;
        m_awardSimpleListView.Show<RankAwardsAdapter>();
    }

    private static bool UpdateEveryFrame(GameTimer timer)
    {
        // The timer's handlers are static, so they find the view through instance and skip the
        // writing when it is gone.
        if (instance.Live() is { } view)
        {
            view.timeLeftStr = BattlefieldScreens.Countdown(timer);
            view.leftRefrehText.Live()?.Text = view.timeLeftStr;
        }

        return false;
    }

    private static void End(GameTimer timer)
    {
        // Leaves the label at zero, in the format with hours, before the timer is removed.
        instance.Live()?.leftRefrehText.Live()?.Text = VLTime.SecondsAsFormattedString(0, showZeroHour: true);
        GameTimerManager.Remove(GameTimerType.CrossServerRankLeftTime, GameTimerType.CrossServerRankLeftTime);
    }
}

/// <summary>The ranking below the first three.</summary>
public sealed class RanksBelowTopAdapter : ItemsAdapter<GroupPlayerRankInfo>
{
    /// <summary>
    /// The first three have places of their own above the list, so a ranking of five gives the
    /// fourth and fifth here.
    /// </summary>
    protected override IEnumerable<GroupPlayerRankInfo> LoadItems() => GroupRankView.instance.Live()?.ranks?.Skip(3) ?? [];
}

/// <summary>The rewards of the shown tier, with the player's range marked.</summary>
public sealed class RankAwardsAdapter : ItemsAdapter<GroupRankAwardInfo>
{
    protected override IEnumerable<GroupRankAwardInfo> LoadItems() => GroupRankView.instance.Live()?.rankAwards ?? [];
}
