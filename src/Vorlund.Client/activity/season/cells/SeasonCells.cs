namespace Vorlund.Client.Activities;

/// <summary>The target of a season activity and how far the player has come.</summary>
public sealed class SeasonActivityInfoCellTargetProgress : ListViewCell
{
    public Label? target, progress, progressName;
    public Image? bar;

    protected override void StartBegin()
    {
        bar = GetDataBind("bar_Progress")?.Image;
        target = GetDataBind("num_Target")?.Text;
        progress = GetDataBind("num_Progress")?.Text;
        progressName = GetDataBind("text_Progress")?.Text;
    }
}

/// <summary>A reward tier of a season activity: for whom it is, up to four rewards, and its claim.</summary>
public sealed class SeasonActivityInfoCellReward : ListViewCell
{
    public const int Slots = 4;

    public Label? targetDesc;
    public Node? redHint;
    public Button? btnGetReward;
    public Node?[] panelGo = new Node?[3];
    public RewardSlots slots = null!;

    protected override void StartBegin()
    {
        slots = RewardSlots.Take(this, Slots);
        targetDesc = GetDataBind("text_target")?.Text;
        redHint = GetDataBind("restag")?.Node;
        btnGetReward = GetDataBind("btnget")?.Button;
        panelGo = [GetDataBind("panel_noreach")?.Node, GetDataBind("panel_btnget")?.Node, GetDataBind("panel_received")?.Node];
    }
}

/// <summary>The description of a season activity.</summary>
public sealed class SeasonActivityInfoCellDesc : ListViewCell
{
    public Label? desc;

    protected override void StartBegin() => desc = GetDataBind("text_Description")?.Text;
}

/// <summary>A player who completed a season activity: the place, the name and the score.</summary>
public sealed class SeasonActivityInfoCellRanking : ListViewCell
{
    public Label? rank, allinace, score;

    protected override void StartBegin()
    {
        rank = GetDataBind("rank_completeRanking")?.Text;
        allinace = GetDataBind("name_completeRanking")?.Text;
        score = GetDataBind("text_completeRanking")?.Text;
    }
}

/// <summary>Two alliances that completed a season activity.</summary>
public sealed class SeasonActivityInfoCellAllinace : ListViewCell
{
    public Label? name1, name2;

    protected override void StartBegin()
    {
        name1 = GetDataBind("text_completeAllinace1")?.Text;
        name2 = GetDataBind("text_completeAllinace2")?.Text;
    }
}

/// <summary>A heading of a season activity's list: its text is the template's, so it binds nothing.</summary>
public sealed class SeasonActivityInfo_Title : ListViewCell;
