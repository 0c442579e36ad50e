/*
 * Turns a table of chat pictures into sprites and data rows. Generate walks the table once, wraps
 * each entry's art in an SVG document, hands it to the content writer as a sprite, and then writes
 * a row that refers to that sprite by name. The art is SVG markup joined from the pieces in
 * EmojiParts, where later pieces cover earlier ones. An entry's place in the table determines both
 * its number and its sprite name.
 */
using static Vorlund.Content.EmojiParts;

namespace Vorlund.Content;

/// <summary>The pictures of chat and their rows. A row's id, such as "/smile/", is the token that stands for it in a text.</summary>
public sealed class Emoji : IGenerator
{
    /// <summary>
    /// Written both as the sprite's atlas and as the row's folder name, so the two stay in step.
    /// </summary>
    private const string Atlas = "Emoji";
    private const int InlineSize = 48;
    private const int StickerSize = 160;

    /// <summary>Plain ones are picked into a text, hidden ones are written by the game, and a sticker is a whole message.</summary>
    private enum Kind { Plain = 1, Hidden = 2, Sticker = 3 }

    /// <summary>
    /// Order matters: a new entry in the middle renumbers those after it and renames their sprites,
    /// while one at the end leaves the rest alone. Codes should be unique, since the row id is made
    /// from them. Within an entry, the order of the pieces is the painting order, which is why a
    /// helmet follows the face and eyes.
    /// </summary>
    private static (string Code, string Name, Kind Kind, string Art)[] All =>
    [
        ("smile", "Smile", Kind.Plain, Face + Eyes + Smile),
        ("grin", "Grin", Kind.Plain, Face + HappyEyes + Grin),
        ("laugh", "Laugh", Kind.Plain, Face + SqueezedEyes + Grin),
        ("wink", "Wink", Kind.Plain, Face + Wink + Smile),
        ("blush", "Blush", Kind.Plain, Face + Blush + HappyEyes + Smile),
        ("love", "In love", Kind.Plain, Face + HeartEyes + Grin),
        ("cool", "Cool", Kind.Plain, Face + Shades + Smirk),
        ("tease", "Teasing", Kind.Plain, Face + Wink + Tongue + Flat),
        ("smirk", "Smirk", Kind.Plain, Face + Eyes + Smirk),
        ("phew", "Relieved", Kind.Plain, Face + HappyEyes + Grin + Sweat),
        ("meh", "Unmoved", Kind.Plain, Face + Eyes + Flat),
        ("wow", "Amazed", Kind.Plain, Face + WideEyes + Gasp),
        ("worry", "Worried", Kind.Plain, Face + Eyes + SadBrows + Wavy + Sweat),
        ("sad", "Sad", Kind.Plain, Face + Eyes + SadBrows + Frown + Tear),
        ("cry", "Crying", Kind.Plain, Face + Tears + ShutEyes + SadBrows + Gasp),
        ("angry", "Angry", Kind.Plain, RedFace + Eyes + AngryBrows + Frown),
        ("sick", "Sick", Kind.Plain, GreenFace + SqueezedEyes + Wavy),
        ("dizzy", "Dizzy", Kind.Plain, Face + CrossedEyes + Gasp),
        ("sleep", "Asleep", Kind.Plain, Face + ShutEyes + Flat + Snore),
        ("soldier", "Soldier", Kind.Plain, Face + Eyes + Smile + Helmet),
        ("like", "Thumbs up", Kind.Plain, Thumb),
        ("heart", "Heart", Kind.Plain, Heart),
        ("fire", "Fire", Kind.Plain, Fire),
        ("star", "Star", Kind.Plain, Star),
        ("wy", "Emoji", Kind.Hidden, Face + Eyes + Smile),
        ("pos", "Place", Kind.Hidden, Pin),
        ("sp_ready", "Ready", Kind.Sticker, Face + Eyes + Smirk + Helmet),
        ("sp_victory", "Victory", Kind.Sticker, Face + Blush + Lower(HappyEyes) + Grin + Helmet),
        ("sp_charge", "Charge", Kind.Sticker, RedFace + Lower(SqueezedEyes) + Gasp + Helmet),
        ("sp_veteran", "Veteran", Kind.Sticker, Face + Lower(Shades) + Smirk + Helmet),
        ("sp_help", "Help", Kind.Sticker, Face + Lower(WideEyes) + Wavy + Helmet),
        ("sp_defeat", "Defeat", Kind.Sticker, Face + Tears + ShutEyes + Frown + Helmet),
        ("sp_thanks", "Thanks", Kind.Sticker, Face + Lower(HeartEyes) + Smile + Helmet),
        ("sp_rest", "Off duty", Kind.Sticker, Face + ShutEyes + Gasp + Helmet + Snore),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (code, name, kind, art)) in All.Index())
        {
            // Numbers start at 1, so "smile" becomes emoji_1 with the id "/smile/".
            var sprite = $"emoji_{index + 1}";
            var size = kind == Kind.Sticker ? StickerSize : InlineSize;
            // The art is drawn on a grid of 64 units whatever the output size, so the same pieces
            // serve both: they are scaled by 0.75 for a picture in a text and by 2.5 for a
            // sticker.
            var svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{size}' viewBox='0 0 64 64'>{art}</svg>";
            content.Sprite(Atlas, sprite, svg);
            // The kind is written as its number, so the values of the enum are part of the data
            // and not just labels.
            content.Row(
                "Emojilist",
                new { id = $"/{code}/", nId = index + 1, uID = sprite, foldername = Atlas, illustrate = name, type = (int)kind });
        }
    }

    /// <summary>Moves eyes out from under a helmet.</summary>
    private static string Lower(string eyes) => $"<g transform='translate(0 4)'>{eyes}</g>";
}
