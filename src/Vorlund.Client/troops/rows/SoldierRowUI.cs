/*
 * Shows one row and reports the count the player wants, without changing the soldier itself. The
 * slider and the text field both lead to Request, which raises CountRequested. The owning view
 * decides on the count, stores it in the soldier and calls ShowCount, which brings both controls
 * back in line. While the row is empty, expeditionSoldier is null and requests are dropped.
 */
namespace Vorlund.Client.Troops;

/// <summary>One of the four rows of a line-up: empty, or a soldier type with the controls for its count.</summary>
public sealed class SoldierRowUI : Component
{
    /// <summary>The star level of elite troops, which have a gold plate in place of stars.</summary>
    public const int EliteLevel = -1;

    public Node panelSelect = null!, panelAdd = null!, panelIcon = null!, enableFillArea = null!;
    public Slider slider = null!;
    public TextField inputField = null!;
    public Image icon = null!, armyType = null!, iconBG = null!, attackRange = null!, levelBG = null!;
    public Image level1 = null!, level2 = null!, level3 = null!;
    public Label soldierName = null!;
    public Button iconButton = null!, deleteButton = null!;

    private FillMode mode;

    /// <summary>The player asks for this count.</summary>
    public event Action<int>? CountRequested;

    public ExpeditionSoldier? expeditionSoldier { get; private set; }

    public void Clear()
    {
        expeditionSoldier = null;
        ShowPanels(isFilled: false);
    }

    public void Fill(ExpeditionSoldier soldier, FillMode fillMode)
    {
        (expeditionSoldier, mode) = (null, fillMode);
        // If a new maximum moves the slider and raises its event, Request finds no soldier and
        // drops it. That is why the soldier is assigned after this line; otherwise the old slider
        // position could overwrite the new count.
        slider.MaxValue = soldier.soldierMaxCount;
        expeditionSoldier = soldier;
        ShowPanels(isFilled: true);
        iconButton.Node.SetActive(mode == FillMode.Flexible);
        deleteButton.Node.SetActive(mode == FillMode.Flexible);
        FillSoldierInfo(soldier.FixedArmy);
    }

    /// <summary>
    /// Takes the places left over once this row's own soldiers are counted.
    /// </summary>
    public void ShowCount(int freePlaces)
    {
        if (expeditionSoldier is not { } soldier)
            return;
        SoldierCounts.Show(slider, inputField, soldier.soldierCount);
        SoldierCounts.ShowReach(enableFillArea, soldier, freePlaces);
    }

    protected override void OnCreate()
    {
        // The cast cuts fractions off, so 7.9 asks for 7.
        slider.OnValueChanged.Add(value => Request((int)value));
        inputField.OnEndEdit.Add(text => Request(SoldierCounts.Parse(text)));
    }

    private void Request(int count)
    {
        // A fixed row asks for the count it has, so that the owner redraws and the control springs
        // back. A flexible one is capped by its own maximum: 80 typed with 50 available asks for
        // 50.
        if (expeditionSoldier is { } soldier)
            CountRequested?.Invoke(mode == FillMode.Fixed ? soldier.soldierCount : Math.Min(count, soldier.soldierMaxCount));
    }

    private void ShowPanels(bool isFilled)
    {
        panelAdd.SetActive(!isFilled);
        panelSelect.SetActive(isFilled);
        panelIcon.SetActive(isFilled);
    }

    private void FillSoldierInfo(Army army)
    {
        ASoundManager.AddAudioSourceWithSoundId(army.sound);
        soldierName.Text = army.armyName.ToI18NString();
        AGameTools.SetImageSprite(icon, army.iconId);
        AGameTools.SetImageSprite(armyType, army.soldier_type_icon);
        AGameTools.SetImageSprite(iconBG, army.bottomcolor);
        AGameTools.SetImageSprite(attackRange, $"attackRange_{army.attackRange}");
        AGameTools.SetImageSprite(levelBG, army.starLevel == EliteLevel ? "soldierLVGoldBg" : "jibiedi");
        foreach (var (index, star) in new[] { level1, level2, level3 }.Index())
        {
            AGameTools.SetImageSprite(star, army.starLevel > 0 ? "soldierLVgold" : "soldierLVyin");
            // Level 2 shows two gold stars and hides the third, level 0 shows all three with the
            // other sprite, and the elite level hides them all.
            star.Node.SetActive(army.starLevel > 0 ? index < army.starLevel : army.starLevel != EliteLevel);
        }
    }
}
