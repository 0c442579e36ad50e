#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A land plot of the city and the slots that it holds.</summary>
public sealed class Baseland : DataBase
{
    public int unlockCondition;
    public int unlockPrice;
    public bool initUnlock;
    public List<string> containSlots;
}
