/*
 * Holds one join request; fullName joins server and player name for display.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A player who asks to join the player's team.</summary>
public sealed class GroupApplierInfo : INetRecord
{
    public long playerId;
    public string playerName = "";
    public string playerServer = "";
    public long fight;

    public string fullName => $"{playerServer}-{playerName}";

    public void ReadFromNet(NetStream stream)
    {
        // The four reads follow the stream's order and finish before a field changes, so a failed
        // read leaves the record intact.
        var (id, name, server, power) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16(), stream.ReadInt64());
        (playerId, playerName, playerServer, fight) = (id, name, server, power);
    }
}
