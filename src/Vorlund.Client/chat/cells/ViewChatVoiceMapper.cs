namespace Vorlund.Client.Chat;

/// <summary>A voice line: a button that plays the clip, its length, and a dot until it is heard.</summary>
public abstract class ViewChatVoiceMapper : ViewChatNormalMapper
{
    protected abstract string IconKey { get; }

    public void OpenVoice()
    {
        play?.SetActive(true);
        stop?.SetActive(false);
    }

    public void StopVoice()
    {
        play?.SetActive(false);
        stop?.SetActive(true);
    }

    protected override void Bind(DataBind element)
    {
        base.Bind(element);
        switch (element.key)
        {
            case var key when key == IconKey:
                icon = element.Image;
                break;
            case "unread_tag":
                unread = element.Node;
                break;
            case "panel_play":
                play = element.Node;
                break;
            case "red_tag":
                stop = element.Node;
                break;
            case "time_voice_me":
                time = element.Text;
                break;
        }
    }

    /// <summary>The clip becomes the one to play, and the line counts as heard before it is fetched.</summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_voice_me")
            return;
        actionInModuleBegin = () =>
        {
            AChatManager.currentVoice = label;
            AChatManager.currentVoiceCell = this;
            chatInfo?.isRead = true;
            unread?.SetActive(false);
        };
    }
}

public sealed class ViewChatVoiceMeMapper : ViewChatVoiceMapper
{
    protected override string IconKey => "my_icon";

    protected override string HeadKey => "me_icon_btn";
}

public sealed class ViewChatVoiceTheyMapper : ViewChatVoiceMapper
{
    protected override string IconKey => "they_icon";
}
