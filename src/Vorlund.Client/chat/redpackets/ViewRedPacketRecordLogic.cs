using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

/// <summary>Who took what from one red packet, the best share marked, under the packet's sender, total and date.</summary>
public sealed class ViewRedPacketRecordLogic : UIViewDataBind
{
    public const string DialogName = "chat_redPacketRecordView";

    public static ViewRedPacketRecordLogic? instance;

    public Redpacket currentRP = new();
    public long redPId;

    protected override void StartBegin()
    {
        instance = this;
        currentRP = currentRedpacket.Copy();
        redPId = currentRP.id;
        WhenDestroyed(() =>
        {
            isLookRecord = false;
            if (instance == this)
                instance = null;
        });
    }

    protected override void StartEnd()
    {
        AGameTools.GetHeadIcon(GetDataBind("herohead")?.Image, currentRP.iconId, currentRP.iconType, currentRP.iconName);
        GetDataBind("heroname")?.SetText(currentRP.userName);
        GetDataBind("remark")?.SetText(currentRP.greetings);
        var sent = AGameTools.ServerTime2HUDTime(currentRP.time / 1000).ToString("yyyy.MM.dd HH:mm:ss", CultureInfo.InvariantCulture).Split(' ');
        GetDataBind("listTitle_date")?.SetText(sent[0]);
        GetDataBind("listTitle_time")?.SetText(sent[1]);
        this["building_list"].Inside<ListView>().Show<ViewRedPacketRecordAdapter>();
        GetDataBind("record_empty")?.SetActive(currentRP.gotRoles.Count == 0);
    }

    /// <summary>The total and the number of shares taken fill their formats.</summary>
    protected override string FormatString(DataBind element) => element.key switch
    {
        "redpacketNum" => AGameTools.GetStringContentFormat(element.stringID, currentRP.redpacketGold),
        "listTitle_num" => AGameTools.GetStringContentFormat(element.stringID, currentRP.gotRoles.Count),
        _ => base.FormatString(element),
    };
}

/// <summary>The shares taken from the packet of the open record, in the order they were taken.</summary>
public sealed class ViewRedPacketRecordAdapter : ListViewAdapter
{
    public List<SmallRedpacket> gotRoles = [];

    /// <summary>The grabber of the largest share; of equal shares the earlier. 0 when no share holds any gold.</summary>
    public long maxPlayer;

    /// <summary>The first of the largest shares, or 0 when none holds gold.</summary>
    public static long BestGrab(IEnumerable<SmallRedpacket> shares)
    {
        var (best, gold) = (0L, 0);
        foreach (var share in shares)
        {
            if (share.gotGold > gold)
                (best, gold) = (share.uid, share.gotGold);
        }
        return best;
    }

    public override void Initialize()
    {
        gotRoles = ViewRedPacketRecordLogic.instance.Live()?.currentRP.gotRoles ?? [];
        maxPlayer = BestGrab(gotRoles);
    }

    public override int GetCount() => gotRoles.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var share = gotRoles[cellindex];
        var cell = item.Require<ViewRedPacketRecordMapper>();
        cell.GetDataBind("playername")?.SetText(share.name);
        cell.GetDataBind("getgoldnum")?.SetText(share.gotGold);
        cell.GetDataBind("besttag")?.SetActive(share.uid == maxPlayer);
    }
}

/// <summary>One share of a red packet.</summary>
public sealed class ViewRedPacketRecordMapper : ListViewCell;
