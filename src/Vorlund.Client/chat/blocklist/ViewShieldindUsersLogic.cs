using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>The players whom the player has blocked in chat, each of whom can be let back in.</summary>
public sealed class ViewShieldindUsersLogic : UIViewDataBind
{
    public const string DialogName = "chat_blackListView";

    /// <summary>The player to let back in.</summary>
    public static long currentUserId;
    public static byte cancelShieldResult;

    /// <summary>Blocks a player. The server answers with the whole new list.</summary>
    public static void AddUserToBlackList(long id) => ANetManager.SocketGameSend(INSTRUCTION_ADD_BLACKLIST, stream => stream.WriteInt64(id));

    public static void CancelShield() =>
        ANetManager.SocketGameSend(INSTRUCTION_CANCEL_BLACKLIST, stream => stream.WriteInt64(currentUserId));

    protected override void StartEnd() => Refresh();

    /// <summary>Shows the list as it stands, or the empty panel.</summary>
    public void Refresh()
    {
        this["black_list"].Inside<ListView>().Show<ViewBlackListAdapter>();
        GetDataBind("black_empty")?.SetActive(ANetModulesDataAtlas.blackList.Count == 0);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CANCEL_BLACKLIST)]
    private static void CancelShieldHandler(NetStream stream) => cancelShieldResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CANCEL_BLACKLIST)]
    private static void CancelShieldEvent()
    {
        if (cancelShieldResult == 0)
            ViewBlackListAdapter.Instance.Live()?.Refresh();
    }
}

/// <summary>The blocked players, in the order the server keeps them.</summary>
public sealed class ViewBlackListAdapter : ListViewAdapter
{
    public static ViewBlackListAdapter? Instance;

    public override void Initialize() => Instance = this;

    public override int GetCount() => ANetModulesDataAtlas.blackList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewBlackListUserMapper>().Show(ANetModulesDataAtlas.blackList[cellindex]);

    /// <summary>Reads the list again, and shows the empty panel when it is.</summary>
    public void Refresh()
    {
        listview.RefreshData();
        GetComponentInParent<ViewShieldindUsersLogic>()?.GetDataBind("black_empty")?.SetActive(ANetModulesDataAtlas.blackList.Count == 0);
    }
}

/// <summary>A blocked player: head, name, alliance, and the button that lets them back in.</summary>
public sealed class ViewBlackListUserMapper : ListViewCell
{
    public long id;

    public void Show(BlackListMapper blocked)
    {
        id = blocked.id;
        GetDataBind("hero_name")?.SetText(blocked.name);
        AGameTools.GetHeadIcon(GetDataBind("hero_icon")?.Image, blocked.iconId, blocked.iconType, blocked.iconName);
        GetDataBind("alliance_name")?.SetText(blocked.unionName.Length > 0 ? blocked.unionName : "chat_block_no_alliance".ToI18NString());
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_cancel")
            actionInModuleBegin = () => ViewShieldindUsersLogic.currentUserId = id;
    }
}
