namespace Vorlund.Client.Troops;

/// <summary>The widgets of one troop cell. Any of them may be missing.</summary>
public sealed class Soldier
{
    public Node? panel, soliderPanel, mechPanel, qualityBg, levelBg, level;
    public Label? name, count, lvTxt, startTxt, hpTxt;
    public Image? icon, quality, border, mechicon, hpImg;
}
