namespace Vorlund.Client.Tasks;

/// <summary>An achievement at its current stage: its task, progress, stars, reward and claim.</summary>
public sealed class ViewAchievementCellMapper : ListViewCell
{
    private const int Stages = 5;

    public Image? icon;
    public Label? name;
    public Label? reward;
    public Label? info;
    public Label? progressNum;
    public Slider? progressBar;
    public Toggle[] starArray = [];
    public Node? panelBtn;
    public Node? panelText;
    public Node? panelSlider;
    public Node? panelPrize;
    public Button? receiveBtn;

    /// <summary>The achievement that the cell shows, once it has been drawn.</summary>
    public string? HonorId { get; private set; }

    public void RefreshUI(HonorInnerInfo entry)
    {
        var (process, row) = (entry.netInfo, entry.fixedInfo);
        HonorId = process.honorID;
        var stage = Math.Min(process.receivedIndex, Stages - 1);
        if (!icon.Exists() || !name.Exists())
        {
            ADebug.LogError("some component is miss:");
            return;
        }

        var link = row.honorLink.ElementAtOrDefault(stage) ?? "";
        if (ADataAtlasManager.GetDataWithTypeById<Task2>(link) is not { } task)
        {
            ADebug.LogError("glory Task is miss:" + link);
            return;
        }

        AGameTools.SetImageSprite(icon, task.iconId);
        name.Text = row.honorName[stage].ToI18NString();
        reward?.Text = row.rewardNum[stage].Split(':').ElementAtOrDefault(1) ?? "";
        info?.Text = task.taskDescription.ToI18NString();
        progressNum?.Text = AGameTools.NumTotalString("/", task.stage, process.currentProcess);
        if (progressBar.Exists())
            (progressBar.MinValue, progressBar.MaxValue, progressBar.Value) = (0, task.stage, process.currentProcess);

        var allReceived = process.receivedIndex >= Stages;
        panelText?.SetActive(allReceived);
        panelBtn?.SetActive(!allReceived && stage < process.completeIndex);
        panelSlider?.SetActive(!allReceived && stage >= process.completeIndex);
        if (allReceived)
            panelPrize?.SetActive(false);
        for (var star = 0; star < starArray.Length; star++)
            starArray[star].IsOn = star < process.completeIndex;

        AGameTools.AddListener(receiveBtn, () => ViewAchievementLogic.SendGetHonorRewardMessage(process.honorID, stage + 1, this));
    }

    protected override void StartBegin()
    {
        icon = GetDataBind("achievementIcon")?.Image;
        name = GetDataBind("achieve_name")?.Text;
        reward = GetDataBind("num_reward")?.Text;
        info = GetDataBind("text_achieve_info")?.Text;
        progressNum = GetDataBind("num_progressBar_achieve")?.Text;
        progressBar = GetDataBind("progressBar_achieve")?.Slider;
        starArray = [.. Enumerable.Range(1, Stages).Select(star => GetDataBind($"image_star{star}")?.Toggle).OfType<Toggle>()];
        panelBtn = GetDataBind("panel_button")?.Node;
        panelText = GetDataBind("panel_text")?.Node;
        panelSlider = GetDataBind("panel_slider")?.Node;
        panelPrize = GetDataBind("panel_prize")?.Node;
        receiveBtn = GetDataBind("btn_receive")?.Button;
    }
}

/// <summary>A row of three badges of the wall, each with its stars; grey until its fifth stage is met.</summary>
public sealed class ViewAchievementBadgeCellMapper : ListViewCell
{
    private const int Stars = 5;
    private static readonly string[] Sides = ["left", "m", "right"];

    public Image?[] cellIcon = [];
    public Label?[] cellName = [];
    public Node?[] panelBadge = [];
    public List<Toggle>[] starsArray = [];

    public void Show(List<HonorProcess> honors, int row)
    {
        if (cellIcon.Length < ViewAchievementBadgeCellAdapter.PerRow || cellName.Length < ViewAchievementBadgeCellAdapter.PerRow)
        {
            ADebug.LogError("some component is miss:");
            return;
        }

        for (var badge = 0; badge < ViewAchievementBadgeCellAdapter.PerRow; badge++)
        {
            var index = row * ViewAchievementBadgeCellAdapter.PerRow + badge;
            if (index >= honors.Count)
            {
                for (var hidden = badge; hidden < ViewAchievementBadgeCellAdapter.PerRow; hidden++)
                    panelBadge[hidden]?.SetActive(false);
                return;
            }

            panelBadge[badge]?.SetActive(true);
            var process = honors[index];
            var honor = ADataAtlasManager.GetDataWithTypeById<Honorwall>(process.honorID);
            var link = honor?.honorLink.FirstOrDefault() ?? "";
            if (honor is null || ADataAtlasManager.GetDataWithTypeById<Task2>(link) is not { } task)
            {
                ADebug.LogError("glory Task is miss:" + link);
                continue;
            }

            AGameTools.SetImageSprite(cellIcon[badge], task.iconId);
            cellName[badge]?.Text = honor.honorwallname.ToI18NString();
            for (var star = 0; star < starsArray[badge].Count; star++)
                starsArray[badge][star].IsOn = star < process.completeIndex;
            if (cellIcon[badge].Exists())
                cellIcon[badge]!.Grey = process.completeIndex <= Stars - 1;
        }
    }

    protected override void StartBegin()
    {
        var badges = Enumerable.Range(1, ViewAchievementBadgeCellAdapter.PerRow).ToArray();
        panelBadge = [.. badges.Select(badge => GetDataBind($"panel_itemcell{badge}")?.Node)];
        cellIcon = [.. badges.Select(badge => GetDataBind($"item_icon{badge}")?.Image)];
        cellName = [.. badges.Select(badge => GetDataBind($"item_name{badge}")?.Text)];
        starsArray = [.. Sides.Select(side => Enumerable.Range(1, Stars)
            .Select(star => GetDataBind($"star_{star}{side}")?.Toggle).OfType<Toggle>().ToList())];
    }
}
