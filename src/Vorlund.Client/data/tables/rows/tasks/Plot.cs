/*
 * Describes a chapter, with nextId as a string reference that this class does not resolve.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A story chapter.</summary>
public sealed class Plot : DataBase
{
    public string plotName;
    public string name;
    public List<string> reward;
    public string icon;
    public string nextId;
    public string cg;
    public string icon2;
}
