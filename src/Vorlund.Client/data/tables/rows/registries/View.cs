#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A dialog that features open by id. Its template is at path followed by uID.</summary>
public sealed class View : DataBase
{
    public string viewName;
    public string uID;
    public int initScriptID;
    public string path;
}
