#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The daily activity stage of a building level.</summary>
public sealed class Activeextrainfo : DataBase
{
    public int buildinglevel;
    public int stage;
    public string icon;
}
