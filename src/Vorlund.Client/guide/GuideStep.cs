namespace Vorlund.Client.Guides;

/// <summary>The step at which a guide script stands. Scripts use the numbered ones as they like.</summary>
public enum GuideStep
{
    prepare,
    step01, step02, step03, step04, step05, step06, step07, step08, step09,
    step10, step11, step12, step13, step14, step15, step16, step17,

    /// <summary>Waits for the player's tap.</summary>
    playerInput = 99,

    /// <summary>Idles until a callback sets the next step.</summary>
    hangup = 100,

    /// <summary>The player has left the expected screen.</summary>
    hangupUnexpect = 101,
    complete = 102,
    branch01 = 201, branch02, branch03, branch04, branch05,
    acc01 = 301, acc02, acc03, acc04,
    gotoWorld01 = 401, gotoWorld02, gotoWorld03, gotoWorld04,
    none = 1000,
    stop = 1001,
}
