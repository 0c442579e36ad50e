namespace Vorlund.Client.Alliances;

/// <summary>What the read handlers of the alliance leave for their do-events and for the screens.</summary>
public static class UnionParams
{
    /// <summary>0 when the last alliance request succeeded.</summary>
    public static int readUnionUITypeResult;
    public static UnionOperation readUnionUIType;

    /// <summary>The answer to the last request to join: 1 applied, otherwise joined at once.</summary>
    public static int readUnionUICate;
    public static int unionPreviousLevel;
    public static int unionCurrentLevel;
    public static byte readHelperInfoFromNetOperate;
    public static bool readHelperInfoFromNetNeedTip;
    public static string? readHelperInfoFromNetHelperName;
    public static int unionGiftUpdateFlag;
}
