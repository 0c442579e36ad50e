/*
 * Holds the row views of the activity list, each of which turns bind names of its template into
 * typed fields. A row's StartBegin, and for two of them StartEnd as well, does the lookups; the
 * classes keep no game data and set no text themselves. Code that fills the list creates a row and
 * then writes through these fields. Lookups that find nothing leave null, so a template may lack a
 * widget as long as the filling code checks for null.
 */
namespace Vorlund.Client.Activities;

/// <summary>A goal or target row: its description and number, up to five rewards, and its claim in one of three states.</summary>
public sealed class ActivityInfoCellMyReward : ListViewCell
{
    /// <summary>
    /// Sets how many reward slots are taken from the template in StartBegin.
    /// </summary>
    public const int Slots = 5;

    public Label? score;
    public Label? targetDesc;
    /// <summary>
    /// Stays null behind the null! until StartBegin assigns it, so reading it earlier throws.
    /// </summary>
    public RewardSlots slots = null!;
    public Button? btnGetReward;
    public Node? redHint;
    public Node?[] panelGo = new Node?[3];
    public Label? flagText;

    protected override void StartBegin()
    {
        slots = RewardSlots.Take(this, Slots);
        score = GetDataBind("num_target")?.Text;
        targetDesc = GetDataBind("text_target")?.Text;
        btnGetReward = GetDataBind("btnget")?.Button;
        redHint = GetDataBind("restag")?.Node;
        // Index 0 is the goal not reached, 1 the claim on offer, 2 the reward received; reordering
        // the list would show the wrong state.
        panelGo = [GetDataBind("panel_noreach")?.Node, GetDataBind("panel_btnget")?.Node, GetDataBind("panel_received")?.Node];
        flagText = GetDataBind("flagTip")?.Text;
    }
}

/// <summary>The player's score and place, with the bar of the score's stages.</summary>
public sealed class ActivityInfoCellMyScore : ListViewCell
{
    public Label? scoreName;
    public Label? rankName;
    public Label? scoreValue;
    public Label? rankValue;
    public Image? scoreBar;
    /// <summary>
    /// Has one element per numbered stage label of the template, and its length also drives the
    /// loop that fills panelStageScore.
    /// </summary>
    public Label?[] stageScore = new Label?[6];
    public Node?[] panelStageScore = new Node?[6];

    protected override void StartBegin()
    {
        scoreName = GetDataBind("text_mypoint")?.Text;
        scoreValue = GetDataBind("num_mypoint")?.Text;
        rankValue = GetDataBind("num_myranking")?.Text;
        scoreBar = GetDataBind("point_progressBar")?.Image;
        for (var stage = 0; stage < stageScore.Length; stage++)
        {
            // The invariant culture keeps the digits of the name plain whatever the device's
            // language, so stage 2 always looks up infonum3 and panel_3.
            var n = (stage + 1).ToString(CultureInfo.InvariantCulture);
            stageScore[stage] = GetDataBind("infonum" + n)?.Text;
            panelStageScore[stage] = GetDataBind("panel_" + n)?.Node;
        }
    }

    /// <summary>
    /// The rank's caption is the one widget bound in this later hook; until then rankName is null
    /// and writes through ?. do nothing.
    /// </summary>
    protected override void StartEnd() => rankName = GetDataBind("text_myranking")?.Text;
}

/// <summary>A target of the seven-day rush, with its progress, four rewards and its claim.</summary>
public sealed class ActivityInfoCellRushSevenDay : ListViewCell
{
    public const int Slots = 4;

    public RewardSlots slots = null!;
    public Label? cellName;
    public Label? process;
    public Slider? processBar;
    public Button? btnGetReward;
    /// <summary>
    /// Three states by index, replaced as a whole in StartBegin.
    /// </summary>
    public Node?[] panelGo = new Node?[3];

    protected override void StartBegin()
    {
        slots = RewardSlots.Take(this, Slots);
        cellName = GetDataBind("activityname")?.Text;
        process = GetDataBind("progressnum")?.Text;
        processBar = GetDataBind("slider")?.Slider;
        btnGetReward = GetDataBind("btn_get")?.Button;
        // Keeps the order in progress, complete, received, the same order of meaning as the goal
        // row's panels, under other bind names.
        panelGo = [GetDataBind("Panel_conduct")?.Node, GetDataBind("Panel_complete")?.Node, GetDataBind("panel_received")?.Node];
    }
}

/// <summary>A city of the world to take, with two rows of rewards.</summary>
public sealed class ActivityInfoCellOccupyWorld : ListViewCell
{
    /// <summary>
    /// Applies to each of the two reward rows, so the city shows up to eight rewards in all.
    /// </summary>
    public const int Slots = 4;

    public Label? desc1;
    public Label? title;
    public Label? desc2;
    public Label? desc3;
    public Node? panelUnopened;
    public Node? panelOpenning;
    public Node? panelReceived;
    public Node? panelUnachieve;
    public Node? panelGet;
    public Node? panelGot;
    public RewardSlots slots1 = null!;
    public RewardSlots slots2 = null!;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_target")?.Text;
        title = GetDataBind("text_title")?.Text;
        desc2 = GetDataBind("name_target_get_union")?.Text;
        desc3 = GetDataBind("time_target_get_union")?.Text;
        // The first three panels tell how far the city itself has come; panelUnachieve, panelGet
        // and panelGot tell the state of the reward, and one of each group may show together.
        panelUnopened = GetDataBind("Panel_ungo")?.Node;
        panelOpenning = GetDataBind("Panel_going")?.Node;
        panelReceived = GetDataBind("Panel_get")?.Node;
        panelGet = GetDataBind("panel_btnget2")?.Node;
        panelGot = GetDataBind("panel_received2")?.Node;
    }

    protected override void StartEnd()
    {
        // The text node itself serves as the panel for a reward not yet reached, so hiding it
        // hides the text.
        panelUnachieve = GetDataBind("text_noreach2")?.Node;
        // The suffix picks the widgets of one row; swapping the two would put the first rewards in
        // the second row.
        slots1 = RewardSlots.Take(this, Slots, "_1");
        slots2 = RewardSlots.Take(this, Slots, "_2");
    }
}

/// <summary>A band of places and its six rewards, whose backdrops open the items' details.</summary>
public sealed class ActivityInfoCellRankReward : ListViewCell
{
    public const int Slots = 6;

    public Label? rankNum;
    public RewardSlots slots = null!;
    /// <summary>
    /// Runs parallel to the slots: element i is the button on backdrop i, or null if the backdrop
    /// or its button is missing.
    /// </summary>
    public Button?[] detailBtns = new Button?[Slots];

    protected override void StartBegin()
    {
        rankNum = GetDataBind("text_ranking")?.Text;
        // The slots must be taken before the loop below, which reads their backdrops to find the
        // buttons.
        slots = RewardSlots.Take(this, Slots);
        for (var slot = 0; slot < Slots; slot++)
            detailBtns[slot] = slots.rewardIconBg[slot]?.GetComponent<Button>();
    }
}

/// <summary>A pack of the group buy.</summary>
public sealed class ActivityInfoCellGroupBuy : ListViewCell
{
    /// <summary>
    /// Bounds the loops over the reward arrays, which are longer than this.
    /// </summary>
    public const int Slots = 3;

    public Image? icon;
    public Label? title;
    public Label? desc1;
    public Label? desc2;
    public Label? buyPeopleCount;
    public Button? btnBuy;
    public Button? btnGet;
    public Node? panelReceived;
    public Button? btnDetail;
    /// <summary>
    /// Elements 0 to 2 are bound; element 3 stays null, so go by Slots and not by the array's
    /// length.
    /// </summary>
    public Image?[] rewardIcon = new Image?[4];
    public Image?[] rewardIconBg = new Image?[4];
    public Label?[] rewardCount = new Label?[4];
    public Label?[] faceValue = new Label?[4];

    protected override void StartBegin()
    {
        icon = GetDataBind("sale_icon")?.Image;
        title = GetDataBind("mc_name1")?.Text;
        desc1 = GetDataBind("mc_explain1")?.Text;
        desc2 = GetDataBind("mc_itemtitle1")?.Text;
        buyPeopleCount = GetDataBind("mc_buyernum1")?.Text;
        btnBuy = GetDataBind("btn_buy1")?.Button;
        btnGet = GetDataBind("btn_receive")?.Button;
        panelReceived = GetDataBind("panel_received")?.Node;
        btnDetail = GetDataBind("mciconbtn")?.Button;
        for (var slot = 0; slot < Slots; slot++)
        {
            // The number is one above the slot and an "a" follows it, as in face_value_2a for slot
            // 1.
            var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
            rewardIcon[slot] = GetDataBind($"item_icon_{n}a")?.Image;
            rewardIconBg[slot] = GetDataBind($"item_bg_{n}a")?.Image;
            rewardCount[slot] = GetDataBind($"item_num_{n}a")?.Text;
            faceValue[slot] = GetDataBind($"face_value_{n}a")?.Text;
        }
    }
}

/// <summary>What the player has paid in so far.</summary>
public sealed class ActivityInfoCellCumulate : ListViewCell
{
    public Label? desc1;
    public Label? score;
    public Label? desc2;
    /// <summary>
    /// Bound to num_myranking, yet it is filled with translated text and not with a bare number.
    /// </summary>
    public Label? desc3;
    public Image? avatar;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_mypoint")?.Text;
        score = GetDataBind("num_mypoint")?.Text;
        desc2 = GetDataBind("text_myranking")?.Text;
        desc3 = GetDataBind("num_myranking")?.Text;
        avatar = GetDataBind("avatar")?.Image;
    }
}

/// <summary>Two ways of scoring side by side.</summary>
public sealed class ActivityInfoCellScoreType : ListViewCell
{
    /// <summary>
    /// The left half of the row is desc1 and score1, the right half desc2 and score2; a row with a
    /// single way of scoring uses the left.
    /// </summary>
    public Label? desc1;
    public Label? score1;
    public Label? desc2;
    public Label? score2;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_nameleft")?.Text;
        score1 = GetDataBind("text_numleft")?.Text;
        desc2 = GetDataBind("text_nameright")?.Text;
        score2 = GetDataBind("text_numright")?.Text;
    }
}

/// <summary>A heading of an activity's list.</summary>
public sealed class ActivityInfoCellTitle : ListViewCell
{
    public Label? title;
    public Label? desc;

    protected override void StartBegin() => (title, desc) = (GetDataBind("text_title")?.Text, GetDataBind("text_desc")?.Text);
}

/// <summary>The description of an activity.</summary>
public sealed class ActivityInfoCellDesc : ListViewCell
{
    public Label? desc;

    protected override void StartBegin() => desc = GetDataBind("point_info")?.Text;
}

/// <summary>A ranked player.</summary>
public sealed class ActivityInfoCellMyRank : ListViewCell
{
    public Label? score;
    public Label? rank;
    public Label? name;

    /// <summary>
    /// The tuple pairs by position, so text_num goes to score and text_ranking to rank; moving one
    /// side alone would swap them unnoticed, since all are labels.
    /// </summary>
    protected override void StartBegin() =>
        (score, rank, name) = (GetDataBind("text_num")?.Text, GetDataBind("text_ranking")?.Text, GetDataBind("text_name")?.Text);
}
