namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>What a flying icon stands for, which decides where it goes.</summary>
    public enum AcquireType { Resources = 1, Item, Gold, CombatPower, Other, Robot }
}
