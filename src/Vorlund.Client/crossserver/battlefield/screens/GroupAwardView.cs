namespace Vorlund.Client.CrossServer;

/// <summary>The season's awards of a tier: the personal section, then the alliance's.</summary>
public sealed class GroupAwardView : UIViewDataBind
{
    public static GroupAwardView? instance;

    public Dialog thisDialog = null!;
    public ListView awardListView = null!;
    public Toggle[] toggles = [];
    public bool refreshing;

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
            if (toggles[kind].IsOn)
                RefreshView(kind);
        }
    }

    public void RefreshView(int kind)
    {
        refreshing = true;
        Controller.SendGroupGetAwardList(() =>
        {
            if (!this.Exists())
                return;
            Initialized();
            refreshing = false;
        }, kind);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        Initialized();
        for (var kind = 0; kind < toggles.Length; kind++)
            toggles[kind].SetWithoutNotify(kind == GroupInfo.MyTier);
    }
}
