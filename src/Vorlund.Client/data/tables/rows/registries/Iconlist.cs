#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An icon: the sprite uID of the atlas foldername.</summary>
public sealed class Iconlist : DataBase
{
    public string uID;
    public string description;
    public string foldername;
}
