/*
 * Holds the player's red-packet history, which the chat lines and views read.
 */
namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    public static readonly RoleRedpacket userRedpacket = new();
}
