#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The items of a lottery pool.</summary>
public sealed class Lotterypool : DataBase
{
    public List<string> itemlist;
}
