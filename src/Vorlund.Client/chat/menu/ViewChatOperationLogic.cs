using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// The menu beside a tapped chat line: up to five of its actions, each a Module row whose condition holds for the line,
/// placed next to the line with its arrows pointing at it.
/// </summary>
public sealed class ViewChatOperationLogic : UIViewDataBind
{
    public const string DialogName = "chat_operationView";

    private const int Rows = 5;
    private const float Reach = 175, Margin = 80, ArrowInset = 50;
    private const string ShieldCandidate = "p_chatShield:ChatType(1)";

    public static ViewChatOperationLogic? instance;

    public float minYOffset = -800, maxYOffset = 650;
    public readonly List<string> allModules = [];
    public readonly List<string> diplayModulesList = [];

    private Rect viewRect;

    /// <summary>The rows that a line may offer, each a Module row and the condition under which it shows.</summary>
    public static IEnumerable<string> Candidates(bool isTeamChat) =>
    [
        "p_chatTranslate:ChatType(9)&&ChatIsNeedTrans()",
        .. isTeamChat ? Array.Empty<string>() : [ShieldCandidate],
        "p_chatInvitation:ChatType(1)&&DontHaveAlliance()&&AuthorityLevel(1)",
        "p_openInvestigationReportInChat:ChatType(0)&&HaveZCReport()",
        "p_openFightReportInChat:ChatType(0)&&HaveFightReport()",
        "p_chatViewAggregation:ChatType(0)&&HaveJJReport()",
        "p_illegalChat:ChatType(1)",
    ];

    /// <summary>How far the menu moves across from the screen's middle towards a tap that lies this far across.</summary>
    public static float Across(float distance) => Math.Abs(distance) <= Reach
        ? 0
        : (distance > 0 ? distance - Reach : distance + Reach) is var beyond && beyond > 0 ? beyond - Margin : beyond + Margin;

    /// <summary>How far the menu moves up towards a tap, held within the screen for so many rows.</summary>
    public float Upward(float distance, float half) =>
        distance < minYOffset + half ? minYOffset + half : Math.Min(distance, maxYOffset - half);

    protected override void StartBegin()
    {
        instance = this;
        allModules.Clear();
        allModules.AddRange(Candidates(channel == ChatChannelType.CROSS_GROUP));
        diplayModulesList.Clear();
        foreach (var candidate in allModules)
        {
            var parts = candidate.Replace("\"", "").Split(':', 2);
            if (ProtoExpression.IsTrueInfix(parts[1]))
                diplayModulesList.Add(parts[0]);
        }
        if (currentGroupId != 0)
            maxYOffset = 800;
        viewRect = this["bgm"].Node.WorldRect;
        WhenDestroyed(() =>
        {
            if (instance == this)
                instance = null;
        });
    }

    protected override void StartEnd()
    {
        this["bgm"].SetActive(diplayModulesList.Count > 0);
        for (var row = 1; row <= Rows; row++)
        {
            if (row > diplayModulesList.Count)
            {
                this["panel_" + row].SetActive(false);
                continue;
            }
            var module = ADataAtlasManager.GetRow<Module>(diplayModulesList[row - 1]);
            this["text_" + row].SetText(module.moduleName.ToI18NString());
            this["Btn_" + row].OnClick(() => ViewModulesLogic.Domodule(module, Dialog));
        }
        Place();
    }

    /// <summary>Puts the menu beside the tapped line, and turns its arrows to it.</summary>
    private void Place()
    {
        var count = Math.Min(diplayModulesList.Count, Rows);
        var half = viewRect.Height / Rows * count * 0.5f;
        var menu = viewRect.Center;
        var tap = ViewChatLogic.clickPosition;
        var upward = Upward(tap.Y - menu.Y, half);
        var across = Across(tap.X - menu.X);
        Dialog.openPosOffsetX = (int)across;
        Dialog.openPosOffsetY = (int)upward;
        var reach = half - ArrowInset;
        foreach (var key in new[] { "arrowLeft", "arrowRight" })
        {
            if (GetDataBind(key) is not { } arrow)
                continue;
            var shift = Math.Min(tap.Y - arrow.Node.Position.Y - upward, reach);
            arrow.Node.LocalPosition += new Vector3(0, Math.Max(shift, -reach), 0);
        }
    }
}
