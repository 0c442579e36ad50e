/*
 * Numbers that SDKMsg compares with the "code" of a callback. Each kind of action has its own
 * block of ten, where the last digit 0 is success, 1 failure and 2 cancellation, as in 140, 141
 * and 142 for a payment.
 */
namespace Vorlund.Client.Boot;

/// <summary>The codes in the maker SDK's callbacks.</summary>
public static class QvsdkListener
{
    /// <summary>
    /// SDKMsg starts with this value and keeps it when a login answer names no user type.
    /// </summary>
    public const int USERTYPE_MATURE = 1;
    public const int USERTYPE_IMMATURE = 2;
    public const int USERTYPE_UNKNOWN = 3;
    public const int ACTION_INIT_SUCCESS = 100;
    public const int ACTION_INIT_FAIL = 101;
    public const int ACTION_LOGIN_SUCCESS = 110;
    public const int ACTION_LOGIN_FAIL = 111;
    public const int ACTION_LOGIN_CANCEL = 112;
    public const int ACTION_PLATFORMACCOUNTSWITCH_SUCCESS = 120;
    public const int ACTION_PLATFORMACCOUNTSWITCH_FAIL = 121;
    public const int ACTION_PLATFORMACCOUNTSWITCH_CANCEL = 122;
    public const int ACTION_QUIT_SUCCESS = 130;
    public const int ACTION_QUIT_FAIL = 131;
    public const int ACTION_QUIT_CANCEL = 132;
    public const int ACTION_QUIT_CUSTOM = 133;
    public const int ACTION_PAY_SUCCESS = 140;
    public const int ACTION_PAY_FAIL = 141;
    public const int ACTION_PAY_CANCEL = 142;
    /// <summary>
    /// SDKMsg logs this code but takes no payment step for it.
    /// </summary>
    public const int ACTION_PAY_NOW = 143;
    public const int ACTION_LOGOUT_SUCCESS = 150;
    public const int ACTION_LOGOUT_FAIL = 151;
    /// <summary>
    /// The three EXT codes have no log line or action in SDKMsg, yet still reach LoginController.
    /// </summary>
    public const int ACTION_EXT_SUCCESS = 160;
    public const int ACTION_EXT_FAIL = 161;
    public const int ACTION_EXT_CANCEL = 162;
}
