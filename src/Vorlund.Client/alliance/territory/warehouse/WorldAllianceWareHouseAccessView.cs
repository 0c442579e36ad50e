/*
 * Lets the player pick amounts to store in or take out of the tapped warehouse, then sends them as
 * one operation. StartBegin gathers the cells and wires the buttons, and must run before Init,
 * which has the control singleton work out the rows and limits and then fills one of the two
 * modes. When storing, the rows share one budget: a cell passes each wanted change to
 * OnSliderChangeCall, which grants what remainder allows, and the cell adds the grant to its row.
 * Taking out has no shared budget, so the cells change their rows directly.
 */
using static Vorlund.Client.World.WorldObjectUnionStorage;

namespace Vorlund.Client.Alliances;

/// <summary>
/// Moves the four basic resources between the city and the tapped alliance warehouse: one row each, within what the city
/// holds beyond its depot's protection and today's room, or within what the player keeps there.
/// </summary>
public sealed class WorldAllianceWareHouseAccessView : UIViewDataBind
{
    public const string DialogName = "allianceDepotAccess";

    private const string Transport = "Resource_Transport_Team";

    public static WorldAllianceWareHouseAccessView? instance;

    public Dialog thisDialog = null!;
    public Label m_titleTxt = null!;
    public Label m_savedFoodTxt = null!;
    public Label m_savedMetalTxt = null!;
    public Label m_savedOilTxt = null!;
    public Label m_savedAlloyTxt = null!;
    public Label m_savedMaxTxt = null!;
    public Label m_timeTxt1 = null!;
    public Label m_timeTxt2 = null!;
    public Button m_saveBtn = null!;
    public Button m_takeBtn = null!;

    public WorldObjectUnionStorage? storage;
    public PlayerStorageInfo selfStorageInfo = new();
    /// <summary>
    /// Init points this at the control's own list, not a copy, so the amounts that the cells write
    /// into the rows are the ones Send reads, and the next PloxyData call empties it.
    /// </summary>
    public List<ResourceAccess> resourceAccess = [];

    /// <summary>Today's room when the dialog was filled.</summary>
    public long reactReminder;

    /// <summary>What is left of that room after the amounts chosen.</summary>
    public long remainder;

    /// <summary>The day's total if the store is confirmed.</summary>
    public long tempSaved;

    /// <summary>The amounts chosen for storing, shown in green beside what is stored.</summary>
    public readonly Dictionary<string, long> tempRes = [];

    private WareHousAccessCell[] cells = [];

    public static WorldAllianceWareHouseAccessView? Open => instance.Live();

    private static WorldAllianceWareHouseAccessControl Control => WorldAllianceWareHouseAccessControl.Instance;

    private long DailyCap => storage?.todayCapacityMax ?? 0;

    /// <summary>
    /// With no warehouse this counts as full, which keeps the store button grey.
    /// </summary>
    private bool IsFull => storage is null || storage.todayCapacityMax == storage.todayCapacityValue;

    public void Init()
    {
        // Must come first: it rereads the tapped warehouse and rebuilds the rows, and the lines
        // below only pick up its results.
        Control.PloxyData();
        (storage, resourceAccess) = (Control.storage, Control.resourceAccess);
        selfStorageInfo = Control.selfStorageInfo ?? new PlayerStorageInfo();
        reactReminder = Control.RoomLeft;

        m_titleTxt.Text = Control.title.ToI18NString();
        foreach (var (key, label) in StoredLabels())
            label.Text = StoredText(key);
        // Hidden for both modes here; FillStore turns it back on, as the daily cap plays no part
        // in taking out.
        m_savedMaxTxt.Node.Parent?.SetActive(false);
        if (Control.resourceAccessType == WorldAllianceWareHouseAccessControl.ResourceAccessType.Save)
            FillStore();
        else
            FillTakeOut();
        ShowMarchTime();
    }

    /// <summary>The capacity line, the store button and the stored amounts, after a change of the amounts chosen.</summary>
    public void SetCurrsaved()
    {
        // What was stored earlier today is already off the room, so the cap less remainder covers
        // it: with a cap of 1000, 400 stored today and 500 chosen, remainder is 100 and the total
        // 900.
        tempSaved = DailyCap - remainder;
        m_savedMaxTxt.Text = AGameTools.NumTotalString("/", DailyCap, tempSaved);
        // An untouched remainder means that nothing is chosen, so there is nothing to send.
        AGameTools.MakeButtonGrayOrNormal(m_saveBtn, IsFull || remainder == reactReminder);
        foreach (var (key, label) in StoredLabels().Where(entry => tempRes.ContainsKey(entry.Key)))
        {
            var chosen = tempRes[key];
            label.RichText = true;
            label.Text = chosen < 1
                ? StoredText(key)
                : StoredText(key) + " " + RichTextUtils.Colored($"+{AGameTools.ToResourceString(chosen)}", "good");
        }
    }

    /// <summary>Grants as much of a change as today's room allows, and returns it.</summary>
    public long OnSliderChangeCall(long wanted, string key, WareHousAccessCell cell)
    {
        // A positive change uses up room and a negative one gives it back, with remainder held
        // between 0 and reactReminder. With 100 at first and 30 left, a wish for 50 would lead to
        // -20, so 30 is granted and 0 is left; a wish for -80 would lead to 110, so -70 is granted
        // and 100 is left.
        var old = remainder;
        var next = remainder - wanted;
        long granted;
        if (next < 0)
            (remainder, granted) = (0, old);
        else if (next > reactReminder)
            (remainder, granted) = (reactReminder, old - reactReminder);
        else
            (remainder, granted) = (next, wanted);

        foreach (var row in cells)
            row.ScaleReach(remainder);
        if (tempRes.ContainsKey(key))
            tempRes[key] += granted;
        SetCurrsaved();
        return granted;
    }

    public void SaveResources()
    {
        Send(OPType.OP_DEPOSIT);
        AUIManager.CloseDialog("allianceDepotView");
        AUIManager.CloseDialog(thisDialog);
    }

    public void TakeOutResources()
    {
        Send(OPType.OP_TAKE);
        AUIManager.CloseDialog(thisDialog);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        cells = Node.GetComponentsInChildren<WareHousAccessCell>().ToArray();
        AGameTools.AddListener(m_saveBtn, SaveResources);
        AGameTools.AddListener(m_takeBtn, TakeOutResources);
    }

    /// <summary>After the template's own texts, of which the title is one.</summary>
    protected override void StartEnd() => Init();

    private (string Key, Label Label)[] StoredLabels() =>
        [("food", m_savedFoodTxt), ("metal", m_savedMetalTxt), ("oil", m_savedOilTxt), ("alloy", m_savedAlloyTxt)];

    private string StoredText(string key) =>
        selfStorageInfo.resMapper.TryGetValue(key, out var stored) ? AGameTools.ToResourceString(stored) : "0";

    /// <summary>
    /// Each cell's node must be named after its resource key; for a key without such a node this
    /// gives null, and the fill methods pass over it.
    /// </summary>
    private WareHousAccessCell? CellOf(string key) => Array.Find(cells, cell => cell.name == key);

    private void FillStore()
    {
        m_saveBtn.Node.SetActive(true);
        m_takeBtn.Node.SetActive(false);
        m_savedMaxTxt.Node.Parent?.SetActive(true);
        remainder = reactReminder;
        tempRes.Clear();
        foreach (var row in resourceAccess)
        {
            CellOf(row.key)?.SetCell(row, row.key, remainder, OnSliderChangeCall);
            remainder -= row.currNum;
            tempRes[row.key] = row.currNum;
        }
        // Only now is remainder final: inside the loop each row was given the room before its own
        // and the later amounts came off.
        foreach (var cell in cells)
            cell.ScaleReach(remainder);
        SetCurrsaved();
    }

    private void FillTakeOut()
    {
        m_saveBtn.Node.SetActive(false);
        m_takeBtn.Node.SetActive(true);
        AGameTools.MakeButtonGrayOrNormal(m_takeBtn, selfStorageInfo.resMapper.Values.Sum() < 1);
        foreach (var row in resourceAccess)
            CellOf(row.key)?.SetCell(row, row.key);
    }

    private void ShowMarchTime()
    {
        var home = AWorldMapLogic.HomeTile;
        var seconds = storage is null ? 0 : (int)WorldExpeditionLine.GetExpeditionTime(home, storage.linkedTile.tilePos, [Transport]);
        m_timeTxt1.Text = m_timeTxt2.Text = VLTime.SecondsAsFormattedString(seconds, true);
    }

    private void Send(OPType operation)
    {
        if (storage is null)
            return;
        // Rows that are not opened are included too, with the 0 that they start from.
        var amounts = resourceAccess.ToDictionary(row => row.key, row => row.currNum);
        SendStorageOperate(operation, storage.linkedTile.tilePos.X, storage.linkedTile.tilePos.Y, amounts);
    }
}
