#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The text of a push notification.</summary>
public sealed class Pushnotification : DataBase
{
    public string name;
    public string info;
    public int rank;
    public string beizhu;
}
