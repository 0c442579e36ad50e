/*
 * Ties the game's timers to the open popup. RegisterTimers attaches static handlers to timer
 * types, and each tick looks the popup up afresh through Instance, so no handler holds on to one
 * that has closed. Handlers that show a time go through Showing, which checks that the timer
 * belongs to the popup's object, writes the time left and returns the object for further work. The
 * two resource field handlers count down an amount through ShowRemaining instead, and their result
 * can end the countdown.
 */
namespace Vorlund.Client.World;

// The countdowns on the card. Some ticks are also passed on to the labels and lists that follow the same timer.
public sealed partial class ViewWorldObjectLogic
{
    /// <summary>
    /// The two resource field handlers are registered directly because their own result decides
    /// whether the countdown ends; those that go through OnTick have no say in it.
    /// UnionStrongHoldOccupyTimer is registered twice, once for its ticks and once for its end.
    /// ModuleMianZhan and ModuleNPCGiveUp share a handler and so write to the same label.
    /// </summary>
    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.ModuleCollection, UpdateResourceFieldEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.ModuleUnionCollection, UpdateUnionResourceFieldEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionStrongHoldOccupyTimer, UpdateUnionStrongHoldEnd);
        OnTick(GameTimerType.ModuleUnionBuildingHuiFu, UpdateUnionBuildingEveryFrame);
        OnTick(GameTimerType.ModuleNPCHuiFu, UpdateUnionCity2EveryFrame);
        OnTick(GameTimerType.ModuleCampHuiFu, UpdateCampEveryFrame);
        OnTick(GameTimerType.WorldGoldDisapearTimer, UpdateWorldGoldDisapearTimeEveryFrame);
        OnTick(GameTimerType.UnionCrystalTimer, UpdateUnionCrystalEveryFrame);
        OnTick(GameTimerType.ModuleMianZhan, UpdateUnionCity1EveryFrame);
        OnTick(GameTimerType.ModuleNPCGiveUp, UpdateUnionCity1EveryFrame);
        OnTick(GameTimerType.ModuleNPCTimer, UpdateUnionCityTimerEveryFrame);
        OnTick(GameTimerType.ModuleExpedition, UpdateExpeditionEveryFrame);
        OnTick(GameTimerType.UnionFortressTimer, UpdateUnionFortressEveryFrame);
        OnTick(GameTimerType.UnionStrongHoldOccupyTimer, UpdateUnionStrongHoldEveryFrame);
        OnTick(GameTimerType.WorldCrystalResetTimer, UpdateWorldCrystalResetTimeEveryFrame);
        OnTick(GameTimerType.WorldCrystalStateTimer, UpdateWorldCrystalStateTimeEveryFrame);
        OnTick(GameTimerType.WorldRuinProtectedTimer, UpdateWorldRelicProtectedTimeEveryFrame);
        OnTick(GameTimerType.WorldRuinOccupyTimer, UpdateWorldRelicOccupyTimeEveryFrame);
        OnTick(GameTimerType.WorldGoldOccupingTimer, UpdateWorldGoldOccupingTimeEveryFrame);
    }

    /// <summary>
    /// Wraps a handler without a result in one that returns false, so its ticks do not end the
    /// countdown. A handler that must end it has to be registered directly and return true.
    /// </summary>
    private static void OnTick(string timerType, Action<GameTimer> handler) =>
        GameTimerManager.AddFixedIntervalDelegateFunc(timerType, timer =>
        {
            handler(timer);
            return false;
        });

    /// <summary>
    /// The cast cuts off any fraction of a second instead of rounding: 59.9 is written as 59.
    /// </summary>
    private static string TimeLeft(GameTimer timer) => VLTime.SecondsAsFormattedString((long)timer.leftSeconds);

    /// <summary>
    /// The label is prepared first and given its text second, so that the assignment already runs
    /// under the new setting.
    /// </summary>
    private static void WriteAtOnce(Label label, string text)
    {
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(label);
        label.Text = text;
    }

    /// <summary>The popup's object, if it is of that kind and the timer runs under its id.</summary>
    private static T? Shown<T>(GameTimer timer) where T : WorldBaseObject =>
        Instance?.currentWorldObject is T entry && $"{entry.dataBaseId}" == timer.databaseId ? entry : null;

    /// <summary>Writes the time left if the popup shows the timer's object, and then returns that object.</summary>
    private static T? Showing<T>(GameTimer timer, Func<UINode, Label> label, bool inBrackets = false) where T : WorldBaseObject
    {
        // A timer of another object, or a tick with no popup open, gives null here: the label is
        // then not even looked up, and callers skip what depends on the object.
        var entry = Shown<T>(timer);
        if (entry is not null)
            WriteAtOnce(label(Instance!.uiNode), inBrackets ? $"({TimeLeft(timer)})" : TimeLeft(timer));
        return entry;
    }

    /// <summary>True when nothing is left, which ends the countdown.</summary>
    private static bool ShowRemaining(Label label, int remaining)
    {
        // At zero or below, the label is left alone and keeps the last positive number: after 3
        // and then -1 it still reads 3, and the result is true.
        if (remaining > 0)
            WriteAtOnce(label, $"{remaining}");
        return remaining <= 0;
    }

    /// <summary>
    /// The number comes from the field and not from the timer. The collected amount loses its
    /// fraction before it is subtracted: with an output of 500 and 499.6 collected, 1 is shown; at
    /// 500.2 nothing is left and the result is true. With no popup, or another kind of object in
    /// it, the result is false and the countdown goes on.
    /// </summary>
    private static bool UpdateResourceFieldEveryFrame(GameTimer timer) =>
        Instance is { currentWorldObject: WorldResourceField field } popup
        && ShowRemaining(popup.uiNode.resourceCount, field.GetOutPut() - (int)field.GetCollectCount());

    private static bool UpdateUnionResourceFieldEveryFrame(GameTimer timer) =>
        Instance is { currentWorldObject: WorldUnionResourceField field } popup
        && ShowRemaining(popup.uiNode.defenseHP, field.GetOutPut() - (int)field.GetCollectCount());

    private static void UpdateUnionBuildingEveryFrame(GameTimer timer) =>
        Showing<WorldUnionBaseBuilding>(timer, ui => ui.defenseTroopRebirth);

    private static void UpdateUnionCity2EveryFrame(GameTimer timer) => Showing<WorldUnionCity>(timer, ui => ui.cityInfo4);

    private static void UpdateCampEveryFrame(GameTimer timer) => Showing<WorldBaseGarrison>(timer, ui => ui.barrackInfo1);

    private static void UpdateWorldGoldDisapearTimeEveryFrame(GameTimer timer)
    {
        if (Showing<WorldGoldField>(timer, ui => ui.worldGoldDisapearCountdown) is not null)
            Instance?.uiNode.worldGoldDisapearCountdown.Node.Parent?.SetActive(true);
    }

    private static void UpdateUnionCrystalEveryFrame(GameTimer timer)
    {
        if (Showing<WorldUnionCrystalField>(timer, ui => ui.stateResetTime) is { } crystal)
            Instance?.ShowAllianceCrystal(crystal);
    }

    /// <summary>While nobody has begun to take an open city, its countdown stands at the whole time that this will need.</summary>
    private static void UpdateUnionCity1EveryFrame(GameTimer timer)
    {
        // Showing has already written the time left; for an open city this second write replaces
        // it in the same tick, so the order matters. With 1200 seconds left of 3600, an open city
        // shows 3600 and another shows 1200.
        if (Showing<WorldUnionCity>(timer, ui => ui.cityInfo1) is { newCityState: WorldUnionCity.NewCityState.Open })
            Instance?.uiNode.cityInfo1.Text = VLTime.SecondsAsFormattedString(timer.last);
    }

    private static void UpdateUnionCityTimerEveryFrame(GameTimer timer)
    {
        // Comes first, so that the check of newCityState in the next call sees the state this
        // leaves behind. It runs whether or not a popup is open.
        WorldUnionCity.RefreshTimerCall(timer);
        UpdateUnionCity1EveryFrame(timer);
        ViewNPCCityLogic.HideNotOpen();
    }

    private static void UpdateExpeditionEveryFrame(GameTimer timer)
    {
        // Compares with the id of the tapped line, not with the object's own id as Shown does. A
        // march without a leader counts as someone else's, because null is not equal to true.
        if (Instance is { March: { } march, uiNode: var ui } && timer.databaseId == timerID)
            WriteAtOnce(march.getLeader()?.playerInfo.IsSelf == true ? ui.myTroopCoordinate : ui.otherTroopTime, TimeLeft(timer));
    }

    private static void UpdateUnionFortressEveryFrame(GameTimer timer)
    {
        if (Instance is null)
            return;

        if (Showing<WorldUnionFortress>(timer, ui => ui.fortressTimer) is { } fortress)
            Instance.ShowAllianceFortress(fortress);
        // Reached with any popup open, even one that shows another object, but not without a
        // popup.
        AllianceBuildingController.AllianceUnionStateTimeRefresh(timer);
    }

    private static void UpdateUnionStrongHoldEveryFrame(GameTimer timer)
    {
        if (Showing<WorldUnionStrongHold>(timer, ui => ui.stateOccupationTimer) is not { } camp)
            return;

        Instance?.ShowLandGarrison(camp);
        AllianceBuildingController.LandTimeRefresh(timer);
    }

    private static void UpdateUnionStrongHoldEnd(GameTimer timer)
    {
        // Uses Shown and not Showing, since a time written to a card about to close would serve
        // nothing.
        if (Shown<WorldUnionStrongHold>(timer) is not null)
            Instance?.Close();
    }

    private static void UpdateWorldCrystalResetTimeEveryFrame(GameTimer timer)
    {
        // The colour goes by timer.last, not by the time left that was just written: less than a
        // day gives green, a full day or more gives white. Both cases set it, so an earlier colour
        // does not linger.
        if (Showing<WorldCrystalField>(timer, ui => ui.worldcrystalResetTime) is not null)
            Instance?.uiNode.worldcrystalResetTime.Color = timer.last < VLTime.kNumSecondsInDay ? Green : Color.White;
        AllianceBuildingController.WorldCrystalResetRefresh(timer, "reset");
    }

    private static void UpdateWorldCrystalStateTimeEveryFrame(GameTimer timer)
    {
        WorldCrystalField.RefreshTimerCall(timer);
        if (Showing<WorldCrystalField>(timer, ui => ui.worldcrystalStatusTime, inBrackets: true) is { } crystal)
            Instance?.ShowWorldCrystal(crystal, isGathered: crystal.troopList.Count > 0);
        AllianceBuildingController.WorldCrystalResetRefresh(timer, "state");
    }

    private static void UpdateWorldRelicProtectedTimeEveryFrame(GameTimer timer)
    {
        Showing<WorldRelic>(timer, ui => ui.worldRelicStatusTime);
        AllianceBuildingController.WorldRelicUIRefresh(timer, "protected");
    }

    private static void UpdateWorldRelicOccupyTimeEveryFrame(GameTimer timer)
    {
        WorldRelic.RefreshTimerCall(timer);
        if (Showing<WorldRelic>(timer, ui => ui.worldRelicStatusTime, inBrackets: true) is { } relic)
            Instance?.ShowRelic(relic);
        AllianceBuildingController.WorldRelicUIRefresh(timer, "occupying");
    }

    private static void UpdateWorldGoldOccupingTimeEveryFrame(GameTimer timer)
    {
        // This timer runs under the id of the troop that leads the occupation, not under the
        // mine's, so Shown would not match it.
        if (Instance is
            { currentWorldObject: WorldGoldField { goldFieldState: WorldGoldField.GoldFieldState.ResourceField_Occuping } mine } popup
            && $"{mine.leaderTroop?.dataBaseId}" == timer.databaseId)
        {
            WriteAtOnce(popup.uiNode.worldGoldOccupyState, Localized("GoldMine_Occupy_Enemy", TimeLeft(timer)));
        }

        // Runs even with no popup open, as the rows belong to the HUD. Rows still on an expedition
        // are passed over.
        foreach (var row in ViewHUDLogic.MarchRows(timer.databaseId).Where(row => !row.isInExpedition))
            row.ShowCountdown(timer, row.progressTime1);
    }
}
