using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>
/// Gives the commander a new name. The name is checked here, then by the server; the first rename is free, then a name tag
/// pays, then gold.
/// </summary>
public sealed class ViewHeroRenameLogic : UIViewDataBind
{
    private const int CheckName = 0, ApplyName = 1;
    private const string NameTag = "modify_userName";
    private const int ShortestName = 4, LongestName = 12;

    public static ViewHeroRenameLogic? instance;

    /// <summary>The name typed last, which the rename sends.</summary>
    public static string rename = "";
    public static bool isFirstRename;

    public int cost;
    private Node ok = null!;
    private Node wrong = null!;

    private static Color Good => Theme.Color("good");

    private static Color Bad => Theme.Color("bad");

    /// <summary>The price: nothing the first time, then one name tag while the backpack holds any, else gold.</summary>
    public static int Price => freeTime.isFirstRename == 1 ? 0
        : HasNameTag ? 1
        : ADataAtlasManager.GetRow<Item>(NameTag).Offer()?.normalPrice ?? 0;

    /// <summary>Whether the rename is paid without gold.</summary>
    public static bool IsWithoutGold => freeTime.isFirstRename == 1 || HasNameTag;

    private static bool HasNameTag => userInfo.TryGetItemWithItemId<GameItem>(NameTag, out _);

    public static bool IsValidName(string name) =>
        AGameTools.IsOnlyMatchLanguage(name) && !name.Contains('|')
        && AGameTools.GetStringLength(name) is >= ShortestName and <= LongestName;

    public static void SendCheckName(string name) => Send(CheckName, name);

    /// <summary>Asks for the name typed last. The server checks it again.</summary>
    public static void SendRename() => Send(ApplyName, rename);

    public void AfterGetTrueName(bool isOk)
    {
        wrong.Active = !isOk;
        ok.Active = isOk;
        this["rename_info"].Text.Color = isOk ? Good : Bad;
        AGameTools.MakeButtonGrayOrNormal(this["btn_rename"].Button, gray: !isOk, canClick: isOk);
    }

    protected override void StartBegin()
    {
        instance = this;
        var judge = this["panel_judge"].Node;
        ok = AGameTools.FindDeepChild(judge, "right")!;
        wrong = AGameTools.FindDeepChild(judge, "wrong")!;
        AGameTools.MakeButtonGrayOrNormal(this["btn_rename"].Button, gray: true);
        ok.Active = wrong.Active = false;
        this["name_input"].TextField.OnEndEdit.Add(OnNameTyped);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_rename")
            actionInModuleBegin += () => AUILogic.cost = cost = Price;
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "prize_num")
            return;
        cost = Price;
        AUILogic.cost = cost;
        ADebug.Log($"+++++++++{cost}");
        var byCard = !IsFirstFree && HasNameTag;
        GetDataBind("prize_icon_card")?.SetActive(byCard);
        GetDataBind("prize_icon_gold")?.SetActive(!IsFirstFree && !byCard);
        AUILogic.ShowPrice(element.Text, cost, Theme.Color("text"));
        if (cost == 0)
            element.SetLocalized("freeofcharge");
    }

    private static bool IsFirstFree => freeTime.isFirstRename == 1;

    private static void Send(int operation, string name) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_HERO_RENAME, stream =>
    {
        stream.WriteInt32(operation);
        stream.WriteString16(name);
    });

    private void OnNameTyped(string text)
    {
        rename = text;
        if (IsValidName(text))
        {
            SendCheckName(text);
            return;
        }

        AfterGetTrueName(isOk: false);
    }
}
