#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A sound: the clip uID in the folder foldername.</summary>
public sealed class Sound : DataBase
{
    public string uID;
    public string description;
    public string foldername;
}
