/*
 * Runs the chest as requests and replies around the shared luckytableInfo. A tap on a box records
 * its index and place, and SendTurnCardMessage sends that index. Of the two handlers of a reply,
 * one keeps the result byte and the other acts on it; the turned prize is then taken from
 * luckytableInfo, since the reply's handler reads no prize. Draw rebuilds the view from the same
 * record when it starts or when SetSudoku asks. The handlers that draw reach the view through
 * instance and do nothing when it is not live.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The lucky chest: nine prizes face up, shuffled face down, then turned over one box at a time, each turn after the first at
/// twice the price of the one before. A multiplier card multiplies the prize turned after it.
/// </summary>
public sealed class ViewLuckyChestLogic : UIViewDataBind
{
    public const string DialogName = "luckyChestView";
    public const int Boxes = 9;
    private const int MultiplierType = 99;
    private const int Won = 1, Shuffled = 2;
    private const float TurnPause = 0.3f, AfterShuffle = 0.2f;
    private const char Part = '|';

    public static ViewLuckyChestLogic? instance;
    public static Vector3 btnPos;
    /// <summary>
    /// Each is written by the DESERIALIZE handler of its reply and read by the DOEVNET one; 0 means
    /// that the request went through.
    /// </summary>
    public static byte shuffleResult, turnCardResult, giveupResult;

    /// <summary>
    /// This and the arrays below are indexed by box, 0 to 8, and filled in StartBegin. An element
    /// that the view lacks stays null, hence the null checks at their uses.
    /// </summary>
    public readonly Node?[] itemBgs = new Node?[Boxes];
    public readonly Image?[] cellBgs = new Image?[Boxes];
    public readonly Image?[] icons = new Image?[Boxes];
    public readonly Image?[] valueBgs = new Image?[Boxes];
    public readonly Label?[] values = new Label?[Boxes];
    public readonly Node?[] multiBgs = new Node?[Boxes];
    public readonly Label?[] multiContents = new Label?[Boxes];
    public readonly Node?[] lizi = new Node?[Boxes];
    public readonly Button?[] turnCardBtns = new Button?[Boxes];
    public Animator? openAni, shufflerAni;
    public int currentIndex;
    public Label? spendText;
    public string spendTextContent = "";

    public static void SendShuffleMessage() => ANetManager.SocketGameSend(INSTRUCTION_SUDOKU_SHUFFLE);

    /// <summary>
    /// Sends the box tapped last, so the tap must have set currentIndex before. The boxes are then
    /// locked until TurnCardEvent unlocks them, which keeps a second tap from sending another turn
    /// before the first is answered.
    /// </summary>
    public static void SendTurnCardMessage()
    {
        if (instance.Live() is not { } chest)
            return;
        ANetManager.SocketGameSend(INSTRUCTION_SUDOKU_TURNCARD, stream => stream.WriteInt32(chest.currentIndex));
        chest.CloseTurnCardBtn();
    }

    public static void SendGiveUpMessage() => ANetManager.SocketGameSend(INSTRUCTION_SUDOKU_GIVEUP);

    public static void RefreshNum() => instance.Live()?.RefreshDataBind("iconnum2");

    public static void SetSudoku() => instance.Live()?.Draw();

    /// <summary>The item of a prize, "count|item", or null.</summary>
    public static Item? PrizeItem(string prize) =>
        prize.Split(Part) is [_, var id, ..] ? ADataAtlasManager.GetDataWithTypeById<Item>(id) : null;

    /// <summary>How many of a prize the multiplier before it makes fly: one, or the card's multiple, which may be none.</summary>
    public static int IconsToFly(IReadOnlyList<LuckTable.SudokuItemInfo> opened)
    {
        // The entry before the last decides: after a card whose effectAfterUse is "3", three icons
        // fly; after an ordinary prize, or for the first box, one. A card's text that is no whole
        // number gives 0.
        if (opened.Count < 2 || PrizeItem(opened[^2].itemId) is not { itemType: MultiplierType } card)
            return 1;
        return int.TryParse(card.effectAfterUse, NumberStyles.Integer, CultureInfo.InvariantCulture, out var times) ? times : 0;
    }

    /// <summary>The price of the next box after so many are open, or null when no price is shown.</summary>
    public static long? PriceAfter(int opened) => opened is 0 or > Boxes - 1 ? null : 1L << (opened - 1);

    public void OpenTurnCardBtn() => SetBoxesEnabled(true);

    public void CloseTurnCardBtn() => SetBoxesEnabled(false);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SUDOKU_SHUFFLE)]
    public static void Shuffle(NetStream stream) => shuffleResult = stream.ReadByte();

    /// <summary>
    /// Hides the prizes and unlocks the boxes only when the shuffle has played, so that none can be
    /// picked while they move. A result other than 0 leaves the view as it was.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SUDOKU_SHUFFLE)]
    public static void ShuffleEvent()
    {
        if (shuffleResult != 0 || instance.Live() is not { } chest)
            return;
        chest.GetDataBind("shuffleBtn")?.SetActive(false);
        chest.GetDataBind("giveUpBtn")?.SetActive(true);
        for (var box = 0; box < Boxes; box++)
        {
            chest.itemBgs[box]?.SetActive(false);
            chest.multiBgs[box]?.SetActive(false);
        }

        // Without an animator there is no clip to wait for, so the boxes open at once.
        if (chest.shufflerAni is not { } shuffler)
        {
            chest.OpenTurnCardBtn();
            return;
        }

        shuffler.Enabled = true;
        shuffler.Play("xipai");
        // A clip that is not found counts as 0 s, so the boxes still open after 0.2 s.
        Tweens.After((shuffler.FindClip("xipai")?.Length ?? 0) + AfterShuffle, () =>
        {
            shuffler.Enabled = false;
            chest.OpenTurnCardBtn();
        }, chest);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SUDOKU_TURNCARD)]
    public static void TurnCard(NetStream stream) => turnCardResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SUDOKU_TURNCARD)]
    public static void TurnCardEvent()
    {
        // Copied now, because another reply could overwrite the static field during the 0.3 s
        // pause.
        var result = turnCardResult;
        if (instance.Live() is not { } chest)
            return;
        Tweens.After(TurnPause, () =>
        {
            // The boxes open after a refused turn too, or they would stay locked from the request.
            // This must come before ShowTurned, which locks the box just turned.
            chest.OpenTurnCardBtn();
            if (result == 0)
                chest.ShowTurned();
        }, chest);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SUDOKU_GIVEUP)]
    public static void GiveUp(NetStream stream) => giveupResult = stream.ReadByte();

    /// <summary>A chest given up from its own view closes it and redraws the wheel; one given up from the wheel's question leaves both.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SUDOKU_GIVEUP)]
    public static void GiveUpEvent()
    {
        if (giveupResult != 0 || !AUIManager.IsDialogOpen(DialogName) || instance.Live() is not { } chest)
            return;
        ViewLuckyTurnTabelLogic.RefreshView();
        chest.Close();
    }

    protected override void OnCreate()
    {
        instance = this;
        ANotifications.OnUserInfoChangedHandler += RefreshNum;
        // RefreshNum is static, so without this removal each chest opened would leave one more
        // subscription behind.
        WhenDestroyed(() => ANotifications.OnUserInfoChangedHandler -= RefreshNum);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        openAni = Node.GetComponent<Animator>();
        shufflerAni = GetDataBind("shufflerPanel")?.Node.GetComponent<Animator>();
        AUIManager.CloseDialog("resPropsView");
        AUIManager.CloseDialog("secondConfirmation");
        for (var box = 0; box < Boxes; box++)
        {
            // The view numbers its elements from 1: box 0 binds itemBg1 and box 8 binds itemBg9.
            var n = (box + 1).ToString(CultureInfo.InvariantCulture);
            itemBgs[box] = GetDataBind("itemBg" + n)?.Node;
            cellBgs[box] = GetDataBind("cell_bg" + n)?.Image;
            icons[box] = GetDataBind("cell_icon" + n)?.Image;
            valueBgs[box] = GetDataBind("cell_valuable" + n)?.Image;
            values[box] = GetDataBind("face_value" + n)?.Text;
            multiBgs[box] = GetDataBind("multipleBg" + n)?.Node;
            multiContents[box] = GetDataBind("text_multiple" + n)?.Text;
            lizi[box] = GetDataBind("lizi" + n)?.Node;
            turnCardBtns[box] = GetDataBind("btn_box" + n)?.Button;
        }
    }

    protected override void StartEnd()
    {
        spendText = GetDataBind("text_tips2")?.Text;
        // The label's own text is the format for the price. It has to be kept before Draw, which
        // may write a filled-in price over it.
        spendTextContent = spendText?.Text ?? "";
        Draw();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "iconnum2")
            element.SetText(userInfo.gem);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The box is found by its button, which works only once StartBegin has filled
        // turnCardBtns; a button that is no box gives -1.
        var box = Array.IndexOf(turnCardBtns, button);
        if (box >= 0)
        {
            button.OnClick.Add(() => (btnPos, currentIndex) = (button.Node.Position, box));
        }
        else if (element.key == "btn_addicon2")
        {
            button.OnClick.Add(() => (propType, recommendGoodsType) = (PropKind.Gem, RecommendGoodsType.GoldChip));
        }

        base.BindModule(element, button);
    }

    /// <summary>
    /// Rebuilds the view from turntableState: 1 shows the prizes face up with the shuffle button, 2
    /// shows only the boxes already opened, with the give-up button. Another state changes nothing.
    /// </summary>
    private void Draw()
    {
        var table = luckytableInfo;
        if (table.turntableState == Won)
        {
            GetDataBind("shuffleBtn")?.SetActive(true);
            GetDataBind("giveUpBtn")?.SetActive(false);
            if (openAni?.FindClip("luckyChestView") is not null)
                openAni.Play("luckyChestView");
            for (var box = 0; box < Boxes && box < table.sudokuItems.Count; box++)
            {
                lizi[box]?.SetActive(false);
                SetIconSprite(table.sudokuItems[box], box);
            }

            SetSpendText(0);
        }
        else if (table.turntableState == Shuffled)
        {
            GetDataBind("shuffleBtn")?.SetActive(false);
            GetDataBind("giveUpBtn")?.SetActive(true);
            var opened = table.alreadyOpenItems;
            for (var box = 0; box < Boxes; box++)
            {
                itemBgs[box]?.SetActive(false);
                lizi[box]?.SetActive(false);
                SetSpendText(opened.Count);
                var index = opened.FindIndex(entry => entry.pos == box);
                if (index < 0)
                    continue;
                SetIconSprite(opened[index].itemId, box);
                // A multiplier is lit only while it is the latest turn; once another box has been
                // opened after it, it has had its effect.
                lizi[box]?.SetActive(index == opened.Count - 1 && PrizeItem(opened[index].itemId)?.itemType == MultiplierType);
            }
        }
    }

    /// <summary>Shows the box just turned over, lights a multiplier, and flies the prize as many times as it is won.</summary>
    private void ShowTurned()
    {
        RefreshNum();
        var opened = luckytableInfo.alreadyOpenItems;
        if (opened.Count == 0)
            return;
        var last = opened[^1];
        // The position indexes the arrays of boxes, so one outside 0 to 8 would throw.
        if (last.pos is < 0 or >= Boxes)
            return;
        itemBgs[last.pos]?.SetActive(true);
        var turned = GetDataBind("btn_box" + (last.pos + 1).ToString(CultureInfo.InvariantCulture))?.Node.GetComponent<Animator>();
        if (turned?.FindClip("fanpai") is not null)
            turned.Play("fanpai");
        SetIconSprite(last.itemId, last.pos);
        foreach (var light in lizi)
            light?.SetActive(false);
        var item = PrizeItem(last.itemId);
        // A multiplier flies no icon itself. It is lit and the next price shown, and it takes
        // effect at the next turn, when IconsToFly finds it one before the last.
        if (item is { itemType: MultiplierType })
        {
            lizi[last.pos]?.SetActive(true);
            SetSpendText(opened.Count);
            return;
        }

        var flying = IconsToFly(opened);
        for (var icon = 0; icon < flying && item is not null; icon++)
        {
            // The icons start at random offsets around btnPos, the place of the box tapped last,
            // so that several of them spread out.
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId),
                acquireType = AGameConst.AcquireType.Item,
                beginning = btnPos + new Vector3(Dice.Range(-100, 101), Dice.Range(-100, 101), 0),
                autoCollect = Dice.Range(0.2f, 0.5f),
                pathOffset = Dice.Range(1, 401),
                dispersalTime = 0.3f,
                collectionTime = 0.8f,
            });
        }

        SetSpendText(opened.Count);
    }

    private void SetSpendText(int opened)
    {
        // One open box gives 1 << 0 = 1, two give 2 and eight give 1 << 7 = 128. With none or all
        // nine open there is no price, and the label is hidden.
        if (PriceAfter(opened) is { } price && spendText.Exists())
        {
            spendText.Node.SetActive(true);
            spendText.Text = string.Format(CultureInfo.InvariantCulture, spendTextContent, price);
            return;
        }

        spendText.Live()?.Node.SetActive(false);
        // With all nine open no box is left to turn, so the give-up button takes the restartSudoku
        // text.
        if (opened > Boxes - 1)
            GetDataBind("text_giveUpBtn")?.SetLocalized("restartSudoku");
    }

    /// <summary>Shows a prize in its box: a multiplier as its multiple, anything else as its item, with its details.</summary>
    private void SetIconSprite(string prize, int box)
    {
        itemBgs[box]?.SetActive(true);
        // A box that shows its prize cannot be tapped to turn it; after the shuffle
        // OpenTurnCardBtn lifts this again.
        turnCardBtns[box].Live()?.Interactable = false;
        // A prize whose item is not found leaves the box shown and locked, with the picture it had
        // before.
        if (PrizeItem(prize) is not { } item)
            return;
        if (item.itemType == MultiplierType)
        {
            cellBgs[box]?.Node.SetActive(false);
            multiBgs[box]?.SetActive(true);
            multiContents[box]?.Text = "x" + item.effectAfterUse;
            return;
        }

        cellBgs[box]?.Node.SetActive(true);
        multiBgs[box]?.SetActive(false);
        CommonItemRewardCell.ShowItem(item, icons[box], cellBgs[box], valueBgs[box], values[box]);
        if (icons[box] is { } icon)
        {
            var click = icon.Node.GetComponent<Button>() ?? icon.Node.AddComponent<Button>();
            AGameTools.AddListener(click, () => WelfareItems.ShowDetails(item.id, "1"));
        }
    }

    private void SetBoxesEnabled(bool enabled)
    {
        foreach (var button in turnCardBtns)
            button.Live()?.Interactable = enabled;
    }
}
