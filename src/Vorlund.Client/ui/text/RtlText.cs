using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.UI;

/// <summary>The game's label: under a right-to-left language it wraps and shapes every text that it is given.</summary>
public class RtlText : Label
{
    public bool multiLanguageFontSupport;

    /// <summary>Shapes a frame later, when the layout has settled, and not at once.</summary>
    public bool setTextUseCoroutine = true;

    private string sourceText = "";

    /// <summary>Reads the text as it is displayed. Setting the source text again changes nothing.</summary>
    [AllowNull]
    public override string Text { get => BaseText; set => Show(value, ALocalizeManager.Instance.IsRtl); }

    /// <summary>The displayed text, set without any processing.</summary>
    public string BaseText { get => base.Text; set => base.Text = value; }

    /// <summary>The last text set, before any processing.</summary>
    public string SourceText => sourceText;

    public int VisibleLines => Lines.Count;

    /// <summary>A text that comes from a template, or from a label that is copied, is in its displayed form already.</summary>
    private bool IsBeingBuilt => Node is null || !Scene.Current.Roots.Contains(Node.Root);

    /// <summary>Shapes by the message's own script, whatever the player's language.</summary>
    public void SetTextByTextChar(string? message) => Show(message, UPersianUtils.IsRtl(message));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (multiLanguageFontSupport || Font is null)
            loadMultiLanguageFont();
        if (sourceText.Length == 0)
            sourceText = BaseText;
    }

    private void loadMultiLanguageFont() => Font = FontFactory.Instance.GetFont() ?? Font;

    private void Show(string? value, bool isRtl)
    {
        if (!string.IsNullOrEmpty(value) && value == sourceText)
            return;
        sourceText = value ?? "";
        if (!isRtl || sourceText.Length == 0 || IsBeingBuilt)
            BaseText = sourceText;
        else if (setTextUseCoroutine)
            RtlTextUtil.Instance.SetTextUseCoroutine(this, sourceText);
        else
            RtlTextUtil.Instance.SetText(this, sourceText);
    }
}
