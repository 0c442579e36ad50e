namespace Vorlund.Client.Core;

/// <summary>Fills a talking-head dialog, and holds back the ways to close it while its text is being typed.</summary>
internal sealed class SpeechBubble
{
    private const float PauseAfterTyping = 0.2f;

    private readonly Dialog dialog;
    private readonly Button? closeButton;
    private readonly Node? arrow;

    private SpeechBubble(Dialog dialog, ILookup<string, DataBind> elements)
    {
        this.dialog = dialog;
        closeButton = elements["confirm_close"].FirstOrDefault()?.Button;
        closeButton?.OnClick.Add(Close);
        closeButton?.Enabled = false;
        arrow = elements["image_arrow"].FirstOrDefault()?.Node;
    }

    /// <param name="content">The text id of the words, or with <paramref name="isContentMade"/> the words themselves.</param>
    /// <param name="isContentMade">The words are made already, as a text filled with a name, and are not looked up again.</param>
    public static Dialog Show(string templateName, string name, string content, string? headIcon, bool isContentMade = false)
    {
        var dialog = AUIManager.OpenDialog(AUIManager.ViewFolder + templateName, onCreated: it => it.isCloseOnFocusOutside = false);
        var elements = AGameTools.ElementsOf(dialog);
        Write(elements["text_name"], name);
        if (isContentMade)
            SetTexts(elements["text_talk"], content);
        else
            Write(elements["text_talk"], content);
        if (!string.IsNullOrEmpty(headIcon))
            elements["headIcon"].FirstOrDefault()?.SetIcon(headIcon);
        dialog.GetComponent<AudioSource>()?.Enabled = Settings.GetInt(ASoundManager.SettingKey, 1) != 0;

        var bubble = new SpeechBubble(dialog, elements);
        return dialog.AddOpened(_ => bubble.AwaitTyping()).AddBeginClose(_ => GameUtility.setActive(bubble.arrow, false));
    }

    private static void Write(IEnumerable<DataBind> labels, string textId)
    {
        if (!AGameTools.HasStringContent(textId))
            ADebug.LogError("stringContent表里缺少相应字段:" + textId + "，找策划配表");
        SetTexts(labels, textId.ToI18NString());
    }

    private static void SetTexts(IEnumerable<DataBind> labels, string text)
    {
        foreach (var label in labels)
            label.SetText(text);
    }

    private void AwaitTyping() =>
        dialog.CallLater(AllowClosing, (dialog.GetComponentInChildren<TypewriterEffect>()?.playTime ?? 0) + PauseAfterTyping);

    /// <summary>
    /// From now on a touch on the dark background closes the talk. A talk lets touches through while its words are typed, and
    /// its background takes them from here on, or the touch would go on to what lies beneath and leave the talk open.
    /// </summary>
    private void AllowClosing()
    {
        if (dialog.scrim.Live() is { } scrim)
        {
            if (scrim.GetComponent<CanvasGroup>() is { } fallThrough)
                (fallThrough.Interactable, fallThrough.BlocksRaycasts) = (true, true);
            scrim.AddComponent(new Button { Feedback = false }).OnClick.Add(Close);
        }

        closeButton?.Enabled = true;
        GameUtility.setActive(arrow, true);
    }

    private void Close() => AUIManager.CloseDialog(dialog);
}
