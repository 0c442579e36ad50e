#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A buff: what it targets and how its value is shown.</summary>
public sealed class Buff : DataBase
{
    public string buffName;
    public string buffTarget;
    public int buffdatatype;
    public int buffobject;
    public int sort;
}
