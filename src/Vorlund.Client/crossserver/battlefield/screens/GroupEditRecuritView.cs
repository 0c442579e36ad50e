/*
 * Edits the team's condition for joining as a switch with two fields, level and power. canEdit
 * holds the switch, and ShowPanels shows the one panel that matches it. Start-up loads the team's
 * present condition, the level is clamped when its edit ends, and Save packs everything into one
 * string for the controller.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>Sets who may join the team at once: anyone of its tier, or only those of a base level and power.</summary>
public sealed class GroupEditRecuritView : UIViewDataBind
{
    public static GroupEditRecuritView? Instance;

    public Dialog thisDialog = null!;
    public Button closeBtn = null!, openBtn = null!;
    public Node m_openPanel = null!, m_colsePanel = null!;
    public TextField m_levelInput = null!, m_fightInput = null!;
    public Button alert = null!;
    public bool canEdit;
    public Image? saveImg;
    public GroupInfo? group;

    /// <summary>A level brought into the range of a team's tier; what is no number becomes the lowest.</summary>
    public static int ClampLevel(GroupInfo team, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? Math.Clamp(level, team.MinLimitBaseLv, team.MaxLimitBaseLv)
            : team.MinLimitBaseLv;

    public void Toggle()
    {
        canEdit = !canEdit;
        ShowPanels();
    }

    public void Save()
    {
        // The condition travels as "level;power", so level 12 and power 50000 give "12;50000";
        // switched off, it is an empty string.
        var condition = canEdit ? $"{m_levelInput.Text};{m_fightInput.Text}" : "";
        BFCrossServerController.Instance.ChangeGroupInfoStr((int)GroupOperate.GROUP_UI_RECRUIT_CHANGE, condition);
        Close();
    }

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        // Without a team an empty record stands in, so the level limits below can still be read.
        group = BFCrossServerController.Instance.myGroup ?? new GroupInfo();
        canEdit = !group.emptyRecurit;
        ShowPanels();
        m_levelInput.CharacterLimit = 2;
        m_fightInput.CharacterLimit = 9;
        // Defaults go in first and are overwritten only for a team that already has a condition,
        // so switching one on later starts from the tier's lowest level and power 0.
        m_levelInput.SetWithoutNotify(group.MinLimitBaseLv.ToString(CultureInfo.InvariantCulture));
        m_fightInput.SetWithoutNotify("0");
        if (canEdit)
        {
            m_levelInput.SetWithoutNotify(group.needBaseLv.ToString(CultureInfo.InvariantCulture));
            m_fightInput.SetWithoutNotify(group.needFightPower.ToString(CultureInfo.InvariantCulture));
        }

        // Both buttons share one handler, because each panel's visibility is the opposite of the
        // other's and a press can only mean the other state.
        closeBtn.OnClick.Add(Toggle);
        openBtn.OnClick.Add(Toggle);
        // The clamped value is written back into the field: in a tier of 10 to 15, "99" becomes 15
        // and "7" becomes 10. Writing without notice keeps this from setting off the field's own
        // events.
        m_levelInput.OnEndEdit.Add(text => m_levelInput.SetWithoutNotify(ClampLevel(group, text).ToString(CultureInfo.InvariantCulture)));
        AGameTools.AddListener(alert, Save);
        saveImg = alert.Node.GetComponent<Image>();
    }

    private void ShowPanels()
    {
        m_openPanel.SetActive(canEdit);
        m_colsePanel.SetActive(!canEdit);
    }
}
