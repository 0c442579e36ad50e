/*
 * Holds a chest's points and rewards as bare values; granting them is left to callers.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A daily activity chest.</summary>
public sealed class Activereward : DataBase
{
    public int points;
    public List<string> commanderlv;
    public int rewardlevel;
    public List<string> reward;
    public string icon;
}
