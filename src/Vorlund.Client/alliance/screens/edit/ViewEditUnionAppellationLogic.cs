namespace Vorlund.Client.Alliances;

/// <summary>
/// The titles of the ranks 1 to 4. Each new title is checked here (length, a title twice) and then by the server; the titles
/// go out once one has changed and all four are valid. Each check that the server has not answered waits in a queue with its
/// slot, so that every answer lands on the slot that asked.
/// </summary>
public sealed class ViewEditUnionAppellationLogic : UIViewDataBind
{
    public const int Slots = 4;
    private const byte OfRankTitle = 2;

    public static ViewEditUnionAppellationLogic? instance;

    private readonly Slot[] slots = [.. Enumerable.Range(1, Slots).Select(rank => new Slot(rank))];
    private readonly Queue<(int Position, string Text)> awaited = new();
    private readonly HashSet<string> candidates = [];
    private Button editButton = null!;

    public static ViewEditUnionAppellationLogic? Instance => instance.Live();

    /// <summary>The title that each rank will have.</summary>
    public IEnumerable<string> Candidates => slots.Select(slot => slot.candidate);

    public static void ValidateName(string text) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_VALIDATE_NAME, stream =>
    {
        stream.WriteByte(OfRankTitle);
        stream.WriteString16(text);
    });

    public void SetUnionTitleDic()
    {
        ANetModulesDataAtlas.unionTitleDic.Clear();
        foreach (var slot in slots)
            ANetModulesDataAtlas.unionTitleDic[slot.rank] = slot.candidate;
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (element.key is "text_Commander" or "text_five-starGeneral" or "text_general" or "text_lieutenantGeneral")
        {
            var slot = slots[Array.IndexOf(TitleKeys, element.key)];
            element.SetText(UnionInfo.UserUnion.GetRankName(slot.rank));
        }
        else if (element.key.StartsWith("nameInput_", StringComparison.Ordinal))
        {
            var slot = SlotOf(element.key);
            slot.input = element.TextField;
            slot.candidate = UnionInfo.UserUnion.GetRankName(slot.rank);
            slot.input.OnEndEdit.Add(text => CheckTitle(slot, text));
        }
        else if (element.key.StartsWith("panel_judge", StringComparison.Ordinal))
        {
            var slot = SlotOf(element.key);
            (slot.right, slot.wrong) = (element.Node.FindDescendant("right")!, element.Node.FindDescendant("wrong")!);
            element.SetActive(true);
            slot.right.SetActive(false);
            slot.wrong.SetActive(false);
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_revise")
            return;
        editButton = button;
        actionInModuleBegin += SetUnionTitleDic;
    }

    /// <summary>Each field's hint is its rank's current title, which the field's own hint would fill over if it came sooner.</summary>
    protected override void StartEnd()
    {
        foreach (var slot in slots)
            slot.input?.Placeholder?.GetComponent<Label>()?.Text = slot.candidate;
        AGameTools.MakeButtonGrayOrNormal(editButton, gray: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnModifyMemberTitleSuccess += OnChanged;
        ANotifications.OnNameValidatedHandler += OnValidated;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnModifyMemberTitleSuccess -= OnChanged;
        ANotifications.OnNameValidatedHandler -= OnValidated;
        base.OnDisable();
    }

    private static readonly string[] TitleKeys = ["text_Commander", "text_five-starGeneral", "text_general", "text_lieutenantGeneral"];

    private Slot SlotOf(string key) => slots[key[^1] - '1'];

    private void CheckTitle(Slot slot, string typed)
    {
        var text = typed;
        AGameTools.KillEmoji(slot.input, ref text, 1000);
        if (text.Length == 0)
        {
            slot.candidate = UnionInfo.UserUnion.GetRankName(slot.rank);
            slot.changed = false;
            Accept(slot, text);
            slot.right?.SetActive(false);
            return;
        }
        slot.changed = true;
        slot.candidate = text;
        var length = AGameTools.GetStringLength(text);
        if (length < GameConfig.unionAppellationMin || length > GameConfig.unionAppellationMax || candidates.Contains(text))
        {
            Refuse(slot);
            return;
        }
        slot.ok = false;
        awaited.Enqueue((slot.rank, text));
        ValidateName(text);
    }

    /// <summary>The answer to the oldest check that is still open.</summary>
    private void OnValidated(byte result)
    {
        if (!awaited.TryDequeue(out var asked) || asked.Position is < 1 or > Slots)
            return;
        var slot = slots[asked.Position - 1];
        if (slot.candidate != asked.Text)
            return; // The slot has been edited again since, and waits for the later answer.
        if (result == 0)
            Accept(slot, asked.Text);
        else
            Refuse(slot);
    }

    private void Accept(Slot slot, string text)
    {
        slot.right?.SetActive(true);
        slot.wrong?.SetActive(false);
        slot.ok = true;
        if (text.Length > 0)
            candidates.Add(text);
        var changed = slots.Any(each => each.changed);
        AGameTools.MakeButtonGrayOrNormal(editButton, gray: !(changed && slots.All(each => each.ok)));
    }

    private void Refuse(Slot slot)
    {
        slot.right?.SetActive(false);
        slot.wrong?.SetActive(true);
        slot.ok = false;
        AGameTools.MakeButtonGrayOrNormal(editButton, gray: true);
    }

    private void OnChanged() => ACommonDialogUtils.Instance.ShowInternationalTip(
        "change_alliance_appellation_succeed", onOpened: _ => AUIManager.CloseDialog("alliance_appellation"));

    /// <summary>One rank's input and marks, and the title it will send.</summary>
    private sealed class Slot(int rank)
    {
        public readonly int rank = rank;
        public TextField? input;
        public Node? right, wrong;
        public string candidate = "";
        public bool ok = true, changed;
    }
}
