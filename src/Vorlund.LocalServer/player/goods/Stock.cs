namespace Vorlund.LocalServer;

/// <summary>A player's resources and currencies. Change them through <see cref="Treasury"/>, which tells the client.</summary>
public sealed class Stock
{
    public Dictionary<string, long> Amounts { get; } = [];
}
