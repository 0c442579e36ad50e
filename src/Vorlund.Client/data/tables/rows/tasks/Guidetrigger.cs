#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What triggers a guide.</summary>
public sealed class Guidetrigger : DataBase
{
    public string guideid;
    public int type;
}
