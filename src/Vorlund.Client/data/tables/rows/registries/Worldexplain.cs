#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The help page of a world-map object.</summary>
public sealed class Worldexplain : DataBase
{
    public string title1;
    public string text1;
    public string title2;
    public string text2;
    public string image;
}
