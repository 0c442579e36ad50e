#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A note about an activity.</summary>
public sealed class ActivityYuyin : DataBase
{
    public string desc;
    public string type;
    public List<string> arg;
}
