/*
 * Lets the player pick a portrait, shows its price and sends the choice to the server. The choice
 * itself lives in ViewChangeHeadListAdapter.selectIconId; a tapped cell comes back through
 * refreshSelect, which sets the panels and the shared cost. The reply is handled in two steps: one
 * stores the result byte, the other acts on it, refreshing the views that show the portrait and
 * closing the dialog.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Chooses the commander's portrait. Those bought before, and the current one, cost nothing.</summary>
public sealed class ViewChangeHeadLogic : UIViewDataBind
{
    private const int BuiltIn = 0;

    public static ViewChangeHeadLogic? instance;
    public static int ChangeResult;

    /// <summary>
    /// The set holds ids as text, so 7 is looked up as "7". A portrait without a row also comes out
    /// at 0.
    /// </summary>
    public static int GetPrice(byte id) =>
        buyedCommanderIconSet.Contains($"{id}") || id == userInfo.iconId
            ? 0
            : ADataAtlasManager.GetDataWithTypeById<Heroicon>($"{id}")?.price ?? 0;

    /// <summary>
    /// Writes the type as a 32-bit number and then the id as text, in the order the server reads
    /// them. The id is the one selected at sending, so a portrait must be chosen first.
    /// </summary>
    public static void SendChangeHeadMessage(int type) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_ICON_CHANGE, stream =>
    {
        stream.WriteInt32(type);
        stream.WriteString16($"{ViewChangeHeadListAdapter.selectIconId}");
    });

    public static void SendChangeHeadMessage() => SendChangeHeadMessage(BuiltIn);

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_ICON_CHANGE)]
    public static void RecieveChangeHeadMessage(NetStream stream)
    {
        ADebug.Log("[ChangeHead responsed]");
        ChangeResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_ICON_CHANGE)]
    public static void RecieveChangeHeadEvent()
    {
        // Any result but 0 leaves the dialog open and the portraits as they are.
        if (ChangeResult != 0)
            return;
        ASoundManager.AddAudioSourceWithSoundId("click_UIbutton_second");
        ViewUserInfoLogic.RefreshKeys("heroPic", "heroHead");
        ViewHeroPortraitLogic.instance?.RefreshDataBind("heroPic");
        ViewInvitationUserInfoLogic.Instance?.RefreshDataBind("heroHead");
        AUIManager.CloseDialog("heroInfo_changeHeadView");
    }

    /// <summary>Shows what choosing the portrait of a cell would cost.</summary>
    public void refreshSelect(ViewChangeHeadCellMapper cell)
    {
        // The current portrait can be looked at but not chosen again.
        AGameTools.MakeButtonGrayOrNormal(this["btn_ChangingImage"].Button, gray: cell.id == userInfo.iconId, canClick: cell.id != userInfo.iconId);
        var price = GetPrice(cell.id);
        AUILogic.cost = price;
        this["panel_free"].SetActive(price == 0);
        this["panel_buy"].SetActive(price != 0);
        ShowPrice(this["prize_num"], price);
    }

    /// <summary>
    /// The price of the portrait chosen follows the gold: the shop refreshes it after a purchase, which may make the portrait
    /// affordable while this dialog waits beneath.
    /// </summary>
    protected override void Bind(DataBind element)
    {
        // Goes by the selected id and not by a cell, since the chosen cell may have been scrolled
        // away and reused.
        if (element.key == "prize_num")
            ShowPrice(element, GetPrice(ViewChangeHeadListAdapter.selectIconId));
    }

    private static void ShowPrice(DataBind element, int price)
    {
        // A free portrait leaves the label as it was; refreshSelect hides the buy panel at price
        // 0.
        if (price >= 1)
            AUILogic.ShowPrice(element.Text, price, Theme.Color("text"));
    }

    /// <summary>
    /// Must be set before StartEnd shows the list, because the cell of the current portrait calls
    /// refreshSelect through instance while it is being filled.
    /// </summary>
    protected override void StartBegin() => instance = this;

    protected override void StartEnd() => this["heroPic_list"].Inside<ListView>().Show<ViewChangeHeadListAdapter>();
}
