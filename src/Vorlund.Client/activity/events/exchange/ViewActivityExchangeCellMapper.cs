using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// One trade of the exchange: its reward, up to four parts with the counts that it takes, the exchange (grey while a part is
/// short or the exchange is not running) and the reminder that the server keeps for the trade.
/// </summary>
public sealed class ViewActivityExchangeCellMapper : ListViewCell
{
    public const int Boxes = 4;
    public const string ItemType = "item", EquipType = "equip";

    public BoxContent[] boxes = [];
    public Node?[] boxPanel = new Node?[Boxes - 1];
    public Image? rewardIcon;
    public Image? rewardBg;
    public Label? faceValueText;
    public Node? faceValueBox;
    public Label? countText;
    public Button? exchangeBtn;
    public Toggle? showRedToggle;
    public int actId;

    /// <summary>The activity of the trade, which its exchange and its reminder name.</summary>
    public int activityId;
    public string rewardId = "";
    public int rewardCount;

    private string rewardText = "";
    private bool rewardIsEquip;

    /// <summary>Whether the exchange of the trade is grey after the last fill.</summary>
    public bool IsLacking { get; private set; }

    /// <summary>The rewards as the centre's claim shows them: "kind#id#count" joined by ",".</summary>
    public static string RewardText(IEnumerable<ExchangeGoods> rewards) =>
        string.Join(",", rewards.Select(reward => string.Create(CultureInfo.InvariantCulture, $"{reward.type}#{reward.id}#{reward.count}")));

    /// <summary>
    /// Whether the player lacks a part: none held of it, a held stack below the count, or (while holding some of it) an
    /// exchange that is not running.
    /// </summary>
    public static bool Lacks(IEnumerable<ExchangeGoods> parts, IEnumerable<GameItem> backpack, ActivityState state)
    {
        var held = backpack.ToList();
        foreach (var part in parts)
        {
            var stacks = held.Where(stack => stack.id == part.id).ToList();
            if (stacks.Count == 0 || stacks.Exists(stack => stack.count < part.count) || state != ActivityState.running)
                return true;
        }

        return false;
    }

    public void UpdateUI(ExchangeEvent data, int activity)
    {
        (actId, activityId) = (data.id, activity);
        if (showRedToggle.Exists())
        {
            showRedToggle.SetWithoutNotify(data.showRedPoint == 1);
            showRedToggle.OnValueChanged.Set(_ => SendReminder(activityId, actId));
        }

        if (data.rewards is [var first, ..])
        {
            (rewardId, rewardCount, rewardIsEquip) = (first.id, first.count, first.type == EquipType);
            rewardText = RewardText(data.rewards);
            DrawReward(first);
        }

        foreach (var connector in boxPanel)
            connector?.SetActive(false);
        for (var k = 0; k < boxes.Length; k++)
            boxes[k].Root?.SetActive(k < data.parts.Count);
        for (var k = 0; k < Math.Min(data.parts.Count, boxes.Length); k++)
        {
            boxes[k].FillBox(data.parts[k]);
            if (k >= 1)
                boxPanel[k - 1]?.SetActive(true);
        }

        IsLacking = Lacks(data.parts.Take(Boxes), PackMgr.Instance.DataSource.Values, activityInfo.curActivityInfo.activityState);
        AGameTools.MakeButtonGrayOrNormal(exchangeBtn, IsLacking, canClick: false);
    }

    /// <summary>Tells the server that the player turned the reminder of a trade; the server keeps the new state.</summary>
    public static void SendReminder(int activity, int exchangeId) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_EXCHANGE_ITEM_REDPOINT, stream =>
        {
            stream.WriteInt32(activity);
            stream.WriteInt32(exchangeId);
        });

    /// <summary>The detail of goods that are not held, with the sale of the dialog hidden.</summary>
    public static void ShowDetail(string id, long count, bool equip)
    {
        ViewItemMoreInfoLogic.gameItemInfo = AUIManager.UnownedItem(id, count, equip ? AGameConst.ItemType.equipment : AGameConst.ItemType.props);
        ViewItemMoreInfoLogic.isFromLucky = true;
        DoModule(AGameComponentConst.HUD_prop_detail);
    }

    protected override void StartBegin()
    {
        boxes = [.. Enumerable.Range(1, Boxes).Select(k => BoxContent.Take(this, k))];
        boxPanel = [.. Enumerable.Range(1, Boxes - 1).Select(k => GetDataBind("panel_item" + k.ToString(CultureInfo.InvariantCulture))?.Node)];
        rewardIcon = GetDataBind("boxbtn")?.Image;
        rewardBg = GetDataBind("boxbg")?.Image;
        faceValueText = GetDataBind("face_value_box")?.Text;
        faceValueBox = GetDataBind("cell_valuable_box")?.Node;
        countText = GetDataBind("cell_count")?.Text;
        exchangeBtn = GetDataBind("btnget")?.Button;
        showRedToggle = GetDataBind("toggle")?.Toggle;
        AGameTools.AddListener(exchangeBtn, () =>
        {
            ViewMainActivityCenterLogic.rewardList = rewardText;
            ViewMainActivityCenterLogic.GetActivityReward(activityId, actId, 0);
        });
        AGameTools.AddListener(GetDataBind("boxbtn")?.Button, () => ShowDetail(rewardId, rewardCount, rewardIsEquip));
    }

    private void DrawReward(ExchangeGoods reward)
    {
        if (reward.type == ItemType && ADataAtlasManager.GetDataWithTypeById<Item>(reward.id) is { } item)
        {
            CommonItemRewardCell.ShowItem(item, rewardIcon, rewardBg, null, faceValueText, faceValueBox);
            countText?.Text = reward.count.ToString(CultureInfo.InvariantCulture);
        }
        else if (reward.type == EquipType && ADataAtlasManager.GetDataWithTypeById<Equip>(reward.id) is { } equip)
        {
            BoxContent.ShowEquip(equip, rewardIcon, rewardBg);
            faceValueBox?.SetActive(false);
            countText?.Text = "1";
        }
    }
}

/// <summary>One part box of a trade: its quality backdrop (a button to the part's detail), icon, count and face value.</summary>
public sealed class BoxContent
{
    public Image? bg;
    public Button? bgBtn;
    public Image? icon;
    public Label? count;
    public Label? faceValue;
    public Node? faceValueBox;

    /// <summary>The box's outermost element, hidden when the trade has fewer parts.</summary>
    public Node? Root => bg?.Node;

    public static BoxContent Take(DataBindView cell, int k)
    {
        var n = k.ToString(CultureInfo.InvariantCulture);
        return new BoxContent
        {
            bg = cell.GetDataBind("itembg" + n)?.Image,
            bgBtn = cell.GetDataBind("itembg" + n)?.Button,
            icon = cell.GetDataBind("itemicon" + n)?.Image,
            count = cell.GetDataBind("itemnum" + n)?.Text,
            faceValue = cell.GetDataBind("face_value" + n)?.Text,
            faceValueBox = cell.GetDataBind("cell_valuable" + n)?.Node,
        };
    }

    public static void ShowEquip(Equip equip, Image? icon, Image? background)
    {
        AGameTools.SetImageSprite(icon, equip.iconId);
        if (ADataAtlasManager.GetDataWithTypeById<Itemquality>(equip.equipQuality.ToString(CultureInfo.InvariantCulture)) is { } quality)
            AGameTools.SetImageSprite(background, quality.bottom);
    }

    public void FillBox(ExchangeGoods part)
    {
        var equip = part.type == ViewActivityExchangeCellMapper.EquipType;
        AGameTools.AddListener(bgBtn, () => ViewActivityExchangeCellMapper.ShowDetail(part.id, part.count, equip));
        if (part.type == ViewActivityExchangeCellMapper.ItemType)
        {
            if (ADataAtlasManager.GetDataWithTypeById<Item>(part.id) is not { } item)
            {
                ADebug.LogError("The exchange takes an item that is not in the tables: {0}", part.id);
                return;
            }

            CommonItemRewardCell.ShowItem(item, icon, bg, null, faceValue, faceValueBox);
        }
        else if (equip && ADataAtlasManager.GetDataWithTypeById<Equip>(part.id) is { } piece)
        {
            ShowEquip(piece, icon, bg);
            faceValueBox?.SetActive(false);
        }
        else
        {
            return;
        }

        count?.Text = part.count.ToString(CultureInfo.InvariantCulture);
    }
}
