namespace Vorlund.Client.Chat;

/// <summary>The banner of a battle report: victory, defeat or draw, and a first kill of a rebel level.</summary>
public sealed class ViewFightReportResultTitleMapper : ListViewCell;

/// <summary>Where and when a battle took place; the coordinate button moves the map there.</summary>
public sealed class ViewFightReportCoorMapper : ListViewCell
{
    public Vector2 positionVec;

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_coordinate")
            actionInModuleBegin += () => AChatManager.gotoCoordinate = positionVec;
    }
}

/// <summary>The commanders of both sides, the player's own first, each with a button to their place.</summary>
public sealed class ViewFightReportHeroMapper : ListViewCell
{
    public Vector2 position1, position2;

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_coordinate_me")
            actionInModuleBegin += () => AChatManager.gotoCoordinate = position1;
        else if (element.key == "btn_coordinate_enemy")
            actionInModuleBegin += () => AChatManager.gotoCoordinate = position2;
    }
}

/// <summary>The numbers of a battle: might lost, kills, dead and wounded of each side, and the formations.</summary>
public sealed class ViewFightReportBattleDataMapper : ListViewCell;

/// <summary>What the battle brought: resources, and a grid of items.</summary>
public sealed class ViewFightReportRewardsMapper : ListViewCell;

/// <summary>Says how many of the fallen the hospital or a buff saved.</summary>
public sealed class ViewFightReportCompensationMapper : ListViewCell;

/// <summary>The outcome of a fight over alliance land.</summary>
public sealed class ViewFightReportCrystalMapper : ListViewCell;

/// <summary>The item spoils of a battle, one cell to each.</summary>
public sealed class ViewFightReportRewardGroupAdapter : Component
{
    public Template? cellprefab;

    public void FillItemData(List<FightReport.Reward> rewards)
    {
        if (cellprefab is not null)
            GameUtility.SetList<ViewFightReportRewardGroupCell>(rewards.Count, Node, cellprefab, (cell, index) => cell.Show(rewards[index]));
    }
}

/// <summary>One item spoil: its picture, name and number; a missing row shows "????".</summary>
public sealed class ViewFightReportRewardGroupCell : Component
{
    public Image icon = null!;
    public Label itemName = null!, num = null!;

    public void Show(FightReport.Reward reward)
    {
        var look = GiftKinds.Of(reward.type == "PACKAGE_TYPE_EQUIP" ? "equip" : "item", reward.id);
        if (look is null)
            icon.Sprite = null;
        else
            AGameTools.SetImageSprite(icon, look.Icon);
        itemName.Text = look is null ? "????" : AGameTools.GetStringContentFormat(look.Name);
        num.Text = reward.num.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>How many troops each side brought and kept, on two bars whose numbers follow them.</summary>
public sealed class ViewFightReportPreviewMapper : ListViewCell
{
    public float aliveNumL, aliveNumR, totalNumL, totalNumR;

    /// <summary>Shows both sides at their final state.</summary>
    public void Show()
    {
        this["N_buduiNUM_L"].SetText((long)totalNumL);
        this["N_buduiNUM_R"].SetText((long)totalNumR);
        this["slider_line_L"].Slider.Value = totalNumL > 0 ? aliveNumL / totalNumL : 0;
        this["slider_line_R"].Slider.Value = totalNumR > 0 ? aliveNumR / totalNumR : 0;
        this["slindernum_L"].SetText((long)aliveNumL);
        this["slindernum_R"].SetText((long)aliveNumR);
    }

    /// <summary>
    /// The first showing: both bars fall from full to what was left over two seconds, while the losses pop up at the handles a
    /// quarter at a time; then <paramref name="done"/> runs.
    /// </summary>
    public void Play(Action done)
    {
        const float seconds = 2, pause = 0.5f;
        var quarters = new[] { (long)((totalNumL - aliveNumL) * 0.25f), (long)((totalNumR - aliveNumR) * 0.25f) };
        this["N_buduiNUM_L"].SetText((long)totalNumL);
        this["N_buduiNUM_R"].SetText((long)totalNumR);
        foreach (var (side, total, alive, quarter) in new[] { ("L", totalNumL, aliveNumL, quarters[0]), ("R", totalNumR, aliveNumR, quarters[1]) })
        {
            var slider = this[$"slider_line_{side}"].Slider;
            slider.Value = 1;
            this[$"lossNum{side}"].SetText($"-{quarter}");
            this[$"lossNum{side}"].SetActive(total > alive);
            var loss = this[$"lossNum{side}"];
            Tweens.To(() => slider.Value, value => slider.Value = value, total > 0 ? alive / total : 0, seconds, this);
            Tweens.Value(0, 1, 3 * pause, _ => { }).OnComplete(() => loss.SetText($"-{(long)(total - alive - 3 * quarter)}"));
        }
        Tweens.Value(0, 1, seconds, _ => { }).OnComplete(() =>
        {
            this["lossNumL"].SetActive(false);
            this["lossNumR"].SetActive(false);
            Show();
            done();
        });
    }

    protected override void StartBegin()
    {
        this["slider_line_L"].Slider.OnValueChanged.Set(value => this["slindernum_L"].SetText((long)(totalNumL * value)));
        this["slider_line_R"].Slider.OnValueChanged.Set(value => this["slindernum_R"].SetText((long)(totalNumR * value)));
    }
}
