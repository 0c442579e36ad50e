/*
 * Shows what a scouting flight will cost and how long it takes, and sends the drone once the
 * player confirms. OnCreate fixes the place, StartBegin copies the name and icon from the world
 * popup, and Bind fills the elements by key. StartEnd relies on Bind and BindModule having run,
 * since they supply the cost and the button that it compares with the city's food.
 */
namespace Vorlund.Client.Chat;

/// <summary>Asks before a drone is sent: which place, what it costs in food, and how long the drone flies.</summary>
public sealed class ViewInvestigationLogic : UIViewDataBind
{
    public const string DialogName = "InvestigationView";
    private const int Cost = 50;
    private const string Drone = "UAV_00";

    public static ViewInvestigationLogic? Instance;

    public Button? scoutButton;
    /// <summary>
    /// Stays 0 until Bind meets the cost element.
    /// </summary>
    public int scoutCost;

    private string targetName = "", targetIcon = "";

    /// <summary>The place that the dialog was opened on, where the drone goes whatever a flight chooses since.</summary>
    private WorldBaseObject? place;

    /// <summary>Closes the dialog, and sends the drone.</summary>
    public static void OnConfirmScout()
    {
        // The place is taken before the dialog closes, while Instance can still be live.
        var scouted = Instance.Live()?.place;
        AUIManager.CloseDialog(DialogName);
        TeamExpitionController.GetInstance().ExpeditionSpyOn(scouted);
    }

    protected override void OnCreate()
    {
        // Set ahead of the base call, so that whatever runs from there finds the place already
        // fixed.
        place = ANetModulesDataAtlas.currentWorldObject;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        Instance = this;
        // Without a popup the name and the icon stay empty, and Bind falls back to a default icon.
        if (ViewWorldObjectLogic.Instance is { } popup)
            (targetName, targetIcon) = (popup.coordinateName, popup.coordinateIconID);
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }

    protected override void Bind(DataBind element)
    {
        var target = place ?? ANetModulesDataAtlas.currentWorldObject;
        switch (element.key)
        {
            case "num_coordinate":
                // A target without a tile reads as 0,0 here, whereas the flight time below takes
                // the home tile as its end.
                var tile = target?.linkedTile?.tilePos ?? Vector2.Zero;
                element.SetText($"X:{(int)tile.X},Y:{(int)tile.Y}");
                break;
            case "hero_name":
                element.SetText(targetName);
                break;
            case "herohead":
                // A player's city shows its owner's head when that has a record; anything else
                // shows the popup's icon.
                var icon = target is WorldPlayerCity city
                    && ADataAtlasManager.GetDataWithTypeById<Heroicon>(city.ownplayerInfo.iconId) is { } head
                    ? head.heroIcon
                    : targetIcon;
                element.SetIcon(icon is { Length: > 0 } ? icon : "zhengcha");
                break;
            case "prize_InvestigationCost":
                scoutCost = Cost;
                element.SetText($"{scoutCost} {AGameTools.GetStringContentFormat("food")}");
                break;
            case "time_InvestigationTime":
                var end = target?.linkedTile?.tilePos ?? AWorldMapLogic.HomeTile;
                var seconds = WorldExpeditionLine.GetExpeditionTime(AWorldMapLogic.HomeTile, end, [Drone]);
                element.SetText(VLTime.SecondsAsFormattedString((long)seconds));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_Investigation")
            scoutButton = button;
    }

    protected override void StartEnd()
    {
        var food = ANetModulesDataAtlas.CityStock("food");
        // Stock equal to the cost is enough: with a cost of 50, 50 food passes and 49 does not.
        if (scoutButton is not null)
            AUILogic.EnableCostButton(scoutButton, food >= scoutCost);
    }
}
