/*
 * Drives the dialog that founds an alliance. StartBegin looks up the charter and the default flag,
 * and the charter then decides which of two confirm buttons, which icon and which price are shown.
 * When editing of a name ends, it is tidied, written back and sent to the server; the answers
 * return through OnCreateUnionAction to OnResultReceived, which marks the name and updates the
 * confirm button. An accepted founding shows a tip and then opens the alliance's view.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Client.Alliances;

/// <summary>
/// Founds an alliance. The server checks the name and the short name as they are typed, and the button to found stays grey
/// until both have passed. A charter in the backpack stands in for the gold.
/// </summary>
public sealed partial class ViewCreateUnionLogic : UIViewDataBind
{
    public const string LicenceItem = "allianceLicence";
    private const string FirstLevel = "1";

    public static ViewCreateUnionLogic? instance;

    public string okColor = "good", errorColor = "bad";
    public Image flagImage = null!;
    public Node miliTip = null!;

    private TextField unionName = null!, unionShortName = null!;
    private Label nameRequirement = null!, shortNameRequirement = null!;
    private Node nameYES = null!, nameNO = null!, shortNameYES = null!, shortNameNO = null!;
    private Button confirmButton1 = null!, confirmButton2 = null!;
    /// <summary>
    /// Each holds the server's last answer for its name; both start false, which matches the grey
    /// buttons set at binding.
    /// </summary>
    private bool unionNameOK, shortNameOK;
    /// <summary>
    /// Null when the backpack holds no charter. The choice of button, icon and price rests on this
    /// field.
    /// </summary>
    private GameItem? gameItem;

    public static ViewCreateUnionLogic? Instance => instance.Live();

    /// <summary>
    /// Usable only once StartBegin has looked up the charter and BindModule has stored the buttons.
    /// </summary>
    public Button confirmButton => gameItem is not null ? confirmButton2 : confirmButton1;

    private static bool IsFree =>
        AGameTools.GetBuildingLevelWithBuildingId("CityCenter") >= ANetModulesDataAtlas.userInfo.freeCreateUnionBaseLvLimit;

    /// <summary>The gold that founding costs: the figure in brackets at the end of the first level's condition.</summary>
    public static int GoldPrice()
    {
        // For a condition such as "gold(200)", the bracket is at index 4, and the slice from 5 up
        // to the last character gives "200", so the price is 200. A missing row, no bracket or a
        // figure that doesn't parse gives 0.
        var condition = ADataAtlasManager.GetDataWithTypeById<Alliance>(FirstLevel)?.clientneed ?? "";
        var open = condition.IndexOf('(', StringComparison.Ordinal);
        return open >= 0 && int.TryParse(condition[(open + 1)..^1], CultureInfo.InvariantCulture, out var price) ? price : 0;
    }

    /// <summary>A short name of letters and digits, entered in capitals, and no longer than the server allows.</summary>
    public static char FilterShortName(string text, int index, char added) =>
        LettersAndDigits().IsMatch(text.Insert(index, $"{added}")) && text.Length < GameConfig.unionShortNameLimit
            ? char.ToUpperInvariant(added)
            : '\0';

    /// <summary>
    /// Sends what the fields hold now, which CheckName and CheckShortName have overwritten with the
    /// tidied text, and the flag last stored in selectId.
    /// </summary>
    public void OnClickCreateUnion() =>
        UnionInfo.SendCreateUnionMessage(UnionInfo.Create, unionName.Text, unionShortName.Text, ViewCountryFlagAdapter.selectId);

    public void OnResultReceived(int type, bool accepted)
    {
        switch (type)
        {
            case UnionInfo.CheckName:
                unionNameOK = accepted;
                ShowCheck(nameRequirement, nameYES, nameNO, accepted);
                break;
            case UnionInfo.CheckShortName:
                shortNameOK = accepted;
                ShowCheck(shortNameRequirement, shortNameYES, shortNameNO, accepted);
                break;
            // The guarded case must stand before the plain one. A refused founding falls to the
            // next case, which changes nothing and goes on to the button update.
            case UnionInfo.Create when accepted:
                ANetModulesDataAtlas.generalTip = [unionName.Text];
                ACommonDialogUtils.Instance.ShowInternationalTip("alliance_found_success", onOpened: _ => OpenPanel());
                break;
            case UnionInfo.Create:
                break;
            default:
                return;
        }
        // With the name accepted and the short name still unanswered, the flags are true and
        // false, so the button stays grey.
        AGameTools.MakeButtonGrayOrNormal(confirmButton, gray: !(unionNameOK && shortNameOK));
    }

    protected override void StartBegin()
    {
        instance = this;
        // Falls back to "UN" when no flag comes of the player's own. The choice is kept in
        // ViewCountryFlagAdapter, from where OnClickCreateUnion reads it.
        var flag = ViewCountryFlagLogic.ProcessFlagName(ANetModulesDataAtlas.nationalFlag) ?? "UN";
        ViewCountryFlagAdapter.selectId = flag;
        flagImage.Sprite = ViewCountryFlagLogic.GetFlag(flag);
        nameRequirement = Find<Label>("allianceNameRequire");
        shortNameRequirement = Find<Label>("allianceShortNameRequire");
        (nameYES, nameNO) = (Find<Node>("yes"), Find<Node>("no"));
        (shortNameYES, shortNameNO) = (Find<Node>("yes (1)"), Find<Node>("no (1)"));
        // Has to come before the price, the icon and the confirm buttons are bound, as they test
        // gameItem.
        ANetModulesDataAtlas.userInfo.TryGetItemWithItemId(LicenceItem, out gameItem);
        miliTip.SetActive(!IsFree);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "name_input":
                unionName = element.TextField;
                unionName.OnEndEdit.Add(CheckName);
                break;
            case "declaration_input":
                unionShortName = element.TextField;
                // The filter compares the length before the new character is added: with a limit
                // of 3, "AB" still takes a third character and "ABC" takes none. A refused
                // character comes back as '\0'.
                unionShortName.Validate = FilterShortName;
                unionShortName.OnEndEdit.Add(CheckShortName);
                break;
            case "gold_num":
                ShowPrice(element);
                break;
            case "price_icon":
                element.SetActive(!IsFree);
                // With a charter, its own icon replaces the one in the layout.
                if (gameItem is not null)
                    element.SetIcon(ADataAtlasManager.GetDataWithTypeById<Item>(LicenceItem)?.iconId ?? "");
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_replaceflag":
                actionInModuleBegin += () => ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREAT_UNION;
                break;
            case "btn_declaration":
                confirmButton1 = button;
                AGameTools.MakeButtonGrayOrNormal(button, gray: true);
                // The two confirm buttons test opposite conditions, so just one of them is shown.
                element.SetActive(gameItem is null);
                break;
            case "btn_declaration2":
                confirmButton2 = button;
                AGameTools.MakeButtonGrayOrNormal(button, gray: true);
                element.SetActive(gameItem is not null);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnCreateUnionAction += OnResultReceived;
        // The price's colour depends on the player's gold, so it is drawn again when the gold
        // changes.
        ANotifications.onGoldChange += RefreshPrice;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnCreateUnionAction -= OnResultReceived;
        ANotifications.onGoldChange -= RefreshPrice;
        base.OnDisable();
    }

    private static void OpenPanel()
    {
        AUIManager.CloseDialog("allianceFoundView");
        AUIManager.CloseDialog("allianceListView");
        AUILogic.ShowViewInState("allianceView");
        UnionInfo.AddBuildingHelperIcon();
    }

    private void RefreshPrice() => RefreshDataBind("gold_num");

    private void ShowPrice(DataBind element)
    {
        // Free founding comes first, then the charter, then gold. A player with two charters sees
        // "2", their count, not a price.
        if (IsFree)
        {
            element.SetText("freeofcharge".ToI18NString());
            element.Text.Color = Theme.Color("good");
        }
        else if (gameItem is not null)
        {
            element.SetText($"{gameItem.count}");
            element.Text.Color = Theme.Color("text");
        }
        else
        {
            var price = GoldPrice();
            element.SetText($"{price}");
            // Gold equal to the price is enough: at a price of 200, 200 shows in the normal colour
            // and 199 in the bad one.
            element.Text.Color = Theme.Color(ANetModulesDataAtlas.userInfo.money >= price ? "text" : "bad");
        }
    }

    private void CheckName(string text)
    {
        var name = AGameTools.WithoutSpaces(text);
        unionName.SetWithoutNotify(name);
        // The empty arguments are the parts this check does not concern; the type tells the
        // answer's handler which name was checked.
        UnionInfo.SendCreateUnionMessage(UnionInfo.CheckName, name, "", "");
    }

    private void CheckShortName(string text)
    {
        var shortName = AGameTools.WithoutSpaces(text);
        // Under Persian the text keeps its case here, though FilterShortName still capitalises
        // characters as they are typed.
        if (ALocalizeManager.Instance.CurrentLanguage != ASystemLanguage.Persian)
            shortName = shortName.ToUpperInvariant();
        // Taking the smaller length keeps the range valid for a name shorter than the limit.
        shortName = shortName[..Math.Min(shortName.Length, GameConfig.unionShortNameLimit)];
        unionShortName.SetWithoutNotify(shortName);
        UnionInfo.SendCreateUnionMessage(UnionInfo.CheckShortName, "", shortName, "");
    }

    private void ShowCheck(Label requirement, Node yes, Node no, bool accepted)
    {
        requirement.Color = Theme.Color(accepted ? okColor : errorColor);
        yes.SetActive(accepted);
        no.SetActive(!accepted);
    }

    /// <summary>
    /// A Node is returned itself, any other type as a component on the node. A missing node or
    /// component throws here, with its name, instead of leaving a null to fail later.
    /// </summary>
    private T Find<T>(string name) where T : class =>
        (Node.FindDescendant(name) is { } node ? typeof(T) == typeof(Node) ? node as T : node.GetComponent<T>() : null)
        ?? throw new InvalidOperationException($"allianceFoundView has no {name}.");

    [GeneratedRegex("^[A-Za-z0-9]+$")]
    private static partial Regex LettersAndDigits();
}
