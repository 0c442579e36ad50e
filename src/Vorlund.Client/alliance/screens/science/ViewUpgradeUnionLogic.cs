/*
 * Compares the alliance's present level with the next one and decides whether the level-up can be
 * offered. StartBegin looks up the two level rows, Bind writes them into the screen's elements,
 * and StartEnd judges condition and cost. That order matters: Bind reads the rows, and StartEnd
 * reads requiredNPCCityLevel, which Bind stores along the way. While enabled, the view also
 * listens for a successful level-up, which closes the upgrade dialog.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance at its level and the next: flag, seats before and after, what the level-up costs in the alliance's points,
/// and the level of allied city that it asks for. At the top level it says so instead.
/// </summary>
public sealed class ViewUpgradeUnionLogic : UIViewDataBind
{
    public static ViewUpgradeUnionLogic? instance;
    public static int unionLevelMax = 25;

    public Alliance? currentAlliance, nextAlliance;
    /// <summary>
    /// Taken from the next level's condition while "text_condition" is bound. It stays 0 until
    /// then, or when the condition holds no number in brackets.
    /// </summary>
    public int requiredNPCCityLevel;

    public static ViewUpgradeUnionLogic? Instance => instance.Live();

    private static UnionInfo Union => UnionInfo.UserUnion;

    /// <summary>The number between the first "(" and the first ")" of a condition; 0 when there is none.</summary>
    public static int RequiredCityLevel(string? condition)
    {
        // A null condition gives -1 here and ends as 0. With "f(12)", open is 1 and close is 4, so
        // the slice "12" gives 12; with "f()", close is only open + 1 and the result is 0.
        var open = condition?.IndexOf('(', StringComparison.Ordinal) ?? -1;
        var close = open < 0 ? -1 : condition!.IndexOf(')', open);
        return close > open + 1 && int.TryParse(condition![(open + 1)..close], CultureInfo.InvariantCulture, out var level)
            ? level
            : 0;
    }

    /// <summary>
    /// Closing waits for the tip's onOpened callback, so the dialog goes once the tip is up.
    /// </summary>
    public void OnLevelUpSucceed() =>
        ACommonDialogUtils.Instance.ShowInternationalTip("union_upgrade_succeed",
            onOpened: _ => AUIManager.CloseDialog("allianceUpgradeView"));

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        currentAlliance = ADataAtlasManager.GetDataWithTypeById<Alliance>($"{Union.level}");
        // Null when no row exists for the next level. The cases in Bind that need it are then
        // skipped, and StartEnd returns at once.
        nextAlliance = ADataAtlasManager.GetDataWithTypeById<Alliance>($"{Union.level + 1}");
    }

    protected override void Bind(DataBind element)
    {
        // These seats come on top of the number in the level's row, for the present and the next
        // level alike.
        var seats = ViewUnionMembersAdapter.GetUnionScienceNumber();
        var atTop = Union.level == unionLevelMax;
        switch (element.key)
        {
            case "num_allianceLV1":
                element.SetText(Union.level);
                break;
            case "num_allianceLV2":
                element.SetText(Union.level + 1);
                break;
            case "alliance_flag" or "alliance_flag2" or "alliance_flag_top":
                element.SetIcon(Union.flagIcon);
                break;
            case "prize_num" when nextAlliance is not null:
                element.SetText(nextAlliance.expend);
                break;
            case "num_memberMAX1" or "num_memberMAX3":
                element.SetText((currentAlliance?.num ?? 0) + seats);
                break;
            case "num_memberMAX2" when nextAlliance is not null:
                element.SetText(nextAlliance.num + seats);
                break;
            case "text_condition" when nextAlliance is not null:
                // Stored as well as shown, because StartEnd chooses the wording by it. A city
                // level equal to the required one already counts as good.
                requiredNPCCityLevel = RequiredCityLevel(nextAlliance.clientneed);
                element.Text.Color = Theme.Color(Union.NPCCityLevel < requiredNPCCityLevel ? "bad" : "good");
                element.SetLocalized(element.stringID, requiredNPCCityLevel);
                break;
            case "panel_max":
                element.SetActive(atTop);
                break;
            case "panel_upgrade":
                element.SetActive(!atTop);
                break;
            case "num_levelMAX3":
                element.SetText(unionLevelMax);
                break;
        }
    }

    protected override void StartEnd()
    {
        if (nextAlliance is null)
            return;
        // Only a result of true meets the condition; any other result counts as unmet.
        var condition = ProtoExpression.ExecuteExpressionInfix(nextAlliance.clientneed) is true;
        var affordable = Union.donation >= nextAlliance.expend;
        var button = this["btn_upgrade"].Button;
        this["panel_complete"].SetActive(condition && affordable);
        if (condition && affordable)
        {
            AGameTools.MakeButtonGrayOrNormal(button, gray: false);
        }
        else
        {
            AGameTools.MakeButtonGrayOrNormal(button, gray: true);
            // The price is marked only when the points fall short. An unmet condition alone greys
            // the button and leaves the price as it is.
            if (!affordable)
                AGameTools.SetPoorState(this["prize_num"].Text);
        }
        // Without a number there is nothing to put into the sentence that Bind wrote, so a general
        // one replaces it. This has to come after Bind.
        if (requiredNPCCityLevel == 0)
            this["text_condition"].SetLocalized("allianceupdatecondition");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so a disabled view does not answer the event.
        UnionInfo.OnLevelUpSuccessUpdate += OnLevelUpSucceed;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnLevelUpSuccessUpdate -= OnLevelUpSucceed;
        base.OnDisable();
    }
}
