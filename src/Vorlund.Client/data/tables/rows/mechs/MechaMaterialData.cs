/*
 * Groups a material's texts, its material lists and its jump lists in one row, without any logic.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A mech material.</summary>
public sealed class MechaMaterialData : DataBase
{
    public string name;
    public string des;
    public string icon;
    public int type;
    public int quality;
    public List<string> syntheticmaterial;
    public List<string> decomposematerial;
    public List<string> consume;
    public string frontid;
    public int syntheticnum;
    /// <summary>
    /// jumptoicon, jumptodes and jumpto are separate lists, and this class does not keep their
    /// lengths equal.
    /// </summary>
    public List<string> jumptoicon;
    public List<string> jumptodes;
    public List<string> jumpto;
    public List<string> wardisplay;
    public string beizhuname;
}
