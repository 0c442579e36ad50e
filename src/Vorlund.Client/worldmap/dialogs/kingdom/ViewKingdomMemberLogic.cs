namespace Vorlund.Client.World;

/// <summary>
/// One post of a kingdom: its buffs and its holder or an empty seat, with the holder's profile and mail, and for a king the
/// appointment of the tapped player or the dismissal of the holder.
/// </summary>
public sealed class ViewKingdomMemberLogic : UIViewDataBind
{
    public const string DialogName = "kingdomOfficialAppointView";
    private const int ShownBuffs = 3;

    public static ViewKingdomMemberLogic? instance;

    /// <summary>The player whom an appointment names: the owner of the tapped city, set by the world popup.</summary>
    public static long tavID;
    public static string postName = "";
    public static KingdomMember? kingdomMember;
    public static KingdomOperationType kingdomOperationType;
    public static bool isSlave;
    public static bool isKing;

    public static void Open(KingdomMember? holder, string post, bool isSlave, bool isKing)
    {
        (kingdomMember, postName, ViewKingdomMemberLogic.isSlave, ViewKingdomMemberLogic.isKing) = (holder, post, isSlave, isKing);
        ACustomExpression.ShowView(DialogName, Dialog.DefaultState);
    }

    protected override void StartBegin()
    {
        instance = this;
        AGameTools.AddListener(this["btn_memberInfo"].Button, () =>
        {
            if (kingdomMember is null)
                return;
            ANetModulesDataAtlas.selectedTavID = kingdomMember.playerID;
            AGameTools.RequestUserInfo();
        });
        AGameTools.AddListener(this["btn_appoint"].Button, () => Send(KingdomOperationType.Appoint, tavID));
        AGameTools.AddListener(this["btn_revocation"].Button, () =>
        {
            if (kingdomMember is { } holder)
                Send(KingdomOperationType.Disappoint, holder.playerID);
        });
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_sendMail")
            element.OnClick(() =>
            {
                AChatManager.currentPredictiveChatPartner = kingdomMember?.playerID ?? 0;
                AChatManager.currentPredictiveChatPartnerName = kingdomMember?.playerName ?? "";
            });
    }

    protected override void StartEnd()
    {
        var holder = kingdomMember;
        this["btn_memberInfo"].SetActive(holder is not null);
        this["btn_sendMail"].SetActive(holder is not null && holder.playerID != ANetModulesDataAtlas.userInfo.tavId);
        this["btn_appoint"].SetActive(!isKing && kingdomOperationType == KingdomOperationType.Appoint);
        this["btn_revocation"].SetActive(!isKing && holder is not null && kingdomOperationType == KingdomOperationType.Disappoint);
        var post = ADataAtlasManager.GetDataWithTypeById<Governmentpost>(postName);
        this["title"].SetText(post?.name.ToI18NString() ?? postName);
        this["member_name"].SetText(holder?.playerName ?? "");
        this["member_pic"].SetActive(holder is not null);
        holder?.ShowHead(this["member_pic"].Image);
        this["iconbg_official"].SetActive(holder is null);
        this["panel_no1"].SetActive(holder is null);
        var buffs = post?.buff ?? [];
        for (var n = 1; n <= ShownBuffs; n++)
        {
            var line = this[$"text_property{n}"];
            line.SetActive(n <= buffs.Count);
            if (n <= buffs.Count)
                line.SetText(BuffText(buffs[n - 1]));
            line.Text.Color = isSlave ? Theme.Color("bad") : Theme.Color("good");
        }
    }

    /// <summary>A buff's name and its value in percent: "kingdom_attack:0.05" reads as the buff's name and 5%.</summary>
    public static string BuffText(string entry)
    {
        var parts = entry.Split(':');
        var name = ADataAtlasManager.GetDataWithTypeById<Buff>(parts[0])?.buffName.ToI18NString() ?? parts[0];
        var value = parts.Length > 1 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var share) ? share : 0;
        return $"{name}{(value * 100).ToString("0.##", CultureInfo.InvariantCulture)}%";
    }

    /// <summary>The request names the holder, or for an appointment the tapped player; then both dialogs close.</summary>
    private static void Send(KingdomOperationType operation, long playerId)
    {
        Kingdom.Request(ANetModulesDataAtlas.userInfo.unionId, (byte)operation, playerId, postName);
        AUIManager.CloseDialog(ViewKingdomLogic.DialogName);
        AUIManager.CloseDialog(DialogName);
    }
}
