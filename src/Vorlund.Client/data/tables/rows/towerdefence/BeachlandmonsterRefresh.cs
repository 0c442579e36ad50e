#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An enemy wave of the tower-defence game.</summary>
public sealed class BeachlandmonsterRefresh : DataBase
{
    public string coordinates;
    public List<string> monsterlist;
    public List<string> monstermovelist;
}
