/*
 * Shows the city left in the static cityInfo, which the caller must set before the view opens.
 * StartBegin looks up the city's Npccity row, turns its coordinate into a tile and collects the
 * elements; Bind fills texts and the button and attaches the countdown; StartEnd adds the resource
 * yields and cross-server points. Bind and StartEnd rely on what StartBegin stored, and
 * RefreshView goes through the whole drawing again. The button passes the tile to the world map
 * through the shared selectedCoordinate.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The elements of a city's popup in the city battle.</summary>
public sealed class CityBattleCityInfoNode
{
    public Label? cityText, levelText, timerText, unionText;
    public Image? cityImage;
    public Button? gotoBtn;
    public Node? foodPanel, metalPanel, oilPanel, alloyPanel, crossPanel;
    public Label? foodText, metalText, oilText, alloyText, crossText;
}

/// <summary>
/// A city of the city battle: its name, level and holder, its state with a countdown while frozen or fought over, what it
/// yields an hour, its points across servers, and the way to it on the world map.
/// </summary>
public sealed class ActivityCityBattle_CityInfoView : UIViewDataBind
{
    /// <summary>
    /// Separates the parts both of a coordinate, "x:y", and of a yield entry, which has three
    /// parts.
    /// </summary>
    private const char Fields = ':';

    public static ActivityCityBattle_CityInfoView? instance;
    /// <summary>
    /// Static so that the city can be chosen before the popup exists; the empty record stands in
    /// until then.
    /// </summary>
    public static ContestCity_CityInfo cityInfo = new();

    public CityBattleCityInfoNode uiNode = new();
    public Timer? timer;
    public ContestCityInfo? actInfo;
    public Npccity? npccity;
    /// <summary>
    /// Vector2.Zero means that there is no tile to go to, and Bind then disables the button. A city
    /// whose coordinate is "0:0" is treated the same way.
    /// </summary>
    public Vector2 coordinatePoint;
    public string timeText = "";

    private static bool InCrossServerWar => isCrossServerWar == AGameConst.CrossServerType.CrossAfter;

    /// <summary>Shows a resource's panel and its hourly yield, outside the war across servers.</summary>
    public static void SetResText(Label? text, string value)
    {
        // During the war across servers the yields are left alone, since the points take their
        // place. Otherwise the text's parent node is activated along with the value, which brings
        // back a panel hidden by StartEnd.
        if (InCrossServerWar || !text.Exists())
            return;
        text.Node.Parent?.SetActive(true);
        AGameTools.SetResText(text, value);
    }

    /// <summary>The tile of a city's "x:y" coordinate; null when it cannot be read.</summary>
    public static Vector2? CoordinateOf(string? coordinate) =>
        coordinate?.Split(Fields) is [var x, var y]
        && int.TryParse(x, NumberStyles.Integer, CultureInfo.InvariantCulture, out var column)
        && int.TryParse(y, NumberStyles.Integer, CultureInfo.InvariantCulture, out var row)
            ? new Vector2(column, row) : null;

    public void RefreshView()
    {
        DrawAgain();
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        // The text's key ends in the state's number, so each state needs its own "city_activity"
        // entry. Only the frozen and fighting texts are given a time: with 100 seconds in total
        // and 30 elapsed, they receive 70 seconds formatted.
        var id = "city_activity" + ((int)cityInfo.state).ToString(CultureInfo.InvariantCulture);
        timeText = cityInfo.state is ContestCity_CityState.Frozen or ContestCity_CityState.Fighting
            ? AGameTools.GetStringContentFormat(id, VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds)))
            : AGameTools.GetStringContentFormat(id);
        if (uiNode.timerText.Exists())
        {
            VorlundTools.SetRtlTextUseCoroutinetUseFalse(uiNode.timerText);
            uiNode.timerText.Text = timeText;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        // Removes the handler so that the timer stops calling a popup that is no longer shown.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        actInfo = activityInfo.CurrentDetail as ContestCityInfo;
        // The row is null for an unknown city id; the yields are then skipped, the button is
        // disabled and Go does nothing.
        npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(cityInfo.cityId);
        var tile = CoordinateOf(npccity?.coordinate);
        // Warns only when the row exists but its coordinate cannot be read. A missing row also
        // gives no tile, but passes silently.
        if (npccity is not null && tile is null)
            ADebug.LogWarning("The city {0} has no place that can be read: \"{1}\".", cityInfo.cityId, npccity.coordinate);
        coordinatePoint = tile ?? Vector2.Zero;
        uiNode = new CityBattleCityInfoNode
        {
            cityText = GetDataBind("cityname")?.Text,
            levelText = GetDataBind("cityinfotime1")?.Text,
            timerText = GetDataBind("cityinfonum2")?.Text,
            unionText = GetDataBind("cityinfonum3")?.Text,
            cityImage = GetDataBind("cityicon")?.Image,
            gotoBtn = GetDataBind("btn_go")?.Button,
            foodPanel = GetDataBind("panel_food")?.Node,
            metalPanel = GetDataBind("panel_metal")?.Node,
            oilPanel = GetDataBind("panel_oil")?.Node,
            alloyPanel = GetDataBind("panel_alloy")?.Node,
            crossPanel = GetDataBind("panel_cross")?.Node,
            foodText = GetDataBind("num_food")?.Text,
            metalText = GetDataBind("num_metal")?.Text,
            oilText = GetDataBind("num_oil")?.Text,
            alloyText = GetDataBind("num_alloy")?.Text,
            crossText = GetDataBind("num_cross")?.Text,
        };
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "cityname":
                element.SetText(AGameTools.GetStringContentFormat(cityInfo.cityName));
                break;
            case "cityinfotime1":
                element.SetText(cityInfo.cityLevel.ToString(CultureInfo.InvariantCulture));
                break;
            case "cityinfonum3":
                // An empty name means that no one holds the city.
                element.SetText(cityInfo.name.Length > 0 ? cityInfo.name : AGameTools.GetStringContentFormat("Territory_empty"));
                break;
            case "cityicon":
                AGameTools.SetImageSprite(element.Image, cityInfo.cityImageStr);
                break;
            case "panel_cross":
                element.SetActive(InCrossServerWar);
                break;
            case "cityinfonum2":
                // Taken off the old timer first, because each redraw binds this element again and
                // would otherwise attach SetTimer a second time. The timer is then looked up anew,
                // as the city's timer type may differ from the last one shown.
                timer?.RemoveFixedIntervalEvent(SetTimer);
                timer = TimerManager.GetTimerWithType(cityInfo.timer.type);
                if (timer is null)
                    element.SetText("");
                else
                    timer.AddFixedIntervalEvent(SetTimer);
                break;
            case "btn_go":
                // Needs both a row and a readable tile, so a city without a place cannot send the
                // player to the map's origin.
                element.Button.Interactable = npccity is not null && coordinatePoint != Vector2.Zero;
                element.OnClick(Go);
                break;
        }
    }

    protected override void StartEnd()
    {
        // Outside the war the four panels are hidden first, and SetResText then activates the
        // parent of each text that receives a yield. The order matters: hiding them after the loop
        // would undo it.
        foreach (var panel in (Node?[])[uiNode.foodPanel, uiNode.metalPanel, uiNode.oilPanel, uiNode.alloyPanel])
            panel?.SetActive(InCrossServerWar);
        if (npccity is not null)
        {
            // The alliance's addition is a fraction on top of the base: 0.5 makes the factor 1.5,
            // so an hourly 100 is shown as 150.
            var bonus = 1 + AllianceCityController.GetInstance().SelfMilitaryResAdd;
            foreach (var entry in npccity.allianceres ?? [])
            {
                // An entry must have exactly three parts with a number last, such as "1:food:100";
                // the first part is not used. Anything else is skipped without stopping the
                // remaining entries, as is a resource name that has no text.
                if (entry.Split(Fields) is not [_, var resource, var amount]
                    || !float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var perHour))
                    continue;
                var text = resource switch
                {
                    "food" => uiNode.foodText,
                    "metal" => uiNode.metalText,
                    "oil" => uiNode.oilText,
                    "alloy" => uiNode.alloyText,
                    _ => null,
                };
                if (text is not null)
                    SetResText(text, (perHour * bonus).ToString(CultureInfo.InvariantCulture));
            }
        }

        uiNode.crossText.setText(AGameTools.GetStringContentFormat("alliance_points3", cityInfo.crossScore.ToString(CultureInfo.InvariantCulture)));
    }

    private void Go()
    {
        if (npccity is null)
            return;
        // Coordjump takes no argument, so the tile is stored before the call.
        selectedCoordinate = coordinatePoint;
        ACustomExpression.Coordjump();
    }
}
