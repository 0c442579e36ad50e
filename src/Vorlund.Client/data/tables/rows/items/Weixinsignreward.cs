#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward for binding an account, certifying, verifying an alliance or rating the game.</summary>
public sealed class Weixinsignreward : DataBase
{
    public List<string> signreward;
}
