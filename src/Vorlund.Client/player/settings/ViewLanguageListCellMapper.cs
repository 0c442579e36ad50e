namespace Vorlund.Client.Player;

/// <summary>A language of the list. A tap picks it; the dialog's button applies it.</summary>
public sealed class ViewLanguageListCellMapper : ListViewCell
{
    public Label name = null!;
    public Node selectPanel = null!;
    public Button btn = null!;
    public ASystemLanguage language;

    public void Show(ASystemLanguage shown, bool isOnly)
    {
        language = shown;
        name.Text = UPersianUtils.IsRtlAndFix(ViewLanguageListAdapter.DisplayName(shown));
        selectPanel.SetActive(false);
        if (shown == ALocalizeManager.Instance.CurrentLanguage)
        {
            selectPanel.SetActive(true);
            ViewLanguageListAdapter.currentLanguagePanel = selectPanel;
        }

        btn.Interactable = !isOnly;
        btn.OnClick.Set(Pick);
    }

    private void Pick()
    {
        ViewGameSettingLogic.clickLanguage = language;
        selectPanel.SetActive(true);
        if (ViewLanguageListAdapter.currentLanguagePanel is { } shown && shown != selectPanel)
            shown.Live()?.SetActive(false);
        ViewLanguageListAdapter.currentLanguagePanel = selectPanel;
    }
}
