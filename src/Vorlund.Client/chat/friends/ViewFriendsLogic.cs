namespace Vorlund.Client.Chat;

/// <summary>
/// The friends dialog: the player's friends with their reward boxes and those who asked to become friends, and on its second
/// page the friends from the social network who play too, with the invitations and their rewards.
/// </summary>
public sealed class ViewFriendsLogic : UIViewDataBind
{
    public const string DialogName = "friendsView";

    private const int InvitationBoxes = 6;
    private const float BoxShare = 1f / 7;
    private const int MostInvited = 20;

    public static ViewFriendsLogic? Instance;

    /// <summary>The reward id of the invitation box looked up last.</summary>
    public static string getRewardId = "";

    /// <summary>The id of the friend or applicant acted on last.</summary>
    public static string selectedCellID = "";

    /// <summary>The box, 0 to 2, of the friend's boxes tapped last.</summary>
    public static int selectedRewardIndex;

    public readonly List<string> removeFriendIDs = [], addFriendIDs = [];
    public readonly Button?[] pannelButtens = new Button?[InvitationBoxes];

    private ListView? friendListView;
    private Image? imageFillAmount;

    public static void UpdateButtons() => Instance.Live()?.ShowSocialButtons();

    /// <summary>The social network is asked for friends when the dialog asks for the invitations.</summary>
    public static void RequestInvitalbeFriends() { }

    public static void AgreeFriend() => Act(FriendBase.RequestAgree);

    public static void RefuseFriend() => Act(FriendBase.RequestRefuse);

    public static void RemoveByCellID() => Act(FriendBase.RequestDelete);

    public static void RequestCollectingReward() => Act(id => FriendBase.RequestCollectingReward(id, selectedRewardIndex));

    public static void InviteFBFriends() => FacebookHelper.Instance.MobieAppInvite();

    public static void GetFriendRewardNew()
    {
        if (getRewardId.Length > 0)
            NewFriendManager.GetFriendRewardNew(getRewardId);
    }

    /// <summary>The invitation reward i: its state, and the rewards it holds, or none without an invitation record.</summary>
    public static List<string>? getReward(int i, out int state)
    {
        state = 0;
        if (NewFriendManager.DefaultNewFriendInfo is not { rewards.Count: > InvitationBoxes - 1 } info)
            return null;
        var reward = info.rewards[i];
        (state, getRewardId) = (reward.state, reward.rewardID);
        return ADataAtlasManager.GetDataWithTypeById<FacebookInvitationReward>(reward.rewardID)?.rewardlist;
    }

    /// <summary>How far the invitations have come: a seventh of the bar for each box whose count they reach, and a part of one.</summary>
    public static float InvitationProgress(NewFriendInfo? info)
    {
        if (info is not { rewards.Count: > InvitationBoxes - 1 })
            return 0;
        var (left, sum) = (info.invitedFriendsCount, 0f);
        for (var box = 0; box < InvitationBoxes; box++)
        {
            var reward = info.rewards[box];
            getRewardId = reward.rewardID;
            var count = ADataAtlasManager.GetDataWithTypeById<FacebookInvitationReward>(reward.rewardID)?.count ?? 0;
            sum += left < count ? (float)left / (7 * count) : BoxShare;
            if (left - count < 1)
                break;
            left -= count;
        }
        return sum;
    }

    public void SetFillAmount()
    {
        if (NewFriendManager.DefaultNewFriendInfo is { rewards.Count: > InvitationBoxes - 1 } info && imageFillAmount is { } bar)
            bar.FillAmount = InvitationProgress(info);
    }

    /// <summary>A tap on invitation box i shows what it holds.</summary>
    public void setPanelButtons(int i) => pannelButtens[i]?.OnClick.Add(() =>
    {
        if (getReward(i, out var state) is { } rewards)
            ShowPrize(rewards, state == FriendReward.Ready);
    });

    /// <summary>Shows the rewards of a box in the reward preview.</summary>
    public static void ShowPrize(List<string> rewards, bool isReady)
    {
        ViewTaskPrizeCellAdapter.rewards = [.. rewards];
        ViewTaskPrizeLogic.isPrizeReady = isReady;
        ACustomExpression.ShowView(ViewTaskPrizeLogic.DialogName);
    }

    /// <summary>Gives the social list its adapter once the friends from the network are there.</summary>
    public void FillFacebookFriends()
    {
        if (friendListView is null)
            return;
        friendListView.Show<ViewGameFriendsAdapter>();
    }

    public void MarkRemoved(string id)
    {
        removeFriendIDs.Clear();
        removeFriendIDs.Add(id);
    }

    public void MarkAdded(string id)
    {
        addFriendIDs.Clear();
        addFriendIDs.Add(id);
    }

    /// <summary>Turns to the page of the invitations.</summary>
    public void ShowInvitePage() => this["tab_invite"].Toggle.IsOn = true;

    public void RefreshByCellID(string id) { }

    public void UpdatePanel() { }

    protected override void StartBegin()
    {
        Instance = this;
        imageFillAmount = GetDataBind("point_progressBar")?.Image;
        imageFillAmount?.FillAmount = 0;
        friendListView = GetDataBind("projectList")?.Node.Find("Grid")?.GetComponent<ListView>();
        for (var box = 0; box < InvitationBoxes; box++)
        {
            pannelButtens[box] = GetDataBind("panel_" + (box + 1))?.Node.GetComponentInChildren<Button>();
            setPanelButtons(box);
        }
        if (GetDataBind("btn_logout") is { } logout)
        {
            logout.Button.OnClick.RemoveAll();
            logout.OnClick(FacebookHelper.Instance.LogOut);
        }
        ANotifications.OnFriendOperationsUpdatedHandler += OnFriendOperations;
        ANotifications.OnFriendsUpdatedHandler += OnFriendsUpdated;
        WhenDestroyed(Destroyed);
    }

    protected override void StartEnd()
    {
        ShowSocialButtons();
        GetDataBind("panel_null")?.SetActive(false);
        this["tab_friends"].Toggle.WhenSwitchedOn(() => ShowPage(isFriends: true));
        this["tab_invite"].Toggle.WhenSwitchedOn(() => ShowPage(isFriends: false));
        ShowPage(isFriends: true);
        ShowGameFriends();
        NewFriendManager.GetFriendInfoNew();
        FriendBase.RequestFriendsAndApplicants();
    }

    private static void Act(Action<long> request)
    {
        if (long.TryParse(selectedCellID, CultureInfo.InvariantCulture, out var id))
            request(id);
    }

    private void ShowPage(bool isFriends)
    {
        this["page_friends"].SetActive(isFriends);
        this["page_invite"].SetActive(!isFriends);
        if (!isFriends)
            SetFillAmount();
    }

    /// <summary>The friends and the applicants as the model has them, each list under its title.</summary>
    private void ShowGameFriends()
    {
        this["friend_list"].Inside<ListView>().Show<ViewGameFriendsListAdapter>();
        GetDataBind("friends_empty")?.SetActive(FriendBase.friends.Count == 0 && FriendBase.applicants.Count == 0);
    }

    private void ShowSocialButtons()
    {
        if (GetDataBind("panel_add")?.Button is not { } action)
            return;
        action.OnClick.RemoveAll();
        var isLoggedIn = FacebookHelper.Instance.isLoggedIn();
        GetDataBind("gotohomepage")?.SetActive(isLoggedIn);
        GetDataBind("denglufacebook")?.SetActive(!isLoggedIn);
        // Signing out is offered only to one who is signed in.
        GetDataBind("btn_logout")?.SetActive(isLoggedIn);
        action.OnClick.Add(isLoggedIn ? Invite : LoginAndBind);
        if (isLoggedIn || ASceneManager.Instance.TestMode)
        {
            GetDataBind("btn_bindingID_text")?.SetLocalized("already_login");
            return;
        }
        GetDataBind("btn_bindingID_text")?.SetLocalized("dengluzhanghao");
        ACommonDialogUtils.Instance.ShowInternationalTip("facebool_landing_tips");
    }

    private static void Invite() =>
        FacebookHelper.Instance.appRequest(new SocialRequest("Come play this great game!", null, null, null, MostInvited, "", ""), invited =>
        {
            foreach (var id in invited ?? [])
                ADebug.Log("{0} appRequest invite id = {1}", "FacebookHelper", id);
        });

    /// <summary>Signs in to the social network and binds it to this account; the sign-in's secrets are never written down.</summary>
    private static void LoginAndBind() => FacebookHelper.Instance.Login(isDone =>
    {
        if (!isDone)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("LoginFailed");
            return;
        }
        FacebookHelper.Instance.requestMe((id, name) =>
        {
            if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name))
            {
                ACommonDialogUtils.Instance.ShowInternationalTip("get_facebook_account_failed");
                return;
            }
            (ViewSwitchFBLogic.fbUserName, ViewSwitchFBLogic.fbUserID) = (name, id);
            FacebookMsg.sendBindRequest(ANetManager.GameServerInstanceID, ExternalAccount.FACEBOOK, name, id,
                StoredCredentials.Name, StoredCredentials.Password);
        });
    });

    private void OnFriendOperations()
    {
        foreach (var id in removeFriendIDs)
            ADebug.Log("REMOVE BY ID " + id);
        removeFriendIDs.Clear();
        foreach (var id in addFriendIDs)
            ADebug.Log("INSERT BY ID " + id);
        addFriendIDs.Clear();
        ShowGameFriends();
    }

    private void OnFriendsUpdated() => ShowGameFriends();

    private void Destroyed()
    {
        ANotifications.OnFriendOperationsUpdatedHandler -= OnFriendOperations;
        ANotifications.OnFriendsUpdatedHandler -= OnFriendsUpdated;
        CityMapManager.UpdateBuild("NewsService");
        if (Instance == this)
            Instance = null;
    }
}
