/*
 * Pushes a sprite and a packed colour into an image, after SetData and DeSerialize alike.
 */
namespace Vorlund.Client.UI;

public sealed class ImageCompMapper(Component? comp) : BaseMapper
{
    /// <summary>The resource path of a sprite.</summary>
    public string? sImage;
    public int color;

    private readonly Image? imageComp = comp as Image;

    public ImageCompMapper() : this(null) { }

    public override void DeSerialize(string jdata)
    {
        base.DeSerialize(jdata);
        UpdateData();
    }

    public override void UpdateData()
    {
        // An empty path keeps the present sprite, while the colour is still written.
        if (!string.IsNullOrEmpty(sImage))
            imageComp?.Sprite = Sprite.Load(sImage);
        imageComp?.Color = MapperUtility.IntToColor(color);
    }
}
