namespace Vorlund.Client.Net;

/// <summary>The numbers of the game protocol: frame constants here, instruction codes and module ids in the other files.</summary>
public static partial class ANetCode
{
    public const byte PROTOCOL_MSG = 1;
    public const byte PROTOCOL_REDIRECT = 255;

    public const int REDIR_SERVER_INSTANCE_ID = 65535;
    public const int ER_SERVER_INSTANCE_ID = 12292;

    public const int MSG_LOGIN_REQ = 2;
    public const int MSG_LOGIN_RESP = 3;
    public const int MSG_LOGOFF = 5;
    public const int MSG_MODULE = 1111;
    public const int MSG_GENERAL = 123456;
}
