namespace Vorlund.Client.World;

/// <summary>A marker of the overview map. Those of crystals, gold mines and relics show who holds the place.</summary>
public sealed class SmallMapTag : Component
{
    public LittleTile? littleTile;
    public Image? crystalIcon;
    public Image? unionFlag;
    public Label? unionName;
    public Label? levelText;
    public Node? unionNamePanel;

    public void SetWorldCrystal(long unionId)
    {
        var holder = UnionManorManager.Instance.GetUnionInfo(unionId);
        var frame = holder is null ? "slt_kuang1" : PlayerInfo.IsOwnUnion(unionId) ? "slt_kuang2" : "slt_kuang3";
        AGameTools.SetImageSprite(crystalIcon, frame);
        unionFlag?.Node.SetActive(holder is not null);
        unionNamePanel?.SetActive(holder is not null);
        if (holder is null)
            return;

        AGameTools.SetImageSprite(unionFlag, holder.unionIcon);
        unionName?.Text = holder.unionShortName;
    }

    public void SetWorldRelic(long unionId) => SetWorldCrystal(unionId);

    public void SetWorldGold(LittleWorldGold mine)
    {
        levelText?.Text = AGameTools.GetStringContentFormat("Lv_tag", mine.level);
        AGameTools.SetImageSprite(crystalIcon, mine.belongState != 0 ? "jbchangzhuangtai" : "jbweizhan");
    }
}

/// <summary>The marker of a tile that the alliance has flagged.</summary>
public sealed class SmallAllianceTag : Component
{
    public Vector2 coordinate;
}
