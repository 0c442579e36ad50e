#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The assets to release when the dialog of this name is destroyed.</summary>
public sealed class HUDReleaseInfo : DataBase
{
    public List<string> clearCaches;
    public bool force;
}
