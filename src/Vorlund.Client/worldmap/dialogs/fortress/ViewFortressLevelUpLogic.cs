namespace Vorlund.Client.World;

/// <summary>What it takes to build a fortress or to raise it by a level, with the buttons that do so or remove it.</summary>
public sealed class ViewFortressLevelUpLogic : MapSheetView
{
    private const int TopLevel = 5;

    /// <summary>In the order of their keys, which begin at require_num2.</summary>
    private static readonly string[] CostOrder = ["food", "oil", "metal", "alloy"];

    /// <summary>The open dialog, if any.</summary>
    public static ViewFortressLevelUpLogic? Instance;

    public Label info = null!;

    /// <summary>
    /// The fortress or site that the dialog was opened for. Its buttons act on it, even if a flight that was already on its
    /// way has since selected the object where it came down.
    /// </summary>
    public WorldBaseObject Shown => Subject;

    /// <summary>0 for a site on which no fortress stands yet.</summary>
    private int currentLevel => Subject is WorldFortress fortress ? fortress.level : 0;

    protected override void StartEnd()
    {
        Instance = this;
        ShowFortress();
        var isMaxed = currentLevel >= TopLevel;
        this["requirelayout"].SetActive(!isMaxed);
        this["text_Maxed"].SetActive(isMaxed);
        ShowButtons(canRaise: !isMaxed && (ShowNeededBuildings() & ShowCosts()));
    }

    /// <summary>A requirement reads as on the upgrade screen: in red while it is not met, with a tick once it is.</summary>
    private void ShowNeed(int number, bool isMet, string text)
    {
        var need = this[$"require_num{number}"];
        need.SetText(text);
        need.Text.Color = Theme.Color(isMet ? "text" : "bad");
        this[$"tag_require{number}"].Image.ShowMark(isMet);
    }

    private static string Describe(string fixedId) =>
        AGameTools.GetStringContentFormat(
            ADataAtlasManager.GetRow<Building>(AGameTools.GetBuildingIDFromFixedID(fixedId)).buildingName)
        + " " + AGameTools.GetStringContentFormat("lv3", AGameTools.GetBuildingLevelFromFixedID(fixedId));

    /// <summary>A building that the player does not have at all is no obstacle.</summary>
    private static bool IsHighEnough(string fixedId) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(AGameTools.GetBuildingIDFromFixedID(fixedId)) is not { } building
        || building.level >= AGameTools.GetBuildingLevelFromFixedID(fixedId);

    private void ShowFortress()
    {
        this["fortification_icon"].SetIcon(
            ADataAtlasManager.GetRow<Worldbuildinglevel>($"fortress{Math.Clamp(currentLevel, 1, TopLevel)}").buildingIconID);
        this["buid_lvl"].SetText(AGameTools.NumTotalString("/", TopLevel, currentLevel));
        this["buid_lvl"].Node.Parent?.SetActive(currentLevel >= 1);
        this["fortification_buildnum"].SetText($"<color=#00ffffff>{WorldFortress.OwnedCount}</color>/{WorldFortress.AllowedCount}");
        info.Text = AGameTools.GetStringContentFormat(
            currentLevel < 1 ? "txt_fortification_make" : "txt_fortification_info", Math.Max(1, currentLevel));

        var time = VLTime.SecondsAsFormattedString(WorldFortress.GetLevelUpTime(currentLevel));
        this["time_num_build"].SetText(time);
        this["time_num_upgrade"].SetText(time);
        this["time_num_upgrade"].Node.Parent?.SetActive(currentLevel < TopLevel);
    }

    private bool ShowNeededBuildings()
    {
        var needed = WorldFortress.GetLevelUpNeedBuildingIDList(currentLevel) ?? [];
        var isMet = needed.TrueForAll(IsHighEnough);
        ShowNeed(1, isMet, string.Join(';', needed.Select(Describe)));
        return isMet;
    }

    private bool ShowCosts()
    {
        var canPay = true;
        foreach (var (index, resource) in CostOrder.Index())
        {
            var cost = WorldFortress.getLevelupDetail(currentLevel)?.GetValueOrDefault(resource) ?? 0;
            var held = ANetModulesDataAtlas.CityStock(resource);
            var (number, isMet) = (index + 2, held >= cost);
            ShowNeed(number, isMet, AGameTools.ToCommaFormat(cost));
            this[$"own_num{number}"].SetText(AGameTools.ToCommaFormat(held));
            this[$"own_num{number}"].Text.Color = Theme.Color(isMet ? "text" : "bad");
            this[$"panel_require{number}"].SetActive(cost > 0);
            canPay &= isMet;
        }

        return canPay;
    }

    private void ShowButtons(bool canRaise)
    {
        var state = Subject.GetBuildingState();
        var (isStanding, isBusy) = (currentLevel >= 1, state is WorldBuildingState.Construction or WorldBuildingState.LevelUp);
        var isRemoving = state == WorldBuildingState.Discard;
        Offer("Btn_war", !isStanding, canRaise);
        Offer("Btn_lvUp", isStanding && !isRemoving, canRaise && !isBusy);
        Offer("btn_delete", isStanding && !isRemoving, !isBusy);
        Offer("Btn_cancel", isRemoving, isEnabled: true);
    }

    private void Offer(string key, bool isShown, bool isEnabled)
    {
        this[key].SetActive(isShown);
        AGameTools.MakeButtonGrayOrNormal(this[key].Button, gray: !isEnabled, canClick: isEnabled);
    }
}
