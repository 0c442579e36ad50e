namespace Vorlund.Client.UI;

public static partial class AUILogic
{
    private const string ConstructText = "acc_gold_confirm_construct";
    private const string UpgradeText = "acc_gold_confirm_upgrade";
    private const string DismantleText = "acc_gold_confirm_dismantle";
    private const string TrainText = "acc_gold_confirm_train";
    private const string RepairText = "acc_gold_confirm_repair";

    /// <summary>The building whose speed-up is being confirmed.</summary>
    public static long tempId;

    // Set these three just before a confirmation opens; it clears them.
    public static int cost;
    public static string[] secondConfirmFormatStrings = [];
    public static string iconId = "";

    /// <summary>
    /// The building that the gold confirmation asks about, which its button acts on. A screen opened over the confirmation, as
    /// an activity centre, clears the building selected on the map, and the button then boosted or finished nothing.
    /// </summary>
    public static BuildingInfo? AskedBuilding =>
        BuildingMgr.Instance.GetBuildingByDBID(tempId) ?? ANetModulesDataAtlas.currentBuilding;

    /// <summary>Asks whether to finish a building's countdown for gold, with the price falling as time passes.</summary>
    /// <param name="dataBaseId">The building; without a countdown on it the price is <see cref="cost"/>.</param>
    /// <param name="viewID">The View row of the dialog.</param>
    /// <param name="moduleID">The Module row that the confirm button runs.</param>
    /// <param name="textID">The message, which also tells which countdown is meant.</param>
    public static void SetSecondConfirmView(long dataBaseId, string viewID, string moduleID, string textID)
    {
        var mapper = ShowView(viewID).Node.Require<ViewSecondConfirmMapper>();
        tempId = dataBaseId;
        var messageId = ViewLevelUpLogic.OtherBuildingState switch
        {
            "CREATE" => ConstructText,
            "LEVEL" => UpgradeText,
            "REMOVE" => DismantleText,
            _ => textID,
        };
        ShowMessage(mapper, messageId);

        if (ASceneManager.isInCity && ConfirmedBuilding() != null && FindCountdown(messageId) is { } timer)
            FollowCountdown(mapper, timer);
        else if (messageId != RepairText)
            SetViewSecondConfirmMapper(mapper);
        mapper["btn_accelerate"].MakeModuleButton(moduleID);
        mapper.FillDataBind();
    }

    /// <summary>A text about the current building's queue, which is "training" for infantry and "production" for the rest.</summary>
    public static string QueueText(string textId) => AGameTools.GetStringContentFormat(
        textId, ANetModulesDataAtlas.currentBuilding?.buildingID == "SoldiersCamp" ? "training" : "production");

    /// <summary>The gold for the time that is left. A building that is gone closes the confirmation.</summary>
    public static int TimeToMoneyUpdate(double pastTime, double totalTime)
    {
        if (ConfirmedBuilding() == null)
        {
            CloseSecondConfirmView();
            return 0;
        }
        if (FindTimer("GEM") != null && ConfirmedBuilding()?["gem"] is Gem gem)
            return ViewOrePurifierLogic.FinishPrice(gem, (long)(totalTime - pastTime));

        var freeTime = FindTimer("LEVEL", "CREATE") != null ? AGameTools.GetFreeBuildingTime()
            : FindTimer("RESEARCH") != null ? AGameTools.GetFreeResearchTime()
            : 0;
        return AGameTools.TimeChgMoney((long)(totalTime - pastTime), freeTime);
    }

    public static void CloseSecondConfirmView() => AUIManager.CloseDialog(ADataAtlasManager.GetRow<View>("secondConfirmation").uID);

    private static void ShowMessage(ViewSecondConfirmMapper mapper, string messageId)
    {
        if (messageId is "cancel_train" or TrainText)
            mapper.info.Text = QueueText(messageId);
        else if (messageId != "default")
            mapper.info.Text = AGameTools.GetStringContentFormat(messageId, [.. secondConfirmFormatStrings]);
        if (!string.IsNullOrEmpty(iconId))
            mapper["btn_accelerate"].SetIcon(iconId);
        (secondConfirmFormatStrings, iconId) = ([], "");
    }

    private static Timer? FindCountdown(string messageId) => messageId switch
    {
        ConstructText => FindTimer("CREATE"),
        UpgradeText => FindTimer("LEVEL"),
        DismantleText => FindTimer("REMOVE"),
        "acc_gold_confirm_research" or "acc_gold_confirm_technology" => FindTimer("RESEARCH"),
        RepairText or "acc_gold_confirm_treatment" => FindTimer("CURE"),
        "acc_gold_confirm_repair_defense" => FindTimer("DEFENSE_REPAIR"),
        "material_acc_confirm" => FindTimer("GEM"),
        "acc_gold_confirm_forging" => FindTimer("MANUFACTUREEQUIP", "REFITEQUIP"),
        TrainText => FindTimer("TRAIN", "ARMY_PROMOT"),
        _ => null,
    };

    private static BuildingInfo? ConfirmedBuilding() =>
        BuildingMgr.Instance.GetBuildingByDBID(tempId) is { } building && building.UIBuild.Exists() ? building : null;

    private static Timer? FindTimer(params string[] kinds) =>
        kinds.Select(kind => TimerManager.GetTimerWithType($"{tempId}{kind}")).FirstOrDefault(timer => timer != null);

    private static void FollowCountdown(ViewSecondConfirmMapper mapper, Timer timer)
    {
        timer.AddFixedIntervalEvent(CountDownAssign);
        timer.AddTimerDoneEvent(CloseSecondConfirmView);
        mapper.WhenDestroyed(() =>
        {
            timer.RemoveFixedIntervalEvent(CountDownAssign);
            timer.RemoveTimerDoneEvent(CloseSecondConfirmView);
        });
    }

    private static void CountDownAssign(double pastTime, double totalTime)
    {
        if (ViewSecondConfirmMapper.instance.Live() is not { } mapper)
            return;
        mapper.time.Text = VLTime.SecondsAsFormattedString((long)(totalTime - pastTime));
        mapper.ShowPrice(TimeToMoneyUpdate(pastTime, totalTime));
    }

    private static void SetViewSecondConfirmMapper(ViewSecondConfirmMapper mapper)
    {
        mapper.HideTime();
        mapper.ShowPrice(cost);
        mapper.funcDesc.Text = "ok".ToI18NString();
        cost = 0;
    }
}
