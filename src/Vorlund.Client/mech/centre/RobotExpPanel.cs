namespace Vorlund.Client.Mechs;

/// <summary>Feeds experience items to a mech, one at a tap or every fifth of a second while held.</summary>
public sealed class RobotExpPanel : Component
{
    /// <summary>The experience that may be wasted without a question.</summary>
    public const int WasteAllowed = 10000;

    private const float RepeatInterval = 0.2f;

    public Node m_expItemListView = null!;
    public Button m_closeBtn = null!;

    /// <summary>The spark that flies from a used item to the end of the experience bar's fill.</summary>
    public ParticleSystem? tail;
    public Image? slider;
    public Vector3 moveVec = new(0, -850, 0);
    public float dispersalTime = 0.35f;

    public Robot? m_Robot;
    public Action<int>? UsedCall;
    public Dictionary<string, GameItem> robotExpItemDic = [];
    public List<string> expItems = [];

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>The experience that fills the mech's level and every level up to its star's cap.</summary>
    public static long CalculateExp(Robot robot)
    {
        var (level, top) = (robot.robotLv, robot.MaxLevel);
        if (level == top)
            return 0;

        var cap = robot.CurrStarAttribute?.maxlimitlevel ?? top;
        var limit = cap == top ? cap - 1 : cap;
        var need = (robot.CurrAttribute?.exp ?? 0) - robot.robotExp;
        for (var index = level; index < limit; index++)
            need += robot.RobotArributes.ElementAtOrDefault(index)?.exp ?? 0;
        return need;
    }

    /// <summary>The experience of one such item.</summary>
    public static int ExperienceOf(string itemId) =>
        NumberOrZero.Int(ADataAtlasManager.GetDataWithTypeById<Item>(itemId)?.effectAfterUse);

    public void Initialized(Robot robot, Action<int> used)
    {
        (m_Robot, UsedCall) = (robot, used);
        expItems.Clear();
        robotExpItemDic = RobotController2.GetInstance().SimulateExpItems();
        foreach (var (id, item) in ANetModulesDataAtlas.userInfo.RobotExpItemDic)
            robotExpItemDic[id] = item;
        foreach (var (id, item) in robotExpItemDic)
            expItems.Add($"item:{id}:{item.count}");
        GameUtility.SetList<ItemIconExpCell>(expItems.Count, m_expItemListView, m_expItemListView.Children[0],
            (cell, index) => cell.SetCell(expItems[index], UseExpItemJudge, (id, count) => UseedExpItem(cell, id, count), RepeatInterval));
    }

    public void Close() => Node.SetActive(false);

    protected override void OnCreate() => m_closeBtn.OnClick.Add(Close);

    /// <summary>Whether the cell may use one more item now: 0 no, 1 after the player's answer, 2 yes.</summary>
    private int UseExpItemJudge(ItemIconExpCell cell)
    {
        if (cell.num < 1)
        {
            ACommonDialogUtils.Confirm(RobotController.Without_mech_experience, () =>
            {
                Close();
                ExchangeShopView.ShowViewWithTab(ShopTabType.SPECIAL_OFFER);
            });
            return ItemIconExpCell.Refused;
        }

        var robot = m_Robot = Mechs.RobotDic[m_Robot!.robotId];
        if (robot.robotExpedition == 1)
        {
            AGameTools.ShowTip(RobotController.mech_tour_go_tips3);
            return ItemIconExpCell.Refused;
        }

        var cap = robot.CurrStarAttribute?.maxlimitlevel;
        if (robot.robotLv == robot.MaxLevel || (robot.robotLv == cap && robot.robotExp >= (robot.CurrAttribute?.exp ?? 0) - 1))
        {
            AGameTools.ShowTip(RobotController.mech_tour_tips1);
            return ItemIconExpCell.Refused;
        }

        var waste = ExperienceOf(cell.ietmId) - CalculateExp(robot);
        if (waste <= WasteAllowed)
            return ItemIconExpCell.Allowed;

        var name = ADataAtlasManager.GetRow<Item>(cell.ietmId).itemName.ToI18NString();
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            AGameTools.GetStringContentFormat(RobotController.mech_exp_overflow_tips, name, waste), "ok", "cancel",
            () => cell.OverApply(true), () => cell.OverApply(false));
        return ItemIconExpCell.NeedsConfirmation;
    }

    private void UseedExpItem(ItemIconExpCell cell, string itemId, int count)
    {
        if (UsedCall is not null)
        {
            Fly(cell);
            UsedCall(count * ExperienceOf(itemId));
        }
        if (robotExpItemDic.GetValueOrDefault(itemId) is { } item)
            item.count -= count;
        RobotController.RobotExpItemUse(m_Robot!.robotServerId, itemId, count);
    }

    /// <summary>
    /// Sends the spark from the cell to where the bar's fill ends. The items lie below the bar, so the spark rises to the bar's
    /// height.
    /// </summary>
    private void Fly(ItemIconExpCell cell)
    {
        if (tail is null || slider is null)
            return;

        var from = cell.Node.WorldRect.Center;
        var bar = slider.Node.WorldRect;
        moveVec = new Vector3(bar.X + slider.FillAmount * bar.Width, bar.Y + bar.Height / 2, moveVec.Z);
        tail.Node.KillTweens();
        tail.Node.Position = new Vector3(from.X, from.Y, tail.Node.Position.Z);
        tail.Stop();
        tail.Play();
        tail.Node.TweenPosition(moveVec, dispersalTime).WithEase(Ease.Linear).OnComplete(tail.Stop);
    }
}
