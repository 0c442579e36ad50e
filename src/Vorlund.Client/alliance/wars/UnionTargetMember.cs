/*
 * Reads the type byte first and then the player record, the order in which the stream holds them.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Whom a battle is against.</summary>
public sealed class UnionTargetMember : INetRecord
{
    public readonly PlayerInfo playerInfo = new();
    public byte type;

    public void ReadFromNet(NetStream stream)
    {
        type = stream.ReadByte();
        playerInfo.ReadFromNet(stream);
    }
}
