/*
 * Sets the resources of one donation beside its contribution values; of the fields declared here,
 * only name and resources can be null.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A donation to alliance research.</summary>
public sealed class Allianceresearch : DataBase
{
    public string name;
    public List<string> resources;
    public int persContr;
    public int allianceContr;
    public int weightValue;
    public int resType;
    public int roleLevel;
    public int resExp;
}
