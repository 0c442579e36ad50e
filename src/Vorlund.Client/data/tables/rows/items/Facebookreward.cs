#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward for a friend on the social network reaching a level.</summary>
public sealed class Facebookreward : DataBase
{
    public int level;
    public List<string> reward;
}
