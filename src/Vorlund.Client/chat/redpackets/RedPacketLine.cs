namespace Vorlund.Client.Chat;

/// <summary>How a red packet's chat line reads: sealed to be opened, the player's own for others, or opened.</summary>
public enum RedPacketLineState
{
    /// <summary>Somebody else's packet, with shares left as far as the game knows.</summary>
    ToOpen,

    /// <summary>The player's own packet, whose shares are for others.</summary>
    ForOthers,

    /// <summary>The player took a share of it.</summary>
    Taken,

    /// <summary>Every share is gone.</summary>
    AllGone,
}

/// <summary>
/// What the game knows of each packet that a chat line shows: the player's share from his history of packets taken, a packet of
/// his own all gone from his history of packets sent, and either of them from the details of a packet that he looked at.
/// </summary>
public static class RedPacketLine
{
    /// <summary>By player, for a switch of role leaves the shares of the one before behind.</summary>
    private static readonly HashSet<(long Player, long Packet)> taken = [];
    private static readonly HashSet<long> allGone = [];

    public static string HintOf(RedPacketLineState state) => state switch
    {
        RedPacketLineState.ForOthers => "redpacket_for_others",
        RedPacketLineState.Taken => "redpacket_taken_hint",
        RedPacketLineState.AllGone => "redpacket_all_gone_hint",
        _ => "redpacket_open_hint",
    };

    public static bool IsOpened(RedPacketLineState state) => state is RedPacketLineState.Taken or RedPacketLineState.AllGone;

    public static RedPacketLineState StateOf(long packetId, bool isMine)
    {
        var history = ANetModulesDataAtlas.userRedpacket;
        if (taken.Contains((ANetModulesDataAtlas.userInfo.tavId, packetId)) || history.gotRedpacket.Exists(packet => packet.redpacketId == packetId))
            return RedPacketLineState.Taken;
        if (allGone.Contains(packetId) || history.sendedRedpacket.Exists(packet => packet.redpacketId == packetId && packet.allTaken))
            return RedPacketLineState.AllGone;
        return isMine ? RedPacketLineState.ForOthers : RedPacketLineState.ToOpen;
    }

    /// <summary>Keeps what the details of a packet tell of it, and reads the lines again.</summary>
    public static void Learn(Redpacket packet, long player)
    {
        if (packet.gotRoles.Exists(share => share.uid == player))
            taken.Add((player, packet.id));
        if (packet.gotRoles.Count >= packet.redpacketNum)
            allGone.Add(packet.id);
        RedrawLines();
    }

    /// <summary>Shows each packet line of the open chat as the game now knows it.</summary>
    public static void RedrawLines()
    {
        if (ViewChatLogic.instance.Live() is not { } chat)
            return;
        foreach (var line in chat.Node.GetComponentsInChildren<ViewRedPacketMapper>(includeInactive: true))
            line.ShowPacket();
    }
}
