/*
 * Adds up frame time and, whenever it passes TimeSpacing, draws the sprite at CurrentIndex and
 * moves the index on.
 */
namespace Vorlund.Client.UI;

/// <summary>Shows sprites in turn on its node's image. The last stays for two intervals.</summary>
public sealed class UIAnimation : Component
{
    public bool isAnimation;
    public Sprite[] Sprites = [];
    public float TimeSpacing = 0.5f;

    private float mTimer;

    public int CurrentIndex { get; set; }

    protected override void OnStart()
    {
        (CurrentIndex, mTimer) = (0, 0);
        if (Sprites is [var first, ..])
            Node.Require<Image>().Sprite = first;
    }

    protected override void OnUpdate()
    {
        // Time adds up even while isAnimation is off, so switching it on after a longer pause
        // takes a step in the next update.
        mTimer += Clock.DeltaTime;
        if (!isAnimation || mTimer <= TimeSpacing)
            return;
        mTimer = 0;
        if (CurrentIndex < Sprites.Length)
            Node.Require<Image>().Sprite = Sprites[CurrentIndex++];
        else
            CurrentIndex = 0;
    }
}
