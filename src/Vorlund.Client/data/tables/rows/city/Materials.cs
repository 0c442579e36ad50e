/*
 * Carries one equipment material; Item declares its own materialType and upgradeMaterialID, so a
 * change to either has two places to cover.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An equipment material.</summary>
public sealed class Materials : DataBase
{
    public int materialType;
    public int materialQuality;
    public string materialName;
    public string materialDesc;
    public string textureId;
    public string upgradeMaterialID;
}
