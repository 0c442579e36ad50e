/*
 * Serves several openers with one flag list, told apart by the static way, which has to be set
 * before the dialog starts. The adapter keeps the choice in selectId and calls AllowConfirming as
 * it changes. ChangeFlag then sends it for a player, an alliance or GROUP_ALERT, while
 * HandToCreation passes it on for a union or group being created. For a player's change, the
 * server's answer is stored in result by one handler and acted on by the next.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

/// <summary>The dialog in which a country flag is chosen, for the player, an alliance or a cross-server group.</summary>
public sealed partial class ViewCountryFlagLogic : UIViewDataBind
{
    public const string DialogName = "CountryFlagView";

    private const int GroupFlagPrice = 500;
    private const int AllianceOperation = 51;
    private const byte ChangeAllianceFlag = 35;

    /// <summary>Set by the opener.</summary>
    public static CHANGE_FLAG_WAYS way;
    public static ViewCountryFlagLogic? instance;
    public static byte result;

    public Button changeBtn = null!;
    public Button changeBtnFree = null!;
    public Scrollbar bar = null!;

    /// <summary>
    /// The numbers matter: StartEnd compares against GROUP_ALERT by order, and the cross-server
    /// controller receives the value as an int.
    /// </summary>
    public enum CHANGE_FLAG_WAYS
    {
        HERO_INFO = 0,
        UNION_INFO = 1,
        CREAT_UNION = 2,
        CREATE_GROUP = 3,
        GROUP_ALERT = 4,
        NONE = 100,
    }

    /// <summary>What the change costs in gold.</summary>
    public static int Price => way == CHANGE_FLAG_WAYS.UNION_INFO && GameConfig.FlagPrice == 0 ? 0 : ListedPrice;

    /// <summary>
    /// The price before the alliance waiver. With GameConfig.FlagPrice at 0 and nationalFlagPrice
    /// at 200, an alliance has a ListedPrice of 200 but a Price of 0.
    /// </summary>
    private static int ListedPrice => way switch
    {
        CHANGE_FLAG_WAYS.GROUP_ALERT => GroupFlagPrice,
        CHANGE_FLAG_WAYS.UNION_INFO => UnionInfo.UserUnion.nationalFlagPrice,
        _ => GameConfig.FlagPrice,
    };

    public static void ChangeFlag()
    {
        var flagId = ViewCountryFlagAdapter.selectId;
        // The creation ways and NONE match no case, so nothing is sent for them.
        switch (way)
        {
            case CHANGE_FLAG_WAYS.HERO_INFO:
                ANetManager.SocketGameSend(INSTRUCTION_CHANGE_FLAG, stream =>
                {
                    stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
                    stream.WriteString16(flagId);
                });
                break;
            case CHANGE_FLAG_WAYS.UNION_INFO:
                ANetManager.SocketGameSend(AllianceOperation, stream =>
                {
                    stream.WriteByte(ChangeAllianceFlag);
                    stream.WriteString16(flagId);
                });
                break;
            case CHANGE_FLAG_WAYS.GROUP_ALERT:
                BFCrossServerController.Instance.GroupCountryFlagAlert((int)way, flagId);
                // This way closes at once, whereas a player's change waits for the server's
                // answer.
                AUIManager.CloseDialog(DialogName);
                break;
        }
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHANGE_FLAG)]
    public static void OnMigrationResultReceived(NetStream stream) => result = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CHANGE_FLAG)]
    public static void OnMigrationResultReceived()
    {
        // Any code but 0 leaves the dialog open with the choice intact.
        if (result != 0)
            return;

        ANotifications.OnChangeFlagReceived();
        AUIManager.CloseDialog(DialogName);
    }

    public void AllowConfirming(bool isAllowed)
    {
        AGameTools.MakeButtonGrayOrNormal(changeBtn, gray: !isAllowed);
        AGameTools.MakeButtonGrayOrNormal(changeBtnFree, gray: !isAllowed);
    }

    protected override void StartBegin()
    {
        instance = this;
        var scroll = this["project_list"].Inside<ScrollView>();
        scroll.OnValueChanged.Add(position =>
        {
            // The bar's size is the visible share: a viewport of 400 over content of 1600 gives
            // 0.25. The minimum of 1 avoids dividing by zero while the content has no height.
            bar.Size = scroll.Viewport.Rect.Size.Y / Math.Max(scroll.Content.Rect.Size.Y, 1);
            // The two run in opposite directions: a scroll position of 1 puts the bar at 0.
            bar.Value = 1 - position.Y;
        });
        ANotifications.onGoldChange += RefreshDataBind;
        WhenDestroyed(() => ANotifications.onGoldChange -= RefreshDataBind);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "price_replaceflag":
                var price = Price == 0 ? AGameTools.GetStringContentFormat("free") : $"{Price}";
                element.SetText(GameUtility.SetStringColor(price, AGameTools.IsGoldSufficient(Price) ? RichTextUtils.KitHex("text") : RichTextUtils.KitHex("bad")));
                break;
            case "flagPrice_icon":
                element.SetActive(ListedPrice != 0);
                break;
        }
    }

    protected override void StartEnd()
    {
        this["project_list"].Inside<ListView>().Show<ViewCountryFlagAdapter>();
        // With NONE the flags are only listed, and the buttons are left untouched.
        if (way > CHANGE_FLAG_WAYS.GROUP_ALERT)
            return;

        var isCreation = way is CHANGE_FLAG_WAYS.CREAT_UNION or CHANGE_FLAG_WAYS.CREATE_GROUP;
        (changeBtn.Node.Active, changeBtnFree.Node.Active) = (!isCreation, isCreation);
        changeBtnFree.OnClick.Add(HandToCreation);
        // selectId may still hold a flag from an earlier visit, but no cell is marked yet, so
        // confirming waits until Choose sets a mark.
        AllowConfirming(false);
    }

    private void HandToCreation()
    {
        // A new union only gets the picture here; its creation dialog shows the sprite, and the id
        // remains in selectId.
        if (way == CHANGE_FLAG_WAYS.CREAT_UNION)
            ViewCreateUnionLogic.Instance?.flagImage.Sprite = GetFlag(ViewCountryFlagAdapter.selectId);
        else
            BFCrossServerController.Instance.GroupCountryFlagAlert((int)way, ViewCountryFlagAdapter.selectId);
        Close();
    }
}
