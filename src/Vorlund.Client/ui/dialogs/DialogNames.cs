/*
 * Constants matched against dialogName, as where HideOtherDialog keeps the spinner, reconnection
 * and verification dialogs drawn.
 */
namespace Vorlund.Client.UI;

/// <summary>The names of the dialogs that the framework itself has rules for.</summary>
public static class DialogNames
{
    public const string HUD = "HUD";
    public const string CityRingMenu = "modulesDialog";
    public const string WorldRingMenu = "modulesDialogWorld";
    public const string Spinner = "SpinnerSun";
    public const string Reconnection = "ReconnectionView";
    /// <summary>
    /// RestartDepthsOnMainScreen does not count this one as covering the main screen, so openCount
    /// can restart while it shows.
    /// </summary>
    public const string VerificationEntrance = "Verification_Entrance";
    public const string GeneralTips = "generalTips";
    public const string YesOrNo = "generalTips_yesORno";
    public const string RewardList = "RewardList";
    public const string VictoryBanner = "Successfully_killenemy";
}
