/*
 * Drives the label over linkedWorldObject. StartEnd stores the template positions, sets isBound
 * and makes the first refresh; before that, RefreshUI and RefreshGameTimer do nothing. Bind sets
 * single elements by their key, while RefreshUI handles the tags that depend on several fields of
 * the object. Since the link can change to another kind, a refresh hides the tags that do not
 * apply as well as showing those that do. Running time reaches the label through RefreshGameTimer,
 * without a full refresh.
 */
namespace Vorlund.Client.World;

/// <summary>
/// The label over a world object. One template holds the tags of every kind, and each refresh shows those that apply.
/// </summary>
public sealed partial class ViewOccupationLabelLogic : UIViewDataBind
{
    private const float SkinLift = 30;
    /// <summary>
    /// A constant, so Screen.Height must be one too. The lift is 70 at a height of 1280 and would
    /// be 105 at 1920.
    /// </summary>
    private const float MechBossLift = 70f * Screen.Height / 1280;

    public WorldBaseObject? linkedWorldObject;

    /// <summary>A label that is made while the world's interface is hidden binds only when that is shown again.</summary>
    private bool isBound;
    /// <summary>
    /// The template's positions, taken once. Lifts are added to these and not to the current
    /// position, or they would pile up with each refresh.
    /// </summary>
    private Vector3 srcBuildingNameTagPos;
    private Vector3 srcPanel_bossTagPos;

    public Node? timerPanel => GetDataBind("TimeTag")?.Node;

    /// <summary>
    /// Whether the object's own popup is open. The popup's object, not the current one: a search's flight or a link makes
    /// another object current while the popup stays open over its own.
    /// </summary>
    public static bool IsPopupOpenFor(WorldBaseObject shown) =>
        AUIManager.IsDialogOpen(DialogNames.WorldRingMenu) && ViewWorldObjectLogic.Instance?.currentWorldObject == shown;

    /// <summary>
    /// The player's own union fortress fails the guard on Self and falls through to the dim colour.
    /// </summary>
    public static void SetNameColor(WorldObjectType kind, Label text, WorldObjectBelong belong) => text.Color = Theme.Color(belong switch
    {
        WorldObjectBelong.Team => "accent",
        WorldObjectBelong.Self when kind != WorldObjectType.MAP_CELL_TYPE_UNION_FORTRESS => "good",
        _ => "dim",
    });

    public void RefreshUI()
    {
        if (!isBound || linkedWorldObject is not { } shown)
            return;
        RefreshTime(shown);
        RefreshBuildingName(shown);
        RefreshFortressName(shown);
        RefreshBOSS(shown as WorldBaseBoss);
        RefreshWorldCrystal(shown as WorldCrystalField);
        RefreshWorldRelic(shown as WorldRelic);
        RefreshGoldMine(shown as WorldGoldField);
        RefreshRemainder(shown);
        RefreshNPCCity(shown as WorldUnionCity);
    }

    public void RefreshGameTimer(GameTimer timer)
    {
        // Progress grows as time runs out: 30 of 120 seconds left gives 1 - 0.25 = 0.75. The lower
        // bound of 1 prevents a division by zero when the timer has no length.
        if (isBound && linkedWorldObject is not null)
            ShowCountdown(
                VLTime.SecondsAsFormattedString((long)timer.leftSeconds), 1 - (float)timer.leftSeconds / Math.Max(1, timer.last));
    }

    protected override void StartBegin() => isUseCoroutine = false;

    protected override void StartEnd()
    {
        // The positions must be stored before the first refresh, which moves these tags, and
        // isBound must be set before it, or RefreshUI would return at once.
        srcBuildingNameTagPos = this["buildingNameTag"].Node.LocalPosition;
        srcPanel_bossTagPos = this["Panel_bossTag"].Node.LocalPosition;
        isBound = true;
        RefreshUI();
    }

    protected override void Bind(DataBind element)
    {
        if (linkedWorldObject is not { } shown)
            return;
        switch (element.key)
        {
            case "Panel_me":
                element.SetActive(IsFieldOf(WorldObjectBelong.Self));
                break;
            case "Panel_enemy":
                element.SetActive(IsFieldOf(WorldObjectBelong.Emeny));
                break;
            case "Panel_ally":
                element.SetActive(IsFieldOf(WorldObjectBelong.Team));
                break;
            case "MonsterTag":
                element.SetActive(shown is WorldResourceField or WorldMonster);
                break;
            case WorldObjectCommonEventLogic.FightKey:
                element.SetActive(shown.GetAttackCount() > 0);
                break;
            // The guard leaves this element untouched for other kinds of object.
            case "city_name" when shown is WorldUnionCity:
                element.SetText(shown.GetName());
                break;
            case "Panel_city":
                // The type pattern is complete before the && applies, so an open popup hides the
                // panel for cities and dungeons alike.
                element.SetActive(shown is WorldUnionCity or WorldDungeon && !IsPopupOpenFor(shown));
                break;
            case "MonsterLevel" or "building_level" or "fortress_level":
                element.SetText(shown.GetLevel());
                break;
            case "AccelerateBtn":
                element.OnClick(() => AWorldMapLogic.Instance?.FortressCompleteRequest(shown, 0, ""));
                break;
        }

        // For anything but a resource field this is false, which turns all three side panels off.
        bool IsFieldOf(WorldObjectBelong side) => shown is WorldResourceField && shown.GetBelong() == side;
    }

    private static void ShowName(Node tag, WorldBaseObject shown)
    {
        var text = tag.FindDescendant("name")!.Require<Label>();
        text.Text = shown.GetName();
        SetNameColor(shown.objectType, text, shown.GetBelong());
    }

    private void RefreshTime(WorldBaseObject shown)
    {
        // Both must hold: the building is the player's own or an ally's, and it is being built,
        // raised or torn down.
        var isAtWork = shown.GetBelong() is WorldObjectBelong.Self or WorldObjectBelong.Team
            && shown.GetBuildingState() is WorldBuildingState.Construction or WorldBuildingState.LevelUp or WorldBuildingState.Discard;
        timerPanel?.SetActive(isAtWork);
        // Clears what an earlier timer left behind; the next RefreshGameTimer fills in the real
        // values.
        if (isAtWork)
            ShowCountdown("", 0);
    }

    private void ShowCountdown(string timeLeft, float progress)
    {
        this["Construction_Time"].SetText(timeLeft);
        this["event_progressBar"].Slider.Value = progress;
    }

    private void RefreshBuildingName(WorldBaseObject shown)
    {
        this["declareWarTag"].SetActive(shown.IsUnderWar());
        // Tag returns null for anything but a city, and the second test is there to give the city
        // its type.
        if (Tag("buildingNameTag", shown is WorldPlayerCity) is not { } tag || shown is not WorldPlayerCity city)
            return;
        // Uses the shown skin, so the player's own city is lifted as soon as the skin store
        // changes and the label is refreshed.
        tag.LocalPosition = srcBuildingNameTagPos + Vector3.UnitY * (city.ShownSkinId.Length == 0 ? 0 : SkinLift);
        // Depends on the popup, so opening or closing it takes effect here only with another
        // refresh.
        tag.Find("nameBg")!.SetActive(!IsPopupOpenFor(city));
        ShowName(tag, city);
        // War comes before ownership: the player's own city at war gets the war background.
        this["building_namebg"].SetIcon(city.IsUnderWar() ? "xz_wanjiadi"
            : city.GetBelong() == WorldObjectBelong.Self ? "daditutankuangzidime" : "daditutankuangzidi2");
        ShowUnion(city, this["guildIcon"], this["alliance_Name"].Text, city.GetUnionShortName().Length > 0);
    }

    /// <summary>The plate takes the width of its texts by its layout.</summary>
    private void RefreshFortressName(WorldBaseObject shown)
    {
        // A WorldStrongHold is left out here, so it shows the tag with its texts but without the
        // plate behind them.
        var isNamed = shown is WorldBaseGarrison or WorldUnionFortress or WorldObjectUnionStorage or WorldUnionMine;
        if (Tag("fortressNameTag", isNamed || shown is WorldStrongHold) is not { } tag)
            return;
        tag.Find("nameBg")!.SetActive(isNamed);
        ShowName(tag, shown);
        var unionText = tag.FindDescendant("allianceName")!.Require<Label>();
        ShowUnion(shown, this["guildIcon_fortress"], unionText, shown.GetUnionShortName().Length > 0);
    }

    /// <summary>Shows or hides a tag, and returns it when it is shown.</summary>
    private Node? Tag(string key, bool isShown)
    {
        // Hiding and fetching are one step, so a caller can return early on null and know that the
        // tag is already off.
        this[key].SetActive(isShown);
        return isShown ? this[key].Node : null;
    }

    /// <summary>
    /// The caller decides whether there is a union, because sites and NPC cities go by the union
    /// id, cities and fortresses by the short name.
    /// </summary>
    private static void ShowUnion(WorldBaseObject shown, DataBind flag, Label shortName, bool hasUnion)
    {
        shortName.Node.SetActive(hasUnion);
        // Without a union this becomes "[]", which stays unseen because the node is off.
        shortName.Text = $"[{shown.GetUnionShortName()}]";
        shown.SetUnionFlag(flag.Image);
        // The sprite is tested only after SetUnionFlag has had the image. A union without a sprite
        // shows its short name alone.
        flag.SetActive(hasUnion && flag.Image.Sprite is not null);
    }
}
