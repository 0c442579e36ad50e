/*
 * Shows the panel below the row for an owned or default skin and decides which of its buttons are
 * offered. UpdateUI sorts the skin into default, permanent, running or run out, then fills the
 * property cells without pending results. For a running skin it sets timer, and OnUpdate rewrites
 * the countdown until ShowTime or OnDisable sets timer back to 0. The buttons hand skinId on to
 * requests and dialogs.
 */
namespace Vorlund.Client.City;

/// <summary>The properties of an owned skin, its time, and the buttons that use, activate, level up and refit it.</summary>
public sealed class BaseSkinPropertyUI : Component
{
    public const int Slots = 9;

    public Node defaultPanel = null!, skinPanel = null!, useTipsPannel = null!, inusePanel = null!;
    public Button useBtn = null!;
    public Node timeBG = null!;
    public Label timeText = null!;
    public Button timeBtn = null!, activeBtn = null!, lvupBtn = null!, refineBtn = null!, helpBtn = null!;
    public Node container = null!;
    public Template cell = null!;
    public string skinId = "";

    /// <summary>When the skin's time runs out, in seconds since 1970; 0 while nothing counts down.</summary>
    public long timer;

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    public void UpdateUI(string shown)
    {
        skinId = shown;
        // Reset first, so the countdown of the skin shown before cannot go on writing into
        // timeText.
        timer = 0;
        activeBtn.Node.SetActive(false);
        var inUse = shown == Skins.CurrentId;
        useTipsPannel.SetActive(!inUse);
        inusePanel.SetActive(inUse);
        var isDefault = BaseSkinManager.IsDefaultSkin(shown);
        defaultPanel.SetActive(isDefault);
        skinPanel.SetActive(!isDefault);
        if (isDefault)
        {
            lvupBtn.Node.SetActive(false);
            refineBtn.Node.SetActive(false);
            timeBG.SetActive(false);
            timeText.Text = "";
            return;
        }

        // The skin has to be in DataSource. BaseSkinView keeps to this by calling here just for
        // owned skins and the default one, which has returned above.
        var skin = Skins.DataSource.Find(each => each.id == shown)!;
        if (skin.endTime == BaseSkinData.Permanent)
        {
            timeBG.SetActive(true);
            timeText.Text = "main_base_skin_21".ToI18NString();
        }
        else if (skin.endTime - BaseSkinClock.Now > 1)
        {
            timeBG.SetActive(true);
            timer = skin.endTime;
            ShowTime();
        }
        else
        {
            activeBtn.Node.SetActive(true);
            // A skin whose time has run out can be neither used nor in use, so this overrides the
            // two panels set above.
            useTipsPannel.SetActive(false);
            inusePanel.SetActive(false);
            timeBG.SetActive(false);
        }

        lvupBtn.Node.SetActive(!skin.IsLevelMax);
        refineBtn.Node.SetActive(skin.propList.Count > 0);
        while (container.ChildCount < Slots)
            cell.Instantiate(container);
        foreach (var (index, child) in container.Children.Index())
            child.Require<BaseSkinPropertyCell>().UpdateUI(shown, index, showPending: false);
    }

    protected override void OnCreate()
    {
        useBtn.OnClick.Add(() => BaseSkinManager.SendUse(skinId));
        activeBtn.OnClick.Add(() => BaseSkinActiveView.Create(skinId, greyAll: false));
        timeBtn.OnClick.Add(() => BaseSkinActiveView.Create(skinId, greyAll: true));
        lvupBtn.OnClick.Add(() => BaseSkinLvUpView.Create(skinId));
        refineBtn.OnClick.Add(() => BaseSkinConciseView.Create(skinId));
        helpBtn.OnClick.Add(() => BaseSkinPropPreviewView.Create(skinId));
    }

    protected override void OnUpdate()
    {
        if (timer != 0)
            ShowTime();
    }

    /// <summary>
    /// A hidden panel stops counting; the next UpdateUI sets the timer again.
    /// </summary>
    protected override void OnDisable() => timer = 0;

    private void ShowTime()
    {
        var left = timer - BaseSkinClock.Now;
        // Left raises a negative rest to 0, so the last text written is zero time. The check below
        // then ends the updates, and the buttons stay as they are until UpdateUI runs.
        timeText.Text = BaseSkinClock.Left(left);
        if (left <= 0)
            timer = 0;
    }
}
