/*
 * Shows the friends from the social network as list rows and as tiles. The adapter looks up the
 * first invitation record in NewFriendManager at each access, so a row is filled from what the
 * record holds at that moment. A row asks FriendInvited about its friend's id and offers an
 * invitation through FacebookHelper when the answer is no. A tile is given its friend by the
 * caller, sends a friend request within the game instead, and fetches the picture from the web.
 */
namespace Vorlund.Client.Chat;

/// <summary>The friends from the social network who play too, of the first invitation record.</summary>
public sealed class ViewGameFriendsAdapter : ListViewAdapter
{
    public static ViewGameFriendsAdapter? Instance;

    /// <summary>
    /// Without a record this is a new empty list, so GetCount gives 0 and nothing added to it would
    /// be kept.
    /// </summary>
    private static List<FBFriend> Friends => NewFriendManager.DefaultNewFriendInfo?.fbFriends ?? [];

    public override void Initialize() => Instance = this;

    public override int GetCount() => Friends.Count;

    /// <summary>
    /// An index past the end, such as 3 when three friends are left, passes null, which FillData
    /// turns away, so the row keeps what it showed.
    /// </summary>
    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewFBFriendCell>().FillData(cellindex < Friends.Count ? Friends[cellindex] : null!, cellindex);
}

/// <summary>A friend from the social network: invited already, or with a button that invites them.</summary>
public sealed class ViewFBFriendCell : ListViewCell
{
    public FBFriend? data;

    public override string GetID() => data?.id ?? Node.SiblingIndex.ToString(CultureInfo.InvariantCulture);

    public override void FillData(object friend, int cellIndex)
    {
        if (friend is not FBFriend shown)
            return;
        data = shown;
        // An exception of these two kinds is logged and ends only this row's filling. As data is
        // already set, GetID then answers with the new friend's id.
        try
        {
            GetDataBind("player_name")?.SetText(shown.name);
            var isInvited = NewFriendManager.FriendInvited(shown.id);
            GetDataBind("btn_agree")?.SetActive(isInvited);
            GetDataBind("btn_refuse")?.SetActive(!isInvited);
            if (!isInvited && GetDataBind("btn_refuse")?.Button is { } invite)
            {
                invite.OnClick.Set(() =>
                {
                    AdjustManager.TrackEvent("InviteFacebookFriend");
                    FacebookHelper.Instance.FeedShare(shown.id);
                });
            }
        }
        catch (Exception error) when (error is InvalidOperationException or NullReferenceException)
        {
            ADebug.LogError("FillData---> Exception : " + error.Message);
        }
    }
}

/// <summary>A tile of a friend from the social network who plays too, whose button asks them to be a friend in the game.</summary>
public sealed class ViewFBFriendsCell : ListViewCell
{
    public FBFriend? friend;

    public void Fill(FBFriend shown)
    {
        RefreshDataBind();
        friend = shown;
        GetDataBind("text_playername")?.SetText(shown.name);
        var plays = shown.friendType == FBFriend.PlaysTheGame;
        GetDataBind("friendtag")?.SetActive(plays);
        if (plays && GetDataBind("btn_helpfriend")?.Button is { } add)
        {
            add.OnClick.Set(() =>
            {
                FriendBase.RequestAdd(ExternalAccount.FACEBOOK, shown.id);
                ACommonDialogUtils.Instance.ShowInternationalTip("friendsrequest");
            });
        }
        Download(shown);
    }

    public void MarkAsAddition()
    {
        GetDataBind("Panel_add")?.SetActive(true);
        GetDataBind("Panel_icon")?.SetActive(false);
    }

    /// <summary>Fetches the friend's picture; a failure leaves the head as it is.</summary>
    private void Download(FBFriend shown)
    {
        // A friend without a picture has an empty address, which fails here, so no request is
        // made.
        if (!Uri.TryCreate(shown.pictureUrl, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return;
        AsyncWebHttp.DoUrl(shown.pictureUrl, answer =>
        {
            if (MyImage.SetNetImageInner(answer.bytes ?? [], shown.id) is not { } sprite)
                return;
            // The picture is kept on the friend first, so it is not lost if the tile is gone when
            // the answer comes.
            shown.texture = sprite;
            this.Live()?.GetDataBind("friendicon")?.Image.Sprite = sprite;
            ADebug.Log("download succeed");
        }, _ => ADebug.Log("download fail"));
    }
}
