/*
 * Takes the label's text into words when it starts, blanks the label, and on each update shows the
 * prefix that the elapsed time allows. OnFinish puts the whole text back and raises myEvent;
 * called early, it skips to the end. To type another text, set the label first and then call
 * StartTyping.
 */
namespace Vorlund.Client.UI;

/// <summary>Reveals the text of its label letter by letter.</summary>
public sealed class TypewriterEffect : Component
{
    public int charsPerSecond = 30;

    private float timer;
    private string words = "";

    /// <summary>Raised when the whole text shows.</summary>
    public Listeners myEvent { get; } = new();

    public bool isActive { get; private set; }

    public float playTime { get; private set; }

    private Label mText => field ??= Node.Require<Label>();

    public void ReloadText() => words = mText.Text;

    /// <summary>Types the text that the label holds now.</summary>
    public void StartTyping()
    {
        ReloadText();
        isActive = true;
    }

    public void OnFinish()
    {
        isActive = false;
        timer = 0;
        mText.Text = words;
        myEvent.Invoke();
    }

    protected override void OnStart()
    {
        StartTyping();
        mText.Text = "";
        timer = 0;
        // At least 1, which keeps the division below from dividing by zero. Sixty letters at 30
        // per second give a playTime of 2.
        charsPerSecond = Math.Max(charsPerSecond, 1);
        playTime = (float)words.Length / charsPerSecond;
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        var shown = (int)(timer * charsPerSecond);
        // At a count equal to the length the whole text is still shown as a prefix; typing
        // finishes once the count passes it, at 11 for ten letters.
        if (shown > words.Length)
        {
            OnFinish();
            return;
        }
        mText.Text = words[..shown];
        timer += Clock.DeltaTime;
    }
}
