/*
 * Carries one product as a flat row that names its material by both materialid and materialname,
 * each null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A product of the ore purifier.</summary>
public sealed class Materialfactory : DataBase
{
    public int materialType;
    public int unlockuserlevel;
    public string materialid;
    public string materialname;
    public int producetime;
    public int titaniumnumber;
}
