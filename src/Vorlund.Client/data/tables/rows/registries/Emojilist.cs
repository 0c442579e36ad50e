#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A chat emoji. They are shown in nId order, and type 3 marks the special ones.</summary>
public sealed class Emojilist : DataBase
{
    public string uID;
    public string foldername;
    public string illustrate;
    public int type;
}
