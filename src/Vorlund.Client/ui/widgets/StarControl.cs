namespace Vorlund.Client.UI;

/// <summary>A row of stars, filled up to a number that may be a fraction. All are filled until a number other than 0 is set.</summary>
public sealed class StarControl : Component
{
    public Sprite bgSprite = null!;
    public Sprite fillSprite = null!;

    /// <summary>Tiled images, which repeat one star.</summary>
    public Image bgImage = null!;
    public Image fillImage = null!;
    public float totalnum = 5;
    public float shownum;

    private float lastnum;

    public void SetNum(float number) => shownum = number;

    public void General()
    {
        (bgImage.Sprite, fillImage.Sprite) = (bgSprite, fillSprite);
        bgImage.Node.Size = bgSprite.Size * new Vector2(totalnum, 1);
        ShowStars(totalnum);
    }

    protected override void OnStart() => General();

    protected override void OnUpdate()
    {
        if (shownum != lastnum)
            ShowStars(lastnum = shownum);
    }

    private void ShowStars(float count) => fillImage.Node.Size = fillSprite.Size * new Vector2(count, 1);
}
