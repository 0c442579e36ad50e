namespace Vorlund.Client.Hud;

/// <summary>
/// A bar of the main screen that tells of an event: a small button opens it, it closes by itself after a while or by its
/// close button, and it hides with its button while its event says so.
/// </summary>
public class HUDSpecialBar : Component
{
    public const float OpenSeconds = 15;

    public bool isOpen;
    public bool autoShowBar;
    public string openAnimName = "";
    public string closeAnimName = "";
    public Animator? anim;
    public Button? closeBtn;
    public Button? littleBtn;

    private Tween? closing;

    public virtual void SetData()
    {
    }

    public virtual bool NeedHide() => true;

    public void Open()
    {
        if (isOpen)
            return;
        isOpen = true;
        Play(openAnimName, shown: true);
        littleBtn?.Node.SetActive(false);
        closing?.Kill();
        closing = Tweens.After(OpenSeconds, Close, this);
    }

    public void Close()
    {
        if (!isOpen)
            return;
        isOpen = false;
        Play(closeAnimName, shown: false);
        littleBtn?.Node.SetActive(true);
        CancelClosing();
    }

    public void AutoAction()
    {
        if (isOpen)
            Close();
        else
            Open();
    }

    public void InitOpenBtnAndBarAcitve(Button button)
    {
        littleBtn = button;
        SetSpecialBarActive();
    }

    /// <summary>Hides the bar's place and its button while the event says so, and shows them otherwise.</summary>
    public void SetSpecialBarActive()
    {
        var hide = NeedHide();
        ADebug.Log("SetSpecialBarActive,name:[{0}],active:[{1}]", Node.Parent?.Name ?? "", !hide);
        Node.Parent?.SetActive(!hide);
        littleBtn?.Node.SetActive(!hide && !isOpen);
        if (hide)
            CancelClosing();
        else if (!isOpen && !anim.Exists())
            Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn?.OnClick.Add(Close);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetData();
    }

    private void Play(string clip, bool shown)
    {
        if (anim.Exists() && clip.Length > 0 && anim.FindClip(clip) is not null)
            anim.Play(clip);
        else
            Node.SetActive(shown);
    }

    private void CancelClosing()
    {
        closing?.Kill();
        closing = null;
    }
}
