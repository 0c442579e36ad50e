namespace Vorlund.Client.Chat;

/// <summary>
/// The friends list: a title over the players who asked to become friends, and a title over the friends, with the row of the
/// boxes' levels. A tap on a title folds its part away.
/// </summary>
public sealed class ViewGameFriendsListAdapter : ListViewAdapter
{
    public const int TitleCell = 0, ApplicantCell = 1, RewardCell = 2, FriendCell = 3;
    public const string RequestsTitle = "friends_requests", FriendsTitle = "friends_list";

    /// <summary>The titles whose parts are folded away.</summary>
    public static readonly HashSet<string> folded = [];

    public readonly List<(int Kind, object Data)> rows = [];

    public override void Initialize()
    {
        rows.Clear();
        if (FriendBase.applicants.Count > 0)
        {
            rows.Add((TitleCell, RequestsTitle));
            if (!folded.Contains(RequestsTitle))
                rows.AddRange(FriendBase.applicants.Select(applicant => (ApplicantCell, (object)applicant)));
        }
        if (FriendBase.friends.Count == 0)
            return;
        rows.Add((TitleCell, FriendsTitle));
        if (folded.Contains(FriendsTitle))
            return;
        rows.Add((RewardCell, ""));
        rows.AddRange(FriendBase.friends.Select(friend => (FriendCell, (object)friend)));
    }

    public override int GetCount() => rows.Count;

    public override int GetCellPrefabIndex(int index) => rows[index].Kind;

    public override void FillItemData(Node item, int cellindex)
    {
        var (kind, data) = rows[cellindex];
        switch (kind)
        {
            case TitleCell:
                item.Require<ViewGameFriendsTitleCell>().FillData(data, cellindex);
                break;
            case ApplicantCell:
                item.Require<ViewGameFriendsApplicantCell>().FillData(data, cellindex);
                break;
            case FriendCell:
                item.Require<ViewGameFriendsNormalCell>().FillData(data, cellindex, this);
                break;
        }
    }

    /// <summary>Folds a part away or back, and lists again.</summary>
    public void Fold(string title)
    {
        if (!folded.Remove(title))
            folded.Add(title);
        listview.RefreshData();
    }
}

/// <summary>Somebody who asked to become a friend, to agree to or to refuse.</summary>
public sealed class ViewGameFriendsApplicantCell : ListViewCell
{
    public Applicant? applicantData;

    public override string GetID() => applicantData?.gameFriend.Id ?? Node.SiblingIndex.ToString(CultureInfo.InvariantCulture);

    public override void FillData(object data, int cellIndex)
    {
        if (data is not Applicant applicant)
            return;
        applicantData = applicant;
        var player = applicant.gameFriend;
        GetDataBind("player_name")?.SetText(player.name);
        GetDataBind("player_fight")?.SetText(player.fight);
        if (player.iconType == 0 && byte.TryParse(player.iconID, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(GetDataBind("player_head")?.Image, head, 0);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_agree" or "btn_refuse")
        {
            actionInModuleBegin = () =>
            {
                if (ViewFriendsLogic.Instance.Live() is not null)
                    ViewFriendsLogic.selectedCellID = GetID();
            };
        }
    }
}

/// <summary>A friend with their city level and might, and the three boxes that the friendship earns.</summary>
public sealed class ViewGameFriendsNormalCell : ListViewCell
{
    private const string FirstBoxDigit = "4";

    public Friend? friendData;
    public readonly FriendBox[] boxes = [new(), new(), new()];

    public override string GetID() => friendData?.gameFriend.Id ?? Node.SiblingIndex.ToString(CultureInfo.InvariantCulture);

    public override void FillData(object data, int cellIndex, object adapter)
    {
        if (data is not Friend friend)
            return;
        friendData = friend;
        var player = friend.gameFriend;
        GetDataBind("player_name")?.SetText(player.name);
        GetDataBind("txt_citylevel")?.SetText(player.cityLevel);
        GetDataBind("player_fight")?.SetText(player.fight);
        if (player.iconType == 0 && byte.TryParse(player.iconID, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(GetDataBind("player_head")?.Image, head, 0);
        SetBoxes();
    }

    /// <summary>A ready box plays its animation, an opened one shows open, and one not yet earned stays closed and still.</summary>
    public void SetBoxes()
    {
        if (friendData is not { } friend)
            return;
        for (var index = 0; index < boxes.Length && index < friend.friendRewards.Count; index++)
        {
            var (box, state) = (boxes[index], friend.friendRewards[index].state);
            box.boxOpen?.SetActive(state == FriendReward.Opened);
            box.boxUnopen?.SetActive(state != FriendReward.Opened);
            box.Animate(state == FriendReward.Ready);
            if (box.boxUnopen?.GetComponent<Button>() is { } closed)
            {
                var boxIndex = index;
                closed.OnClick.Set(() => OpenBox(boxIndex, state));
            }
        }
    }

    protected override void Bind(DataBind element)
    {
        var key = element.key;
        if (key.Length == 0 || !char.IsAsciiDigit(key[^1]) || key[^1] - FirstBoxDigit[0] is not (>= 0 and < Friend.Boxes))
            return;
        var box = boxes[key[^1] - FirstBoxDigit[0]];
        switch (key[..^1])
        {
            case "panel_":
                box.boxPanel = element.Node;
                break;
            case "image_boxopen":
                box.boxOpen = element.Node;
                break;
            case "btn_box_animation":
                box.boxUnopen = element.Node;
                break;
            case "infonum":
                box.boxInformation = element.Text;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_delete")
            return;
        button.OnClick.RemoveAll();
        actionInModuleBegin = () => ViewFriendsLogic.selectedCellID = GetID();
    }

    /// <summary>Shows what a box holds, whether it can be opened now or not.</summary>
    private void OpenBox(int index, int state)
    {
        ViewFriendsLogic.selectedRewardIndex = index;
        ViewFriendsLogic.selectedCellID = GetID();
        var row = ADataAtlasManager.GetDataWithTypeById<Facebookreward>((index + 1).ToString(CultureInfo.InvariantCulture));
        ViewTaskPrizeLogic.onGetClick = () =>
        {
            ViewFriendsLogic.RequestCollectingReward();
            AUIManager.TryCloseDialog(ViewShowItemDetailLogic.DialogName);
        };
        ViewFriendsLogic.ShowPrize(row?.reward ?? [], state == FriendReward.Ready);
    }
}

/// <summary>One of a friend's boxes: its panel, its open picture, and its closed box that shakes while it can be opened.</summary>
public sealed class FriendBox
{
    public Node? boxPanel, boxOpen, boxUnopen;
    public Label? boxInformation;

    public void Animate(bool isPlaying)
    {
        if (boxUnopen?.GetComponent<Animator>() is not { } animator)
            return;
        animator.Enabled = isPlaying;
        if (!isPlaying)
            boxUnopen.LocalEulerAngles = Vector3.Zero;
    }
}

/// <summary>The row that says at which city levels of a friend the three boxes open.</summary>
public sealed class ViewGameFriendsRewardCell : ListViewCell
{
    protected override void Bind(DataBind element)
    {
        if (element.key == "friend_levelnum")
            element.SetLocalized("friends_box_levels", string.Join(" / ", Enumerable.Range(1, Friend.Boxes)
                .Select(box => ADataAtlasManager.GetDataWithTypeById<Facebookreward>(box.ToString(CultureInfo.InvariantCulture))?.level ?? 0)));
    }
}

/// <summary>The title of a part of the friends list, which folds the list below it away.</summary>
public sealed class ViewGameFriendsTitleCell : ListViewCell
{
    public string textId = "";

    public override void FillData(object data, int cellIndex)
    {
        if (data is not string title)
            return;
        textId = title;
        GetDataBind("title_text")?.SetLocalized(title);
        var isOpen = !ViewGameFriendsListAdapter.folded.Contains(title);
        GetDataBind("arrow_open")?.SetActive(isOpen);
        GetDataBind("arrow_close")?.SetActive(!isOpen);
    }

    public override string GetID() => Node.SiblingIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Turns the arrows, and folds the title's part away or back.</summary>
    public override void TryCollapse()
    {
        if (GetDataBind("arrow_open") is { } open && GetDataBind("arrow_close") is { } close)
        {
            var isOpen = open.Node.Active;
            open.SetActive(!isOpen);
            close.SetActive(isOpen);
        }
        if (GetComponentInParent<ListView>()?.Adapter is ViewGameFriendsListAdapter adapter)
            adapter.Fold(textId);
    }

    protected override void StartBegin()
    {
        if (Node.GetComponent<Button>() is { } button)
            button.OnClick.Add(TryCollapse);
    }
}
