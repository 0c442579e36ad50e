/*
 * Draws the festival's vote from RamadanController's VotingData and sends the player's votes.
 * StartEnd puts the panel in the static instance, wires the source button, and redraws on
 * ActivityRobotTurnDataChange. UpdateUI starts a countdown in GameTimerManager, whose static
 * callbacks reach the panel through instance. Its end raises ServerPaySuccess, which
 * ViewRamadanUIControl answers by requesting the details again. Vote checks the votes left and
 * opens a confirmation, whose button calls SendVote.
 */
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Activities;

/// <summary>
/// The festival's vote: the mech rewards to vote for with their votes, the featured one large, the votes the player has
/// left and the time left. A vote is one at a time, after a confirmation.
/// </summary>
public sealed class ViewMechaVoting : UIViewDataBind
{
    public const string SourceView = "activity_RamadanVote_source";
    public const string ConfirmView = "activity_RamadanVote_second";
    /// <summary>
    /// GridRows divides by this, rounding up: 5 candidates leave 4 after the featured one, and (4 +
    /// 2) / 3 gives 2 rows.
    /// </summary>
    private const int Columns = 3;

    public static ViewMechaVoting? instance;

    public Label? cooltimeText, remainVoteCountText;
    public Button? voteSrcBtn;
    public ViewMechaVotingCell? bigReward;
    public Node? voteContainer;
    public Template? row;

    public static MechaVotingDataSource? Voting => RamadanController.GetInstance().RamadanInfo?.VotingData;

    /// <summary>The number of rows of three that the candidates after the featured one fill.</summary>
    public static int GridRows(int candidates) => candidates <= 1 ? 0 : (candidates - 1 + Columns - 1) / Columns;

    public void UpdateUI()
    {
        if (Voting is not { } vote)
        {
            // Without vote data only this notice changes; the labels and cells keep what they last
            // showed.
            GetDataBind("vote_empty")?.SetActive(true);
            return;
        }

        GetDataBind("vote_empty")?.SetActive(false);
        if (vote.CoolTime > 0)
        {
            // Milliseconds become whole seconds, rounded up so that the countdown does not end
            // early: 1500 gives 2.
            var seconds = (long)Math.Ceiling(vote.CoolTime / 1000.0);
            GameTimerManager.Add(GameTimerType.RamadanVoteTimer, new BuildingTimer { last = seconds }, GameTimerType.RamadanVoteTimer, this);
        }

        var candidates = vote.DataSource;
        if (candidates is [var featured, ..])
            bigReward?.UpdateUI(featured, 0);
        else
            bigReward?.ResetUI();
        if (voteContainer is not null && row is not null)
        {
            // The grid skips the featured candidate, so cell 0 takes candidates[1] and prints 2,
            // as the cell adds one to its position. Math.Max covers the empty list, where the
            // count would be -1.
            GameUtility.SetList<ViewMechaVotingCell>(Math.Max(0, candidates.Count - 1), voteContainer, row,
                (cell, index) => cell.UpdateUI(candidates[index + 1], index + 1));
        }

        remainVoteCountText?.Text = Amounts.Format(vote.MyTicks);
    }

    /// <summary>Asks to vote for a candidate, or says that no votes are left.</summary>
    public static void Vote(MechaVotingData candidate)
    {
        if (RamadanController.GetInstance().RamadanInfo is not { VotingData: { } vote } festival)
            return;
        if (vote.MyTicks < 1)
        {
            AGameTools.ShowTip("No_Vote");
            return;
        }

        var confirm = AGameTools.OpenDiaolg(ConfirmView);
        if (confirm?.GetComponentInChildren<DataBindView>() is not { } view)
            return;
        // A reward whose item is not found is named by its raw id.
        var name = candidate.item is { } item ? AGameTools.GetStringContentFormat(item.itemName) : candidate.ItemId;
        view.GetDataBind("info_tips")?.SetText(AGameTools.GetStringContentFormat("Confirm_Vote_Info", name));
        view.GetDataBind("info_count")?.SetText(Amounts.Format(vote.MyTicks));
        view.GetDataBind("btn_vote")?.OnClick(() =>
        {
            // Closing the dialog before sending means one confirmation sends one vote.
            AUIManager.CloseDialog(confirm);
            SendVote(festival.id, candidate.DBID);
        });
    }

    public static void SendVote(int festivalId, int candidate) =>
        ANetManager.SocketGameSend(INSTRUCTION_MECHA_VOTE, stream =>
        {
            // The order is part of the message: festival first, then candidate.
            stream.WriteInt32(festivalId);
            stream.WriteInt32(candidate);
        });

    [TimerHandlers]
    private static void RegisterTimers()
    {
        // The callbacks are registered for the timer type and not for a panel, so they are static
        // and look up the live panel at each tick.
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.RamadanVoteTimer, UpdateTimer);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.RamadanVoteTimer, EndUpdateTimer);
    }

    private static bool UpdateTimer(GameTimer timer)
    {
        if (instance.Live() is { } view)
            view.cooltimeText?.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, timer.leftSeconds));
        return false;
    }

    private static void EndUpdateTimer(GameTimer timer)
    {
        // No purchase has happened here; the event is raised because its listener
        // SendRefreshDataRequest fetches the list and details anew. With no live panel nothing is
        // requested.
        if (instance.Live() is not null)
            EventDispatcher.TriggerEvent(VX3EventName.ServerPaySuccess);
    }

    protected override void StartEnd()
    {
        instance = this;
        registUIEvent();
        Listen(VX3EventName.ActivityRobotTurnDataChange, UpdateUI);
        UpdateUI();
    }

    private void registUIEvent()
    {
        voteSrcBtn?.OnClick.Set(() =>
        {
            var source = AGameTools.OpenDiaolg(SourceView);
            source?.GetComponentInChildren<DataBindView>()?.GetDataBind("btn_gogo")?.OnClick(() =>
            {
                AUIManager.CloseDialog(source);
                ExchangeShopView.ShowViewAuto();
            });
        });
    }
}
