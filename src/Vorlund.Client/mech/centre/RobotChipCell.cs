namespace Vorlund.Client.Mechs;

/// <summary>One place where the item is found, and the way there.</summary>
public sealed class RobotChipCell : Component
{
    /// <summary>The sources that lead to an event, which only lead anywhere while one runs.</summary>
    private static readonly string[] EventSources = ["mech_8", "mech_10", "mech_11"];

    private const int EventsHudEntry = 12;

    public Image m_iconImg = null!;
    public Label m_desc = null!, m_goToTxt = null!;
    public Button m_jumpBtn = null!;

    /// <summary>The red point of a way to the ruins.</summary>
    public Node? m_redTag;

    public Mechjumpto? mjump;
    public int mindex;

    public void SetCell(Mechjumpto sources, int index)
    {
        (mjump, mindex) = (sources, index);
        AGameTools.SetImageSprite(m_iconImg, sources.jumptoicon[index]);
        m_desc.Text = sources.jumptodes[index].ToI18NString();
        m_goToTxt.Text = "mech_go_to".ToI18NString();
        var runs = !EventSources.Contains(sources.id)
            || ANetModulesDataAtlas.activityInfo.Lists(EventsHudEntry);
        AGameTools.MakeButtonGrayOrNormal(m_jumpBtn, gray: !runs);
        m_redTag?.SetActive(ANetModulesDataAtlas.userInfo.MarksWayToRuins(sources.jumpto[index]));
        m_jumpBtn.OnClick.Set(Jump);
    }

    public void Jump()
    {
        if (mjump?.jumpto[mindex] is not { } way)
            return;

        AUIManager.CloseDialog("mechPartAddGuideView");
        if (way.StartsWith("GoToRuins", StringComparison.Ordinal))
        {
            AUIManager.CloseDialog("mechAdvancedView");
            AUIManager.CloseDialog("mechMainView");
        }

        ProtoExpression.ExecuteExpressionInfix(way);
    }
}
