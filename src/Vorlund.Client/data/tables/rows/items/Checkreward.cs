#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The sign-in reward of one day.</summary>
public sealed class Checkreward : DataBase
{
    public int type;
    public int data;
    public List<string> commanderlv;
    public List<string> reward;
    public int vip;
    public int multiple;
    public int rank;
}
