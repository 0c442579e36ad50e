/*
 * Carries a skin with two separate groups of fragment ids and cost, one for composing and one for
 * washing, while the upgrade cost of each level sits in SkinLevelData.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A skin of the city base.</summary>
public sealed class SkinData : DataBase
{
    public string name;
    public string icon;
    public string icon2;
    public List<string> gids;
    public string fragmentId;
    public string otherFragmentId;
    public int composeCostNum;
    public int initSeconds;
    public string washFragmentId;
    public string washOtherFragmentId;
    public int washCostNum;
    public bool isshow;
    public int sort;
}
