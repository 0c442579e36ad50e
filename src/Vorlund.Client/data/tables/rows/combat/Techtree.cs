/*
 * Carries one research tree; branchList holds text, while Tech and Soldierstt hold branchID as a
 * number.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A research tree.</summary>
public sealed class Techtree : DataBase
{
    public string techTreeName;
    public List<string> branchList;
    public string iconType;
    public string iconId;
    public string titleId;
    public string infoId;
}
