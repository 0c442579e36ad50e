namespace Vorlund.Client.Boot;

/// <summary>The steps of a login that are reported to the operators, by these names.</summary>
public enum LoginLog
{
    luanchGame,
    loginHttpSuccess,
    connectESBSucess,
    connectESBRedirct,
    connectESBfailed,
    connectESBTimeout,
    loginESBfailed,
    enterGameSuccess,
    enterGameRefuse,
}
