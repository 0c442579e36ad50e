/*
 * Draws a picture token as one block within a line.
 */
namespace Vorlund.Client.UI;

/// <summary>
/// Without a sprite the size is zero, taking no room.
/// </summary>
public sealed class ImageBlock(Sentence sentence, Sprite? sprite) : Block(sentence, sentence.content, sprite?.Size ?? default)
{
    protected override Graphic interal_fill(ShowMode mode, float maxWidth) => new Image { Sprite = sprite, PreserveAspect = true };
}
