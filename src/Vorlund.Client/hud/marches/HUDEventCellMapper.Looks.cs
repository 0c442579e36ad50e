/*
 * Draws one row of the march list from a troop: icon, title, bar, times and buttons. Show stores
 * the troop and its id, wipes the row with ResetLook, then lays the look of a march or of a
 * standing state over that blank. Countdown timers later find the row by timerID and call
 * ShowCountdown or ShowBattle directly, without a reset. The label progressTime1 is shared by time
 * left, tile and battle note, so the last one written stands.
 */
using static Vorlund.Client.World.WorldTroop;

namespace Vorlund.Client.Hud;

// What a row shows for each thing that a troop can be doing.
public sealed partial class HUDEventCellMapper
{
    /// <summary>
    /// GarrisonTitle picks among these three text ids, and ShowGarrison compares the result with
    /// Garrisoned to decide whether the tile is shown.
    /// </summary>
    private const string Garrisoned = "troops_zhufang";
    private const string Attacking = "Crystal_attack";
    private const string Occupying = "Territory_incoming";

    public Label title => this["event_name_1"].Text;

    public Slider progressBar => this["event_progressBar_1"].Slider;

    /// <summary>The time left, or the troop's tile.</summary>
    public Label progressTime1 => this["event_time_1"].Text;

    /// <summary>The time left of a troop that is building.</summary>
    public Label progressTime2 => this["event_time_2"].Text;

    public Button accButton => this[SpeedUpKey].Button;

    public Button backButton => this[RecallKey].Button;

    private Label jiJie => this["text_jijie"].Text;

    public void Show(WorldTroop troop)
    {
        // Both values must be set before the rest: ResetLook reads isInExpedition from the troop,
        // and ResumeCountdown looks up its timer by timerID.
        worldTroop = troop;
        timerID = troop.dataBaseId.ToString(CultureInfo.InvariantCulture);
        ResetLook();
        if (troop.linkedExpeditionQueue is { } march)
            ShowMarch(march);
        else
            ShowStanding(troop.GetState());
    }

    public void ShowCountdown(GameTimer timer, Label time)
    {
        progressBar.Node.SetActive(true);
        // The bar holds the elapsed share and fills as time passes: 30 of 120 seconds is a
        // quarter. A duration of zero or less gives a full bar instead of a division.
        progressBar.Value = timer.last > 0 ? timer.elapsedSeconds / timer.last : 1;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(time);
        time.Text = VLTime.SecondsAsFormattedString((int)timer.leftSeconds, showZeroHour: true);
    }

    /// <summary>A troop that fights can be neither hurried nor called back.</summary>
    public void ShowBattle()
    {
        ShowNote("troops_zhandouing".ToI18NString());
        // The speed-up button gives way to a gray recall button. ShowCountdown touches neither, so
        // they stay like this until Show resets the row.
        accButton.Node.SetActive(false);
        backButton.Node.SetActive(true);
        AGameTools.MakeButtonGrayOrNormal(backButton, gray: true);
    }

    private static bool IsOnWayBack(WorldExpeditionTroop march)
    {
        // Home as the target is a return in any case. Another tile of the player's is one only if
        // the march started from a tile that is not: from a foreign field to his own tile is a
        // return, from home to that tile an expedition.
        return march.TargetTile == AWorldMapLogic.HomeTile || (IsMine(march.TargetTile) && !IsMine(march.StartTile));

        static bool IsMine(Vector2 tile) =>
            tile == AWorldMapLogic.HomeTile || AWorldMapLogic.myTileInfoDic.ContainsKey(MapTool.MakeKey(tile));
    }

    /// <summary>The title of a garrison at an object: whether it only stands there, or is taking the place.</summary>
    private static string GarrisonTitle(WorldBaseObject place) => place.objectType switch
    {
        WorldObjectType.MAP_CELL_TYPE_ROLE_CITY => Garrisoned,
        WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL or WorldObjectType.MAP_CELL_TYPE_RUINS =>
            place.GetBelong() == WorldObjectBelong.Team ? Garrisoned : Attacking,
        WorldObjectType.MAP_CELL_TYPE_GOLD =>
            place is WorldGoldField { goldFieldState: WorldGoldField.GoldFieldState.ResourceField_Occuping } ? Occupying : Garrisoned,
        _ when UnionManorManager.Instance.GetUnionInfo(place.linkedTile.tilePos.X, place.linkedTile.tilePos.Y) is { } owner =>
            owner.unionId == ANetModulesDataAtlas.userInfo.unionId ? Garrisoned : Attacking,
        WorldObjectType.MAP_CELL_UNION_GARRISON => Occupying,
        _ => Garrisoned,
    };

    /// <summary>
    /// Needed because Show can fill the same row again with another troop. Speed-up goes with a
    /// march and recall with a standing troop, so exactly one of the two is active afterwards.
    /// </summary>
    private void ResetLook()
    {
        progressTime1.Text = progressTime2.Text = jiJie.Text = title.Text = "";
        progressBar.Value = 0;
        progressBar.Node.SetActive(true);
        Choose("icon_1", "icon_2", isSecond: false);
        Choose("backGround", "Panel_xz", isSecond: false);
        accButton.Node.SetActive(isInExpedition);
        backButton.Node.SetActive(!isInExpedition);
        AGameTools.MakeButtonGrayOrNormal(backButton, gray: false);
    }

    private void ShowMarch(WorldExpeditionTroop march)
    {
        var target = march.TargetTile;
        // A place's numbers are no amounts: 775,1046 must not read 775,1,046.
        ShowState("hud_xtb", IsOnWayBack(march) ? "troops_back" : "troops_expedition", Place(target.X), Place(target.Y));
        if (WorldExpeditionLine.GetPathWithKey(march.troopDataBaseId) is { isInBattle: true })
            ShowBattle();
        else
            ResumeCountdown(GameTimerType.HUDExpedition, progressTime1);
    }

    /// <summary>
    /// A state without a case here, or ZhuFang without a linked object, adds nothing to what
    /// ResetLook left.
    /// </summary>
    private void ShowStanding(GarrisonInfoType state)
    {
        switch (state)
        {
            case GarrisonInfoType.ZhuZha:
                ShowState("hud_zhuzha", "troops_zhuzha");
                ShowTile();
                break;
            case GarrisonInfoType.Fuben:
                ShowState("hud_fuben", "ruinsing");
                ShowTile();
                break;
            case GarrisonInfoType.Collected:
                ShowState("hud_caiji", "troops_collected");
                ResumeCountdown(GameTimerType.HUDCollection, progressTime1);
                break;
            case GarrisonInfoType.Create:
                ShowState("hud_jzz", "troops_jianzaoing");
                Choose("icon_1", "icon_2", isSecond: true);
                backButton.Node.SetActive(false);
                // The label must be progressTime2, the one that UpdateCreationTroopEveryFrame goes
                // on writing to.
                ResumeCountdown(GameTimerType.HUDCreation, progressTime2);
                break;
            case GarrisonInfoType.ZhuFang when worldTroop.linkedWorldObj is { } place:
                ShowGarrison(place);
                break;
            case GarrisonInfoType.JiJie:
                ShowRally(isDeclaredWar: worldTroop.countdownInfo.type == DeclaredWarRally);
                break;
        }
    }

    private void ShowGarrison(WorldBaseObject place)
    {
        var titleId = GarrisonTitle(place);
        ShowState("hud_zhufang", titleId);
        // Showing the tile hides the bar; a union fortress does so under any title. At a crystal
        // that is not the team's, the title is Attacking, so the empty bar stays in view for a
        // timer to fill.
        if (titleId == Garrisoned || place.objectType == WorldObjectType.MAP_CELL_TYPE_UNION_FORTRESS)
            ShowTile();
    }

    private void ShowRally(bool isDeclaredWar)
    {
        this["icon_other"].SetIcon("hud_jijie");
        jiJie.Text = AGameTools.GetStringContentFormat(isDeclaredWar ? "declare_war_mass2" : "Aggregationing");
        Choose("backGround", "Panel_xz", isSecond: isDeclaredWar);
        // A rally has neither bar nor button: ResetLook has already hidden speed-up for a standing
        // troop, and recall goes here.
        progressBar.Node.SetActive(false);
        backButton.Node.SetActive(false);
    }

    private static string Place(float coordinate) => ((int)coordinate).ToString(CultureInfo.InvariantCulture);

    private void ShowState(string iconId, string titleId, params object?[] args)
    {
        this["icon_other"].SetIcon(iconId);
        this["event_name_1"].SetLocalized(titleId, args);
    }

    private void ShowTile()
    {
        // A troop without a linked object reads 0,0.
        var tile = worldTroop.linkedWorldObj?.linkedTile.tilePos ?? Vector2.Zero;
        ShowNote(FormattableString.Invariant($"{(int)tile.X},{(int)tile.Y}"));
    }

    private void ShowNote(string note)
    {
        progressBar.Node.SetActive(false);
        progressTime1.Text = note;
    }

    /// <summary>Spares a new row the wait for its countdown's next tick.</summary>
    private void ResumeCountdown(string timerType, Label time)
    {
        // Without a running timer the row keeps the empty bar and blank time from ResetLook.
        if (GameTimerManager.GetTimer(timerType, timerID) is { } timer)
            ShowCountdown(timer, time);
    }

    private void Choose(string firstKey, string secondKey, bool isSecond)
    {
        this[firstKey].SetActive(!isSecond);
        this[secondKey].SetActive(isSecond);
    }
}
