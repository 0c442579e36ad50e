namespace Vorlund.Client.Data;

// What one dialog hands to the next. The caller sets these just before it opens the dialog that reads them.
public static partial class ANetModulesDataAtlas
{
    /// <summary>False makes the march details show "????" for the troop counts.</summary>
    public static bool ShowDetailInfoBool = true;

    /// <summary>The server whose world map is being visited; 0 at home.</summary>
    public static int currentServerId;
    public static Vector2 startTile;
    public static Vector2 selectedCoordinate;

    /// <summary>The item family of the use-items dialog.</summary>
    public static int propType;
    public static RecommendGoodsType recommendGoodsType;

    /// <summary>The mode of the item dialog: 0 received items, 1 prizes, 2 received items with an action.</summary>
    public static int getItemInfoType;

    /// <summary>Empty keeps the item's own title.</summary>
    public static string getItemInfoPanelTitleStringID = "";
    public static string? waitProductMaterialId;

    public static int selectedIndex;
    public static string[] secondConfirm = [];
    public static string[] generalTip = [];

    /// <summary>1 while the alliance list acts on an applicant, 2 on a player to invite.</summary>
    public static int applyORinvition;

    /// <summary>1 to dismiss the alliance, 2 to quit it.</summary>
    public static int dismissORquit;

    /// <summary>Which alliance text is being edited; 1 is the name.</summary>
    public static int unionNameType = 1;

    /// <summary>The index of the alliance map mark being set or removed.</summary>
    public static int unionTarget;
    public static bool comeFromUnion;
    public static string searchUserName = "";
    public static string searchUnionName = "";
    public static string newUnionName = "";
    public static string selectedFlagName = "";
    public static readonly List<string> unionFlagList = [];
    public static readonly Dictionary<int, string> unionTitleDic = [];

    public static List<Troop>? troopList { get; set; }

    public static Vector2 RealTargetPosition { get; set; }

    public static GameItem? selectedItem { get; set; }

    public static long selectedTroopID { get; set; }

    /// <summary>The account id of the picked player.</summary>
    public static long selectedTavID { get; set; }

    /// <summary>The building whose dialogs are open. Clearing it closes the building menu.</summary>
    public static BuildingInfo? currentBuilding
    {
        get;
        set
        {
            field = value;
            if (value is null)
                AUIManager.CloseDialog(DialogNames.CityRingMenu);
        }
    }
}
