namespace Vorlund.Client.Data;

/// <summary>What the player gets for free: the last seconds of building and research, and the first rename.</summary>
public class FreeTime
{
    public long freeBuilding;
    public long freeResearch;
    public byte isFirstRename;

    /// <summary>The address of the game's account on a chat app.</summary>
    public string weChatAdress = "";

    /// <summary>Read whole before any field changes, so that a record cut off leaves the free times as they were.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var (building, research, firstRename) = (stream.ReadInt64(), stream.ReadInt64(), stream.ReadByte());
        var address = stream.ReadString16();
        (freeBuilding, freeResearch, isFirstRename, weChatAdress) = (building, research, firstRename, address);
    }

    public void ClearData() => (freeBuilding, freeResearch, isFirstRename, weChatAdress) = (0, 0, 0, "");
}
