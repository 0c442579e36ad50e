namespace Vorlund.LocalServer;

/// <summary>
/// The battlefield as an activity of the centre: its detail is the round's state, and while the sign-up runs the player's sign-up,
/// the level that it asks for and the time left; after the battle, the time to the next sign-up. During the sign-up the main
/// screen shows a tip with a countdown while a player of the realm has not signed up; a base below the level that signing up asks
/// for sees none until its Command Centre reaches it.
/// </summary>
public sealed class BattlefieldActivity : ActivityKind
{
    public const string Type = "CrossSignUpAct";
    public const string Template = "activity_CrossServiceBF";
    public const int PlanId = 120;

    private const int TipModule = 20059;
    private const int Shown = 0, Hidden = 1;

    public static ActivityWindow? Window(Player player) => ActivityCatalogue.Find(player, PlanId);

    /// <summary>Whether the sign-up is open: the activity runs and its round has not yet gone to battle.</summary>
    public static bool IsOpen(Player player) =>
        Window(player) is { IsRunning: true } && BattlefieldSeason.PhaseAt(player).State == BattlefieldPhase.SignUp;

    /// <summary>The team comes first, so that the panel knows which screen to show.</summary>
    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        Battlefields.PushMyTeam(player);
        writer.Int32(0);
    }

    /// <summary>The battle's own state carries no time: the client counts it down from the entrance of the main screen.</summary>
    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var phase = BattlefieldSeason.PhaseAt(player);
        writer.Int32(phase.State);
        if (phase.State == BattlefieldPhase.SignUp)
            writer.Int32(Battlefields.IsSignedUp(player) ? 1 : 0).Int32(Battlefields.SignUpLevel).Int64(BattlefieldSeason.SecondsLeft(player, phase));
        else if (phase.State == BattlefieldPhase.After)
            writer.Int64(BattlefieldSeason.SecondsLeft(player, phase));
    }

    /// <summary>
    /// A sign-up that awaits the player marks the activity's tab and the main screen's entries, as it marks the tip and the
    /// sign-up's button.
    /// </summary>
    public override IEnumerable<string> ShownRewards => BattlefieldRanks.Shown;

    public override int RewardsWaiting(Player player, ActivityWindow window) => AwaitsSignUp(player) ? 1 : 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    public static void PushDetail(Player player)
    {
        if (Window(player) is { } window)
            Activities.PushDetail(player, window);
    }

    /// <summary>
    /// The details again as the war turns, unasked: only to a client that holds them, for another activity's, which an open
    /// panel shows, would give way to them.
    /// </summary>
    public static void PushHeldDetail(Player player)
    {
        if (Window(player) is { } window && Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
    }

    /// <summary>The tip, and the activities with their red points, once the player may sign up or has signed up or withdrawn.</summary>
    public static void SignUpChanged(Player player)
    {
        PushTip(player);
        Activities.Changed(player);
    }

    [LoginPush]
    public static void PushTip(Player player)
    {
        var (shown, left) = TipOf(player);
        player.Push(TipModule).Int32(PlanId).Int32(shown ? Shown : Hidden).Int32((int)left)
            .Int32(AwaitsSignUp(player) ? 1 : 0);
    }

    /// <summary>Whether the main screen's tip shows, while the sign-up is open to the player, and the seconds that it counts down.</summary>
    public static (bool Shown, long SecondsLeft) TipOf(Player player) =>
        IsOpenTo(player) ? (true, BattlefieldSeason.SecondsLeft(player, BattlefieldSeason.PhaseAt(player))) : (false, 0);

    /// <summary>Whether the sign-up is open and the player's base is high enough for it.</summary>
    private static bool IsOpenTo(Player player) => IsOpen(player) && player.LevelOf(BuildingKind.Centre) >= Battlefields.SignUpLevel;

    /// <summary>Whether the player could sign up and has not: the main screen's tip counts it.</summary>
    public static bool AwaitsSignUp(Player player) => IsOpenTo(player) && !Battlefields.IsSignedUp(player);

    [On]
    private static void OnBuilt(Player player, BuildingFinished news)
    {
        if (news.Building is { Kind: BuildingKind.Centre, Level: Battlefields.SignUpLevel })
            SignUpChanged(player);
    }
}
