/*
 * Gives the number that Send writes as the first byte of a territory request, so renumbering a
 * member changes the message.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The operations of the territory request.</summary>
public enum AarControl
{
    OPEN_VIEW = 0,
    CREATE_BUILD = 2,
    LEVELUP_BUILD = 3,
    MOVE_BUILD = 4,
    BUILD_ABANDON = 5,
    FORT_DETAIL = 6,
    COLOR_RESET = 7,
    DISTRIBUTION_DETAIL = 8,
    TAX_RATE_ADJUST = 9,
    TAX_RATE_RESET = 10,
    TAX_RATE_SAVE = 11,
    TAX_AWARD_GET = 12,
}
