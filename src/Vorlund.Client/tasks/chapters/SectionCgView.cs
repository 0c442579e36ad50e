/*
 * Fills the chapter card from the controller's running chapter and, once the card has closed,
 * opens the chapter dialog unless a guide is running or the forced guide is not over.
 */
namespace Vorlund.Client.Tasks;

/// <summary>The card that announces a chapter: its picture, its number and its title. Its animation closes it.</summary>
public sealed class SectionCgView : UIViewDataBind
{
    private static readonly Action<Dialog> OpenChapter = _ =>
    {
        if (!BGuide.Instance.IsGuideRunning() && BGuide.Instance.IsForceGuideOver())
            AGameTools.ShowDialog(SecQuestView.DialogName);
    };

    public Label? m_sectionName;
    public Label? m_titleName;
    public Image? m_sectionIcon;
    public Dialog thisDialog = null!;

    public void CgOver() => Close();

    /// <summary>
    /// Hides the inherited Close and closes the dialog kept by StartBegin, which must have run
    /// first.
    /// </summary>
    public new void Close() => AUIManager.CloseDialog(thisDialog);

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        // Added before the chapter is looked up, so closing the card leads on even when there was
        // no chapter to draw.
        thisDialog.AddClosed(OpenChapter);
        m_sectionName = GetDataBind("m_sectionName")?.Text;
        m_titleName = GetDataBind("m_titleName")?.Text;
        m_sectionIcon = GetDataBind("m_sectionIcon")?.Image;
        if (SecQuestController.GetInstance().doingSecMission?.plot is not { } plot)
            return;
        AGameTools.SetImageSprite(m_sectionIcon, plot.icon2);
        m_sectionName?.Text = plot.plotName.ToI18NString();
        m_titleName?.Text = plot.name.ToI18NString();
    }
}
