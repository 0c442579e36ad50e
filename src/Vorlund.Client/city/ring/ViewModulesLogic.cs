using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.City;

/// <summary>The ring menu of the current building: a button for each entry of its moduleList whose condition holds.</summary>
public sealed partial class ViewModulesLogic : Component
{
    private const int Hidden = 0;
    private const int Greyed = 2;

    public static ViewModulesLogic? instance;

    /// <summary>The building whose ring opened last.</summary>
    public static long currentDatabaseId = -1;

    public Label constructionName = null!;
    public Node namePlate = null!;
    public ViewModuleBtnInfoMapper[] modulesButtons = [];

    /// <summary>Holds the buttons.</summary>
    public Node diBg = null!;
    public long linkDataBaseId;

    /// <summary>The building whose ring is open, if one is.</summary>
    public static long? OpenRingsBuilding =>
        AUIManager.FindDialog(DialogNames.CityRingMenu)?.GetComponent<ViewModulesLogic>()?.linkDataBaseId;

    /// <summary>The only function of the building, which runs in place of the ring.</summary>
    private Module? module;
    private int shownCount;

    /// <summary>The building's picture: the name stands on the top of what it draws, a mast or chimney included.</summary>
    private Image? picture;
    private Node? building;

    private Dialog Dialog => Node.Require<Dialog>();

    /// <summary>Runs a Module row and removes the dialog that offered it.</summary>
    public static void Domodule(Module module, Dialog dialog)
    {
        DataBindView.RunModule(module);
        ASoundManager.AddAudioSource(ASoundManager.Speaker, module.id);
        AUIManager.DestroyDialog(dialog, immediate: true);
    }

    /// <summary>The expression function: whether the current building's training is in the given state.</summary>
    public static object TrainState(object?[] args) =>
        args is [var state] && currentBuilding?["armytrain"]?.state == Convert.ToInt32(state, CultureInfo.InvariantCulture);

    public static void PlayModulesAudio()
    {
        if (Settings.GetInt(ASoundManager.SettingKey, 1) == 1)
            ASoundManager.AddAudioSourceWithSoundId("click_UIbutton");
    }

    public void AllBtnClose() => Array.ForEach(modulesButtons, slot => slot.Node.SetActive(false));

    protected override void OnCreate()
    {
        ADebug.Log("#################### open modulesDialog");
        try
        {
            BuildRing(currentBuilding!);
        }
        catch (Exception error)
        {
            ADebug.LogError("ModuleErrorStack: {0}", error);
            AGameTools.ReportException("ModuleErrorStack: ", error);
        }
    }

    protected override void OnStart()
    {
        instance = this;
        if (module is not null)
            Domodule(module, Dialog);
        else if (shownCount == 0)
            AUIManager.DestroyDialog(Dialog, immediate: true);
    }

    protected override void OnUpdate()
    {
        // The buttons act on the current building, so the ring must not outlast its selection.
        if (currentBuilding?.dataBaseId != currentDatabaseId)
        {
            AUIManager.CloseDialog(Dialog);
            return;
        }

        ShowBoostCountdown();
        KeepOnScreen();
        PlaceName();
        KeepNameClear();
    }

    protected override void OnDestroy()
    {
        if (building.Exists())
        {
            ATargetPickManager.instance.Live()?.SetPicksOverActive(building!, true);
            building!.GetComponentInChildren<ButtonBuilding>(includeInactive: true)?.HideStalePicks();
        }
        if (AUIManager.FindDialog(DialogNames.CityRingMenu) is not { } open || open.Node == Node)
            ButtonBuilding.SetAllBuildingName(gameSetting.displayBuildName == 1);
    }

    private static IEnumerable<(string Id, bool IsGrey)> Entries(BuildingInfo building, Building row) =>
        from entry in row.moduleList
        let parts = entry.Replace("\"", "").Split(':')
        where !IsRuledOut(parts[0], building, row)
        let answer = Convert.ToInt32(ProtoExpression.ExecuteExpressionInfix(parts[1]), CultureInfo.InvariantCulture)
        where answer != Hidden
        select (parts[0], answer == Greyed);

    private static bool IsRuledOut(string id, BuildingInfo building, Building row) => id switch
    {
        "build_upgrade" => building.level >= row.maxLevel,
        "hospital" or "repairer" =>
            building.buildingID != "Hospital" || ArmyMgr.Instance.GetCountByState(AGameConst.ArmyState.injured) == 0,
        "food_acc_prop" or "metal_acc_prop" or "oil_acc_prop" or "alloy_acc_prop" => IsBoosted(building),
        _ => false,
    };

    private void BuildRing(BuildingInfo building)
    {
        currentDatabaseId = building.dataBaseId;
        ButtonBuilding.SetAllBuildingName(false, currentDatabaseId);
        this.building = building.transform.Live();
        picture = this.building?.GetComponentInChildren<ButtonBuilding>(includeInactive: true)?.Picture;
        if (this.building is not null)
            ATargetPickManager.instance.Live()?.SetPicksOverActive(this.building, false);
        ProtoExpression.RegisterFunction(nameof(TrainState), TrainState);
        if (GetDataWithTypeById<Building>(building.buildingID) is not { } row)
        {
            ADebug.LogError("找不到建筑在数据表中, buildingID = {0}", building.buildingID);
            return;
        }

        var entries = Entries(building, row).ToList();
        AllBtnClose();
        if (entries.Count > modulesButtons.Length)
        {
            // The ring still offers what its slots hold, and the rest is reported as a fault of the building's rows.
            var error = new InvalidOperationException(
                $"{building.buildingID} offers {entries.Count} functions, and its ring holds {modulesButtons.Length}");
            ADebug.LogError("ModuleErrorStack: {0}", error);
            AGameTools.ReportException("ModuleErrorStack: ", error);
            entries = entries[..modulesButtons.Length];
        }
        if (entries is [(var only, IsGrey: false)])
        {
            Node.SetScale(0);
            Dialog.openTransition = TransitionStyle.none;
            module = GetRow<Module>(only);
            return;
        }
        constructionName.Text = ATargetPickManager.TitleOf(row, building);
        foreach (var (slot, entry) in ShowBtns(entries.Count).Zip(entries))
            Fill(slot, GetRow<Module>(entry.Id), entry.IsGrey, building);
        FitCaptions();
    }
}
