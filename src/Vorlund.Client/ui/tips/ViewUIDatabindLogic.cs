/*
 * Fills the help dialog from one of two static sources, chosen in StartEnd by the helper's flag,
 * so an opener has to set its source before the dialog starts.
 */
namespace Vorlund.Client.UI;

/// <summary>The help dialog: shows <see cref="contentStr"/>, or in its simple mode what its helper holds.</summary>
public sealed class ViewUIDatabindLogic : UIViewDataBind
{
    public static string? contentStr;

    public Node wenhao = null!;
    public Label title = null!;
    public Label content = null!;

    private static ViewUIDatabindLogicHelp Help => ViewUIDatabindLogicHelp.GetInstance();

    protected override void StartEnd()
    {
        if (Help.isSimpleMoudle)
        {
            Init();
            return;
        }
        GameUtility.setText(title, "help".ToI18NString());
        // With null or empty text the label keeps what it already shows.
        if (!string.IsNullOrEmpty(contentStr))
            GameUtility.setText(content, contentStr);
    }

    /// <summary>
    /// Runs in both modes, so simple mode must be requested anew for each opening; contentStr is
    /// not reset here.
    /// </summary>
    protected override void OnDisable() => Help.Clear();

    private void Init()
    {
        wenhao.SetActive(false);
        GameUtility.setText(title, Help.titleName);
        GameUtility.setColorText(content, Help.color, Help.contentStr);
        content.Alignment = Help.anchor;
    }
}
