/*
 * Shows the game account tied to an outside sign-in and lets the player switch to it. The static
 * fields must be filled before the dialog opens, since StartEnd reads oldAccount and the request
 * sends the pending sign-in along with the stored credentials. The first button just closes; the
 * second sends the request under a spinner.
 */
namespace Vorlund.Client.Boot;

/// <summary>Offers the game account to which the pending sign-in is already bound.</summary>
public sealed class ViewSwitchFBLogic : UIViewDataBind
{
    public const string DialogName = "AccountSchedule";

    /// <summary>The outside sign-in that waits to be bound.</summary>
    public static string fbUserName = "", fbUserID = "";
    public static OldAccount oldAccount = new();

    private bool pressedBtn;

    public static void RetreiveFaceBookAccount(int param) => FriendBase.RequestSwitchAccount(
        ANetManager.GameServerInstanceID,
            ExternalAccount.FACEBOOK, fbUserName, fbUserID, StoredCredentials.Name, StoredCredentials.Password, param);

    protected override void StartEnd()
    {
        this["server"].SetText(oldAccount.serverName);
        this["commander_name"].SetText(oldAccount.userName);
        this["commander_level"].SetText($"{oldAccount.usreLevel}");
        this["castle_level"].SetText($"{oldAccount.castleLevel}");
        this["fight"].SetText($"{oldAccount.fight}");
        this["btn_1"].OnClick(Close);
        this["btn_2"].OnClick(() =>
        {
            // Set before the request, so that a dialog closed by its outcome does not log the
            // sign-in out.
            pressedBtn = true;
            WaitingSpinner.Show();
            RetreiveFaceBookAccount(0);
        });
        // Taken at the start, so the clean-up need not ask for Instance while things are being
        // torn down.
        var social = FacebookHelper.Instance;
        WhenDestroyed(() =>
        {
            // Leaving without the second button gives the pending sign-in up.
            if (!pressedBtn)
                social.LogOut();
        });
    }

    /// <summary>The game account as the server describes it.</summary>
    public sealed class OldAccount : INetRecord
    {
        public string serverName = "", userName = "";
        public int usreLevel, castleLevel, fight;

        /// <summary>
        /// The reads must keep the stream's order, two strings and then three 32-bit integers.
        /// Tuple elements are read from left to right, so reordering them would swap the values.
        /// </summary>
        public void ReadFromNet(NetStream stream)
        {
            (serverName, userName) = (stream.ReadString16(), stream.ReadString16());
            (usreLevel, castleLevel, fight) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        }
    }
}
