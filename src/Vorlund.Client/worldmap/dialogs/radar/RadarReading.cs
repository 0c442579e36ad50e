namespace Vorlund.Client.World;

/// <summary>What a level of the radar can tell, by its code in the Radar row.</summary>
public enum RadarFunction { Name = 1, Origin, Arrival, Size, Level, Troops, Counts }

/// <summary>Words a hostile march as far as the player's radar can make it out.</summary>
public static class RadarReading
{
    public const string BuildingId = "Radar";
    public const string Unknown = "????", UnknownTime = "??:??:??";

    public static bool IsLesson => ACustomExpression.isGuideRaderWarning;

    public static List<WorldExpeditionTroop> Marches =>
        IsLesson ? ACustomExpression.guideAttackMeExpeditionTroopList : WorldExpeditionTroop.attackMeExpeditionTroopList;

    public static bool Reveals(RadarFunction function) =>
        ADataAtlasManager.GetDataWithTypeById<Radar>($"{BuildingId}{AGameTools.GetBuildingLevelWithBuildingId(BuildingId)}")
            ?.marchfunction.Contains($"{function:D}") == true;

    public static string Figure(RadarFunction function, long figure) => Reveals(function) ? $"{figure}" : Unknown;

    /// <summary>
    /// The radar knows a scout by the troop at the head of the march, for the lesson's made-up scout has no march state.
    /// </summary>
    public static bool IsScout(WorldExpeditionTroop march) =>
        march.playerTroopList.FirstOrDefault()?.troopList.FirstOrDefault()?.armyFixedId == TeamExpitionController.ScoutId;

    /// <summary>A monster has no account, and the id of its row for a name.</summary>
    public static string NameOf(PlayerInfo player) => player.tavId != 0
        ? player.playerName
        : ADataAtlasManager.GetDataWithTypeById<Monster>(player.playerName)?.name.ToI18NString() ?? player.playerName;

    /// <summary>An uploaded avatar has a name for an id, and leaves the default picture.</summary>
    public static void ShowHead(Image image, PlayerInfo player)
    {
        if (byte.TryParse(player.iconId, CultureInfo.InvariantCulture, out var id)
            && AGameTools.GetHeadIconID(id, (byte)player.iconType) is { } icon)
        {
            AGameTools.SetImageSprite(image, icon);
        }
    }

    /// <summary>Fills the template "radarSummary", in which the time is unknown until <see cref="ShowArrival"/>.</summary>
    public static void ShowSummary(this UIViewDataBind view, WorldExpeditionTroop march)
    {
        var leader = march.getLeader()?.playerInfo ?? new PlayerInfo();
        var knowsOrigin = Reveals(RadarFunction.Origin) && !IsLesson;
        view["attack"].SetLocalized(IsScout(march) ? "Investigation" : "atlas_battle");
        view["player_name"].SetText(Reveals(RadarFunction.Name) ? NameOf(leader) : Unknown);
        view["player_lv"].SetLocalized("Lv_tag", Reveals(RadarFunction.Level) ? leader.playerLevel : "??");
        view["Coordinate"].SetText(knowsOrigin ? MapJump.Caption(march.StartTile) : "X:??,Y:??");
        view["coordinatebtn"].Button.Enabled = knowsOrigin;
        view["detect_info"].SetText(UnknownTime);
        view["time_progressBar"].Slider.Value = 1;
        if (IsLesson)
            view["icon"].SetIcon("gw3");
        else
            ShowHead(view["icon"].Image, leader);
    }

    public static void ShowArrival(this UIViewDataBind view, WorldExpeditionTroop march, double secondsLeft, double totalSeconds)
    {
        var time = VLTime.SecondsAsFormattedString((long)Math.Max(0, secondsLeft));
        var target = ViewRadarCellAdapter.GetDestinationName(AGameTools.GetWorldObjectType(march.targetPosition));
        view["detect_info"].SetLocalized(IsScout(march) ? "reconnoiter_info" : "detect_info", time, target);
        view["time_progressBar"].Slider.Value = (float)(1 - secondsLeft / Math.Max(1, totalSeconds));
    }

    public static double SecondsLeft(this WorldExpeditionTroop march) =>
        march.countdownInfo.linkTimer?.leftSeconds ?? march.countdownInfo.start + march.countdownInfo.last - march.countdownInfo.now;
}
