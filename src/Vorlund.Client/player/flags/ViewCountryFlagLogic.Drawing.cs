using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Player;

// How every screen draws a flag.
public sealed partial class ViewCountryFlagLogic
{
    private const string International = "UN";

    /// <summary>The id under which the flag is listed; an unknown one counts as the international flag.</summary>
    [return: NotNullIfNotNull(nameof(flagId))]
    public static string? ProcessFlagName(string? flagId) => flagId switch
    {
        null => null,
        "China" => "CN",
        _ => AFlagManager.FlagDic.ContainsKey(flagId) ? flagId : International,
    };

    public static Sprite? GetFlag(string? flagId) => GetFlagStr(flagId) is { } icon ? AResource.Load<Sprite>($"Flag/{icon}") : null;

    /// <summary>The name of the flag's picture.</summary>
    public static string? GetFlagStr(string? flagId)
    {
        var flags = AFlagManager.FlagDic;
        return (flags.GetValueOrDefault(ProcessFlagName(flagId ?? "")) ?? flags.GetValueOrDefault(International))?.icon;
    }

    /// <summary>Hoists the player's flag on the city's banner.</summary>
    public static void UpdateCitymapFlag()
    {
        var banner = BuildingMgr.Instance.GetBuildingByBuildingID("Banner")?.transform.Live();
        if (ANetModulesDataAtlas.nationalFlag is not ""
            && AGameTools.FindDeepChild(banner, "Plane")?.GetComponent<Image>() is { } cloth
            && GetFlag(ANetModulesDataAtlas.nationalFlag) is { } flag)
            cloth.Sprite = flag;
    }
}
