/*
 * Keeps an explanation of the selected object current and switches between a teaching panel and a
 * gathering panel. Refresh does the whole fill, first from StartEnd and then whenever the outside
 * troops change, so it must be safe to repeat. Between those calls a static timer callback reaches
 * the dialog through Instance and redraws just the gathered amounts. Subject is looked up anew on
 * each access, so a refresh can pick up a newer record of the same tile.
 */
namespace Vorlund.Client.World;

/// <summary>Explains a world object. For a field on which the player gathers, it shows the gathering as it goes on.</summary>
public sealed class ViewWorldDescriptionLogic : WorldExplanationView
{
    private const string GatheringBuff = "RESOURCE_COLLECTION";

    public static ViewWorldDescriptionLogic? instance;

    public static ViewWorldDescriptionLogic? Instance => instance.Live();

    /// <summary>
    /// While the player's troops still stand on the field: a record of the field from before they left, as one that left the map
    /// with what they took, counted on past what it held.
    /// </summary>
    private bool IsPlayerGathering => OwnTroopsStay && Subject switch
    {
        WorldGoldField mine => mine.GetBelong() == WorldObjectBelong.Self
            && mine.goldFieldState == WorldGoldField.GoldFieldState.ResourceField_Occupied_Collecting,
        WorldResourceField site => site.GetState() == WorldResourceField.ResourceFieldState.ResourceField_OccupySelf,
        _ => false,
    };

    /// <summary>
    /// One shared dataBaseId is enough, and an empty troop list on either side gives false.
    /// </summary>
    private bool OwnTroopsStay =>
        Subject.collectionTroops.Exists(troop => WorldTroop.myStaticTroops.Exists(own => own.dataBaseId == troop.dataBaseId));

    /// <summary>
    /// The titles come from Subject rather than the Worldexplain row, so they are set even when the
    /// base method finds no row and returns early.
    /// </summary>
    public override void FillData(string worldExplainID)
    {
        base.FillData(worldExplainID);
        this["title_info"].SetText($"{AGameTools.GetStringContentFormat("Explain")} {Subject.GetName()}");
        this["title_name_lv"].SetText($"{AGameTools.GetStringContentFormat("lv_s", Subject.GetLevel())} {Subject.GetName()}");
    }

    protected override void StartBegin()
    {
        instance = this;
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        this["Buff_btn"].OnClick(() =>
        {
            ViewCityBuffPropAdapter.citybuffId = GatheringBuff;
            AUILogic.ShowViewInState("CityBuffPropView");
        });
    }

    protected override void StartEnd() => Refresh();

    /// <summary>
    /// The subscription follows enabling and disabling, so a disabled dialog is not refreshed;
    /// OnDisable must remove the same handler.
    /// </summary>
    protected override void OnEnable() => ANotifications.OnOutsideTroopsChangedHandler += Refresh;

    protected override void OnDisable() => ANotifications.OnOutsideTroopsChangedHandler -= Refresh;

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.GatheringCollection, UpdateGatheringInfoEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.GatheringBUFF, UpdateBuffEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.GatheringSKILL, UpdateSkillEveryFrame);
    }

    private static bool UpdateGatheringInfoEveryFrame(GameTimer timer)
    {
        // IsPlayerGathering is tested again on each tick, so counting stops once the player's
        // troops are gone, even before a Refresh swaps the panels.
        if (Instance is { IsPlayerGathering: true, Subject: WorldBaseField { collectionTroops.Count: > 0 } field } view)
            view.ShowGathered(field);
        return false;
    }

    private static bool UpdateBuffEveryFrame(GameTimer timer) => ShowTimeLeft("Gathering_bufftime_numb", timer);

    private static bool UpdateSkillEveryFrame(GameTimer timer) => ShowTimeLeft("skilladd_bufftime_numb", timer);

    /// <summary>
    /// Shared by the buff and skill timers, which differ in the label's key. With no live dialog or
    /// no text under the key, nothing is written.
    /// </summary>
    private static bool ShowTimeLeft(string key, GameTimer timer)
    {
        if (Instance?[key].Text is { } label)
        {
            VorlundTools.SetRtlTextUseCoroutinetUseFalse(label);
            label.Text = VLTime.SecondsAsFormattedString((long)timer.leftSeconds);
        }

        return false;
    }

    private void Refresh()
    {
        var tile = Subject.linkedTile.tilePos;
        // A field is explained by its resource type; other objects, and fields whose type is null,
        // fall back to their own explain id.
        FillData((Subject as WorldBaseField)?.resourceFieldType ?? Subject.GetWorldExplainID());
        this["Coordinate_numb"].SetText($"({(int)tile.X},{(int)tile.Y})");
        this["Panel_gatheringhh"].SetActive(IsPlayerGathering);
        this["Panel_teachinghh"].SetActive(!IsPlayerGathering);
        if (IsPlayerGathering)
            ShowGathering((WorldBaseField)Subject);
    }

    private void ShowGathering(WorldBaseField field)
    {
        // A gold mine hides the buff button and both buff time captions, and uses its own info
        // text.
        var takesBuffs = field is not WorldGoldField;
        this["GatheringInfo_txt"].SetLocalized(takesBuffs ? "gathering_info" : "GoldMine_Gather_Info");
        foreach (var key in (string[])["Buff_btn", "Gathering_bufftime_txt", "skilladd_bufftime_txt"])
            this[key].SetActive(takesBuffs);

        // The speed is per second: 0.5 becomes 1800 an hour. A buff factor of 0.25 then adds 450,
        // and a factor of 0 hides that addition.
        var perHour = (int)(field.GetCollectSpeed() * TimeSpan.SecondsPerHour);
        AGameTools.SetResTextNormal(this["Gathering_speedup_numb"].Text, perHour);
        AGameTools.SetResText(this["Gathering_speedup_numadd"].Text, (int)(field.GetCollectBuffFactor() * perHour));
        this["Gathering_speedup_numadd"].SetActive(field.GetCollectBuffFactor() > 0);
        this["Soldier_List"].Inside<ListView>().Show<ViewCollectionTroopAdapter>(adapter => adapter.field = field);
        ShowGathered(field);
    }

    private void ShowGathered(WorldBaseField field)
    {
        var (count, effect) = (field.GetCollectCount(), field.GetEffect());
        this["Colledted_numb"].SetText((int)count);
        // A field holds what it held as the troops came less what they have gathered since, as its popup counts it down; a
        // gold mine's reserves are told as they come.
        this["Total_numb"].SetText(field is WorldResourceField ? Math.Max(0, field.GetOutPut() - (int)count) : field.GetOutPut());
        // The effect is a multiplier around 1. With 1000 gathered, 1.25 shows "+250" in the good
        // colour and 0.75 shows "-250" in the bad one; exactly 1 shows "+0" as good.
        this["Colledted_numb2"].SetText($"{(effect < 1 ? '-' : '+')}{(int)(count * Math.Abs(effect - 1))}");
        this["Colledted_numb2"].Text.Color = Theme.Color(effect < 1 ? "bad" : "good");
    }
}
