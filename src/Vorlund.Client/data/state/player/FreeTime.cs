namespace Vorlund.Client.Data;

/// <summary>What the player gets for free: the last seconds of building and research, and the first rename.</summary>
public class FreeTime
{
    public long freeBuilding;
    public long freeResearch;
    public byte isFirstRename;

    /// <summary>The address of the game's account on a chat app.</summary>
    public string weChatAdress = "";

    public void ReadFromNet(NetStream stream)
    {
        freeBuilding = stream.ReadInt64();
        freeResearch = stream.ReadInt64();
        isFirstRename = stream.ReadByte();
        weChatAdress = stream.ReadString16();
    }

    public void ClearData() => (freeBuilding, freeResearch, isFirstRename, weChatAdress) = (0, 0, 0, "");
}
