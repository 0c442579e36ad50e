namespace Vorlund.Client.Chat;

/// <summary>
/// A list of the mail box that shows mail newest first: it reads its entries from the player's mail, keeps those it has shown
/// by id, and takes a newly pushed one on top unless it is in edit mode.
/// </summary>
public abstract class MailTabAdapter : ListViewAdapter
{
    public List<ChatInfo.Chat> mails = [];

    /// <summary>The entries shown since the list was last read, by id, which the dialogs opened from it look up.</summary>
    protected abstract Dictionary<long, ChatInfo.Chat> Shown { get; }

    protected abstract bool IsEditing { get; }

    public override void Initialize()
    {
        Shown.Clear();
        mails = Read();
        ShowEmptyHint();
    }

    /// <summary>Reads the entries anew and shows them where the list stands.</summary>
    public void Rebuild()
    {
        Initialize();
        aListview.RefreshData();
    }

    public void Insert(int index, ChatInfo.Chat mail)
    {
        if (IsEditing)
            return;
        mails.Insert(Math.Min(index, mails.Count), mail);
        aListview.RefreshData();
        ShowEmptyHint();
    }

    public override int GetCount() => mails.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var mail = mails[cellindex];
        Fill(item.Require<ViewReportCellMapper>(), mail);
        Shown[mail.msgId] = mail;
    }

    /// <summary>The entries of the list, newest first.</summary>
    protected abstract List<ChatInfo.Chat> Read();

    /// <summary>Says that the list is empty, or hides that.</summary>
    protected abstract void ShowEmptyHint();

    protected abstract void Fill(ViewReportCellMapper cell, ChatInfo.Chat mail);
}

/// <summary>
/// A mail list of which one is open at a time: the open one, the entries it has shown by id and those chosen in edit mode
/// are kept for its kind, where the dialogs opened from it and the pushes of new mail find them.
/// </summary>
public abstract class MailTabAdapter<TSelf> : MailTabAdapter where TSelf : MailTabAdapter<TSelf>
{
    public static TSelf? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static List<ChatInfo.Chat> SelectReportsDict = [];

    public static void SetTextPanel() => instance.Live()?.ShowEmptyHint();

    /// <summary>A newly pushed entry goes on top, unless the list is in edit mode.</summary>
    public static void InsertAtIndex(int index, ChatInfo.Chat mail) => instance.Live()?.Insert(index, mail);

    protected override Dictionary<long, ChatInfo.Chat> Shown => reportsDict;

    public override void Initialize()
    {
        instance = (TSelf)this;
        base.Initialize();
    }
}
