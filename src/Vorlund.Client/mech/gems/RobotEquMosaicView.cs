/*
 * Draws the gem page from the mech chosen in the centre and routes its taps. InitEquip makes sure
 * a part is picked and SelectEquip then redraws everything from the worn pieces; a tap on a part
 * goes through OnPart back to SelectEquip, while a tap on a gem slot or its card goes through
 * GemCell.Click to OnGem. The picked part lives in the centre, where the other pages can change
 * it, and selectEquip is derived from it at each redraw. ShowEffect locks the centre's taps while
 * an effect runs, and EndEffect calls it again with None to unlock and refresh.
 */
namespace Vorlund.Client.Mechs;

/// <summary>
/// The gem page of the mech centre: the chosen mech's four parts and the three gem slots of the picked piece, which lead to
/// inlaying, to a gem's details, to gem synthesis and, for an empty part, to forging.
/// </summary>
public sealed class RobotEquMosaicView : UIViewDataBind, IRobotChild
{
    public const int Tab = 3;
    private const int None = -1;
    private const int InlayEffect = 0;
    private const int TakeOutEffect = 1;

    public static RobotEquMosaicView? instance;
    public static PackRobotEquipItem? selectEquip;
    public static int effectType = None;
    public static int effectIndex = None;

    public List<RobotMainEquipCell> equipCells = [];
    public List<Node> selectedEquips = [], msgTransform = [], mosaicTips = [], lockTips = [], xq_effects = [], xx_effects = [];
    public List<Label> nameMsgs = [], attrMsgs = [], lockTexts = [];
    public List<GemCell> gems = [];

    /// <summary>The card of each gem slot, whose words a player taps as readily as the slot itself.</summary>
    public List<Button> gemCards = [];
    public Label nameTxt = null!, robotLvTxt = null!;
    public Node tips = null!;
    public List<Node> noEquipNeedHide = [], emptyEquipNeedShow = [];
    public Button btn_1 = null!, btn_2 = null!;
    public float xq_time = 1, xx_time = 1;

    /// <summary>
    /// The position in the list is the part number, with null where nothing is worn.
    /// </summary>
    private List<PackRobotEquipItem?> curRobotEquips = [.. new PackRobotEquipItem?[Robot.PartCount]];

    /// <summary>The picked part, shared by the centre's pages; -1 for none.</summary>
    public static int part
    {
        get => RobotMainCenterView.selectEquPart;
        set => RobotMainCenterView.selectEquPart = value;
    }

    public bool CanShowLock => false;

    /// <summary>
    /// Null when the centre is not live, in which case the methods that need a mech leave the page
    /// as it is.
    /// </summary>
    private static Robot? Mech => RobotMainCenterView.instance.Live()?.panel.m_Robot;

    /// <summary>Shows this page in the open centre.</summary>
    public static void OpenView() => RobotMainCenterView.instance.Live()?.SelectTab(Tab);

    /// <summary>Refreshes the page, keeping the picked part.</summary>
    public void InitEquip()
    {
        if (Mech is not { } robot)
            return;

        // Assigned, not added, so repeated refreshes do not stack up calls.
        robot.AttrAlterCall = () => RobotMainCenterView.instance.Live()?.OpenAttrAlterView();
        // Falls back to the first part that wears something. FindIndex gives -1 for a bare mech,
        // which equals None, so SelectEquip then shows the page without a piece.
        if (part == None)
            part = RobotEquipPanel.WornBy(robot).FindIndex(piece => piece is not null);
        SelectEquip();
    }

    /// <summary>
    /// Matches by slot number, so -1 clears all the marks.
    /// </summary>
    public void UpdateSelectObj(int index)
    {
        foreach (var (slot, mark) in selectedEquips.Index())
            mark.SetActive(slot == index);
    }

    public void UpdateEmteyEqusTip(bool show) => emptyEquipNeedShow.ForEach(node => node.SetActive(show));

    /// <summary>Plays the inlay or take-out effect of a slot while the centre takes no taps; -1 ends it.</summary>
    public void ShowEffect(int type, int slot)
    {
        var centre = RobotMainCenterView.instance.Live();
        // None in either argument ends the effect: taps are released and the page is redrawn, so
        // the slots show the gems as they are now.
        if (type == None || slot == None)
        {
            centre?.OpenClickLock(false);
            InitEquip();
        }
        else
        {
            centre?.OpenClickLock(true);
            // Each effect has its own length in seconds, and a type other than the two known ones
            // lasts 1 second. EndEffect is what releases the lock taken just above.
            StartRoutine(EndEffect(type switch
            {
                TakeOutEffect => xx_time,
                InlayEffect => xq_time,
                _ => 1,
            }));
        }

        (effectType, effectIndex) = (type, slot);
        for (var index = 0; index < GemCell.Slots; index++)
        {
            // At most one node is lit: type 0 with slot 1 turns on xq_effects[1] and turns off the
            // other nodes of both lists, and None turns all of them off.
            var playing = type != None && slot == index;
            xq_effects.ElementAtOrDefault(index)?.SetActive(playing && type == InlayEffect);
            xx_effects.ElementAtOrDefault(index)?.SetActive(playing && type == TakeOutEffect);
        }
    }

    protected override void StartEnd()
    {
        instance = this;
        btn_1.OnClick.Add(RobotGemSynthesisView.OpenView);
        btn_2.OnClick.Add(InlayFirstFree);
        // The gem cell is looked up at the tap, so the card acts on whatever piece the cell holds
        // by then.
        foreach (var (slot, card) in gemCards.Index())
            card.OnClick.Add(() => gems.ElementAtOrDefault(slot)?.Click());
        // Copied before the callback below is installed, because that callback clears both values.
        var chosen = (part, selectEquip);
        // A part picked on one mech means nothing on the next, so the choice is dropped and
        // InitEquip picks the new mech's first worn piece.
        RobotMainCenterView.instance.Live()?.panel.SelectRobotCall = _ =>
        {
            (part, selectEquip) = (None, null);
            InitEquip();
        };

        // A part chosen in the equipment details stays chosen as the page opens.
        if (chosen.selectEquip is not null && chosen.part != None)
        {
            part = chosen.part;
            InitEquip();
        }
    }

    protected override void OnDisable()
    {
        selectEquip = null;
        // Ends a running effect here too, so a page closed halfway does not leave the centre
        // locked against taps.
        ShowEffect(None, None);
        base.OnDisable();
    }

    private System.Collections.IEnumerator EndEffect(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowEffect(None, None);
    }

    private void SelectEquip()
    {
        // Cleared first, so that without a mech or a picked part no piece of an earlier draw stays
        // selected.
        selectEquip = null;
        if (Mech is not { } robot)
            return;

        curRobotEquips = RobotEquipPanel.WornBy(robot);
        if (part != None)
            selectEquip = curRobotEquips.ElementAtOrDefault(part);

        foreach (var (slot, cell) in equipCells.Take(Robot.PartCount).Index())
        {
            var worn = curRobotEquips.ElementAtOrDefault(slot);
            // The mark follows the equipment row's id and not the slot number, so with no piece
            // selected none is marked, even when an empty part was tapped.
            selectedEquips.ElementAtOrDefault(slot)?.SetActive(selectEquip is not null && worn?.equipData.id == selectEquip.equipData.id);
            cell.SetCell(slot, worn, () => OnPart(slot));
        }

        UpdateEmteyEqusTip(curRobotEquips.All(piece => piece is null));
        nameTxt.Text = robot.FullName;
        robotLvTxt.setText(robot.robotStar >= 1 ? AGameTools.GetStringContentFormat("+{0}", robot.robotStar) : "");
        noEquipNeedHide.ForEach(node => node.SetActive(selectEquip is not null));
        tips.SetActive(selectEquip is null);
        // With a piece, exactly one of three states shows for each slot: the gem's text, the inlay
        // tip or the lock tip. Without a piece all three are hidden. nameMsgs and attrMsgs are
        // indexed directly and need an entry for each slot that holds a gem, while the other lists
        // may be shorter.
        for (var slot = 0; slot < GemCell.Slots; slot++)
        {
            var gem = selectEquip?.gemItems.ElementAtOrDefault(slot);
            var open = selectEquip?.HasOpenIndex(slot) ?? false;
            msgTransform.ElementAtOrDefault(slot)?.SetActive(gem is not null);
            mosaicTips.ElementAtOrDefault(slot)?.SetActive(selectEquip is not null && gem is null && open);
            lockTips.ElementAtOrDefault(slot)?.SetActive(selectEquip is not null && gem is null && !open);
            if (gem is not null)
            {
                nameMsgs[slot].Text = gem.gemData.name.ToI18NString();
                attrMsgs[slot].Text = MechEquipTexts.BuffLine(gem.robotGemBuffList.FirstOrDefault()) ?? "";
            }
            else if (selectEquip is { } piece && !open)
            {
                // Names the level at which this slot unlocks, the same figure that OnGem gives
                // when a locked slot is tapped.
                lockTexts.ElementAtOrDefault(slot)?.Text = AGameTools.GetStringContentFormat("mounting_gems_tips1", piece.UnLockLv(slot));
            }

            gems.ElementAtOrDefault(slot)?.SetCell(selectEquip, slot, OnGem);
        }
    }

    private void OnPart(int index)
    {
        // The part must be set before SelectEquip, which derives selectEquip from it. Only after
        // that does a null selectEquip mean that the tapped part is empty, which is when forging
        // is offered.
        part = index;
        UpdateSelectObj(index);
        SelectEquip();
        if (selectEquip is null && Mech is { } robot)
            MechEquForgingView.Offer(robot, index);
    }

    private void OnGem(int slot, PackRobotEquipItem piece)
    {
        // The gem is checked first, so an inlaid gem can be looked at even while the mech is on
        // expedition; that state stops only the inlaying into an empty slot.
        if (piece.gemItems.ElementAtOrDefault(slot) is { } gem)
        {
            ViewRobotGemDetailsLogic.currentGem = gem;
            DoModule("p_mechJewelOperationView");
        }
        else if (piece.HasOpenIndex(slot))
        {
            if (Mech?.robotExpedition == 1)
            {
                AGameTools.ShowTip("mech_exp_tips2");
                return;
            }

            // Both values must be in place before the dialog opens, since the list filters by part
            // as it starts and sends holdIndex with the request.
            RobotGemPutOnListView.part = piece.equipData.part;
            RobotGemPutOnListView.holdIndex = slot;
            AGameTools.ShowDialog(RobotGemPutOnListView.DialogName);
        }
        else
        {
            MechEquipTexts.Tip("mounting_gems_tips1", piece.UnLockLv(slot));
        }
    }

    private void InlayFirstFree()
    {
        if (selectEquip is not { } piece)
            return;

        // With slot 0 filled, slot 1 open and empty and slot 2 locked, this gives [1]. Clicking
        // that cell goes through OnGem, so the expedition check applies to the button as well.
        var free = Enumerable.Range(0, GemCell.Slots).Where(slot => piece.HasOpenIndex(slot) && !piece.HasGemIndex(slot)).ToList();
        if (free is [var first, ..])
            gems[first].Click();
        else
            AGameTools.ShowTip("gems_synthesis_tips11");
    }
}
