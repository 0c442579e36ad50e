namespace Vorlund.Client.CrossServer;

/// <summary>The season's awards of a tier: the personal section, then the alliance's.</summary>
public sealed class GroupAwardView : UIViewDataBind
{
    public static GroupAwardView? instance;

    public Dialog thisDialog = null!;
    public ListView awardListView = null!;
    public Toggle[] toggles = [];
    public bool refreshing;

    /// <summary>The tier whose awards are shown.</summary>
    private int shownTier;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>Asks for the awards of the player's tier, and opens them once they have come.</summary>
    public static void OpenView() => Controller.SendGroupGetAwardList(() => DataBindView.DoModule(BattlefieldScreens.Awards), GroupInfo.MyTier);

    public void Initialized()
    {
        if (Controller.serverAwards is not { Count: > 0 })
            return;
        awardListView.Show<SeasonAwardsAdapter>();
    }

    public void MatchToogle()
    {
        for (var kind = 0; kind < toggles.Length; kind++)
        {
            if (toggles[kind].IsOn && kind != shownTier)
                RefreshView(kind);
        }
    }

    /// <summary>
    /// Asks for the awards of a tier. Its tab lights with its awards once they have come, so that a refused or unanswered
    /// request leaves the shown tier's tab lit over its awards.
    /// </summary>
    public void RefreshView(int kind)
    {
        LightTab(shownTier);
        refreshing = true;
        Controller.SendGroupGetAwardList(() =>
        {
            if (!this.Exists())
                return;
            shownTier = kind;
            LightTab(kind);
            Initialized();
            refreshing = false;
        }, kind);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        Initialized();
        shownTier = GroupInfo.MyTier;
        LightTab(shownTier);
    }

    private void LightTab(int kind)
    {
        for (var tab = 0; tab < toggles.Length; tab++)
            toggles[tab].SetWithoutNotify(tab == kind);
    }
}
