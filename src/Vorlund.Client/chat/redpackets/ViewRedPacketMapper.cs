namespace Vorlund.Client.Chat;

/// <summary>A red packet in a chat: its sender, and the packet that a tap opens, in the picture of its kind.</summary>
public abstract class ViewRedPacketMapper : ViewChatNormalMapper
{
    protected abstract string IconKey { get; }

    /// <summary>
    /// Shows the picture of the kind of packet that the cell's line carries, sealed or opened, and under its name what the game
    /// knows of it.
    /// </summary>
    public void ShowPacket()
    {
        var packet = RedPacketPicture.PacketOf(chatInfo);
        var isMine = chatInfo?.speakerId == ANetModulesDataAtlas.userInfo.tavId;
        var state = packet is null ? RedPacketLineState.ToOpen : RedPacketLine.StateOf(packet.redpacketId, isMine);
        RedPacketPicture.Show(GetDataBind("redpacket_icon")?.Image, packet?.itemId, RedPacketLine.IsOpened(state));
        GetDataBind("redpacket_hint")?.SetLocalized(RedPacketLine.HintOf(state));
    }

    protected override void Bind(DataBind element)
    {
        base.Bind(element);
        if (element.key == IconKey)
            icon = element.Image;
    }

    /// <summary>The packet's line becomes the tapped one, from which the command reads the packet.</summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_redpacket")
            actionInModuleBegin = () => ViewChatLogic.clickChatInfo = chatInfo;
    }
}

public sealed class ViewRedPacketMeMapper : ViewRedPacketMapper
{
    protected override string IconKey => "my_icon";

    protected override string HeadKey => "me_icon_btn";
}

public sealed class ViewRedPacketTheyMapper : ViewRedPacketMapper
{
    protected override string IconKey => "they_icon";
}
