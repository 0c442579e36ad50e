/*
 * Fills a row with its language and, on a tap, records that language in
 * ViewGameSettingLogic.clickLanguage and moves the select mark, which the rows track together
 * through the adapter's currentLanguagePanel.
 */
namespace Vorlund.Client.Player;

/// <summary>A language of the list. A tap picks it; the dialog's button applies it.</summary>
public sealed class ViewLanguageListCellMapper : ListViewCell
{
    public Label name = null!;
    public Node selectPanel = null!;
    public Button btn = null!;
    public ASystemLanguage language;
    private ViewLanguageListAdapter? list;

    public void Show(ASystemLanguage shown, bool isOnly, ViewLanguageListAdapter adapter)
    {
        language = shown;
        list = adapter;
        name.Text = UPersianUtils.IsRtlAndFix(ViewLanguageListAdapter.DisplayName(shown));
        // Hidden first, so that a cell filled before with the current language does not keep its
        // mark for another.
        selectPanel.SetActive(false);
        if (shown == ALocalizeManager.Instance.CurrentLanguage)
        {
            selectPanel.SetActive(true);
            adapter.currentLanguagePanel = selectPanel;
        }

        btn.Interactable = !isOnly;
        btn.OnClick.Set(Pick);
    }

    private void Pick()
    {
        ViewGameSettingLogic.clickLanguage = language;
        selectPanel.SetActive(true);
        if (list is null)
            return;
        // Without the comparison, a second tap on the marked row would hide the mark just shown.
        if (list.currentLanguagePanel is { } shown && shown != selectPanel)
            shown.Live()?.SetActive(false);
        list.currentLanguagePanel = selectPanel;
    }
}
