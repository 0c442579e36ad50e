/*
 * Shows the declare-war dialog for one city and applies a successful declaration to the client's
 * own state. StartBegin stores the chosen city, and Initialize picks one of three behaviours for
 * the button from that city and the number of declaration items held. Declare sends the city's
 * position. For the answer, DeclareWarHandler stores the result byte in a static field, and
 * DeclareWarEvent reads it, so the handler has to run first.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>Declares the alliance's war on the selected player's city with a declaration item, or leads to the shop for one.</summary>
public sealed class DeclareWarView : UIViewDataBind
{
    public const string DialogName = "DeclareWarView";
    public const string DECLARE_WAR_ITEM_ID = "declare_war";
    private const int OwnCity = 2;

    public static DeclareWarView? instance;

    public Button declareBtn = null!;
    public Button addDeclareItemBtn = null!;
    public Label declareCountText = null!;

    private static byte result;
    /// <summary>The city that the dialog was opened on, whatever a flight chooses since.</summary>
    private WorldPlayerCity? targetPlayerCity;

    public static DeclareWarView? Instance => instance.Live();

    /// <summary>Shows a bought item at once.</summary>
    public static void Refresh() => Instance?.Initialize();

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_DECLARE_WAR)]
    public static void DeclareWarHandler(NetStream stream)
    {
        // Kept in a static field because DeclareWarEvent takes no stream. Only 0 lets that event
        // go on; another value leaves the dialog open and marks no city.
        result = stream.ReadByte();
        ADebug.Log("[DeclareWarHandler responsed]");
    }

    /// <summary>The city, the player and the player's own city are at war now.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_DECLARE_WAR)]
    public static void DeclareWarEvent()
    {
        if (result != 0)
            return;
        // Read before the dialogs close, because Instance yields only a live view. If the player
        // has already closed the dialog, the map's current object stands in, and the target stays
        // null when that is no player city.
        var target = Instance?.targetPlayerCity ?? ANetModulesDataAtlas.currentWorldObject as WorldPlayerCity;
        AUIManager.CloseDialog(DialogName);
        AUIManager.CloseDialog("modulesDialogWorld");
        target?.isUnderWar = true;
        ANetModulesDataAtlas.userInfo.isUnderWar = true;
        // The player's city is looked up among the objects the map holds now. When it is not among
        // them, only the flag on userInfo records the war.
        if (AWorldMapLogic.Instance.worldObejctDic.Values.OfType<WorldPlayerCity>()
            .FirstOrDefault(city => (int)city.objectType == OwnCity && city.ownplayerInfo.IsSelf) is { } own)
            own.isUnderWar = true;
        AWorldMapLogic.Instance.SetMapDirty();
        ATiledMap.Instance.SetMapDirty();
        VorlundTools.ShowEffectTips("declare_war_open");
    }

    public static int DeclarationCount() =>
        ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(DECLARE_WAR_ITEM_ID, out var item) ? (int)(item?.count ?? 0) : 0;

    protected override void StartBegin()
    {
        instance = this;
        targetPlayerCity = ANetModulesDataAtlas.currentWorldObject as WorldPlayerCity;
        Initialize();
    }

    private static void OpenShop() => ExchangeShopView.ShowSpecialOfferTabWithCategoty(SaleCategory.GROWUP);

    /// <summary>
    /// The no-war check comes before the count, so such a city gives its tip even to a player
    /// without items. Both grey states stay clickable, so that a press explains the refusal or
    /// offers the shop.
    /// </summary>
    private void Initialize()
    {
        var count = DeclarationCount();
        if (targetPlayerCity is { isNoWar: true })
        {
            AGameTools.MakeButtonGrayOrNormal(declareBtn, gray: true, canClick: true);
            AGameTools.AddListener(declareBtn, () => AGameTools.ShowTip("declare_war_3"));
        }
        else if (count < 1)
        {
            AGameTools.MakeButtonGrayOrNormal(declareBtn, gray: true, canClick: true);
            AGameTools.AddListener(declareBtn, () => ACommonDialogUtils.Instance.ShowYesDialog("declare_war_4", OpenShop, btnText: "war_toShop"));
        }
        else
        {
            AGameTools.MakeButtonGrayOrNormal(declareBtn, gray: false);
            AGameTools.AddListener(declareBtn, Declare);
        }
        AGameTools.AddListener(addDeclareItemBtn, OpenShop);
        declareCountText.Text = $"x{count}";
    }

    /// <summary>
    /// Does nothing when the dialog was opened on something other than a player city. Only the
    /// packed tile position is sent; the flags and the map change later, in DeclareWarEvent.
    /// </summary>
    private void Declare()
    {
        if (targetPlayerCity is not { } city)
            return;
        var position = MapTool.Coordinate2Position(city.linkedTile.tilePos);
        ANetManager.SocketGameSend(INSTRUCTION_DECLARE_WAR, stream => stream.WriteInt32(position));
    }
}
