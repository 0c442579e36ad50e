/*
 * Fills a territory's label from its alliance's share and passes clicks on with the share's cell.
 */
namespace Vorlund.Client.World;

/// <summary>Names the alliance that holds a territory of the overview map.</summary>
public sealed class ViewLittleMapUnionLabel : Component
{
    public Image unionFlag = null!;
    public Label unionShortName = null!;
    public Label unionSize = null!;
    public Node unionSizeTag = null!;
    public Node unionSizeRoom = null!;
    public Button clickBtn = null!;
    public Action<int>? onLabelClick;

    public void FillData(LitteUnionManorTiled share)
    {
        if (share.unionInfo is not { } alliance)
        {
            ADebug.LogError("ViewLittleMapUnionLabel FillData unionManorTiled.unionInfo == null tiledId {0} unionId {1}",
                share.tiledId, share.unionId);
            return;
        }

        // Without an icon entry the image keeps the sprite it has, and is hidden only if it has
        // none.
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(alliance.unionIcon) is { } flag)
            AGameTools.SetImageSprite(unionFlag, flag);
        unionFlag.Node.SetActive(unionFlag.Sprite is not null);
        unionShortName.Text = alliance.unionShortName;
        // The count shows only from 2 up, as 1 means the alliance is alone there.
        unionSizeTag.SetActive(share.unionSize > 1);
        unionSizeRoom.SetActive(share.unionSize > 1);
        unionSize.Text = $"{share.unionSize}";
        // onLabelClick is read at the click, so it may be set after FillData.
        AGameTools.AddListener(clickBtn, () => onLabelClick?.Invoke(share.tiledId));
    }
}
