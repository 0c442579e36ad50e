#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The random rewards of one kind.</summary>
public sealed class Randomreward : DataBase
{
    public int rewardtype;
    public List<string> rewardlist;
}
