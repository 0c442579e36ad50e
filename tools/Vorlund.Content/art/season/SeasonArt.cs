/*
 * Writes the season's small icons and wide banners to one atlas. An icon is a main symbol with a
 * second one added by the icon sheet, while a banner is a painted backdrop with symbols stamped at
 * given places. The stage names recur in both sets, as in "acicon_season_hunt" and
 * "season_banner_hunt", so a new stage needs an entry in each.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The season's tile icons and the pictures of its stages and of its closing page.</summary>
public sealed class SeasonArt : IGenerator
{
    private const string Atlas = "Activity";

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("acicon_season_harvest", Wheat, Crown);
        sheet.Add("acicon_season_muster", Helmet, Crown);
        sheet.Add("acicon_season_hunt", Swords, Crown);
        sheet.Add("acicon_season_builders", Hammer, Crown);
        sheet.Add("acicon_season_end", Trophy, GoldStar);
        sheet.Add("acicon_season_gifts", Gift, Crown);
        sheet.Add("acicon_cityBattle", Base, Swords);
        // Each stamp is a centre and a size on the 984 by 400 canvas. The stamps here and below
        // stay between x 505 and 970, which leaves the left half free.
        Banner(content, "season_banner_harvest", Olive, Yellow, [(Wheat, 620, 250, 200), (Wheat, 780, 280, 160), (Coin, 900, 220, 120)]);
        Banner(content, "season_banner_muster", Navy, Cyan, [(Helmet, 640, 240, 200), (Helmet, 800, 270, 160), (Shield, 910, 230, 120)]);
        Banner(content, "season_banner_hunt", Brick, Amber, [(Swords, 650, 240, 210), (Shield, 810, 270, 150), (Medal, 910, 220, 110)]);
        Banner(content, "season_banner_builders", Slate, Amber, [(Hammer, 640, 240, 200), (Girder, 800, 270, 170), (Wrench, 910, 220, 120)]);
        Banner(content, "season_banner_end", Navy, Yellow, [(Trophy, 700, 230, 230), (Crown, 860, 250, 150), (GoldStar, 560, 270, 110)]);
    }

    private static void Banner(ContentWriter content, string name, Tint ground, Tint light, (Action<Svg> Symbol, double X, double Y, double Size)[] stamps) =>
        content.Sprite(Atlas, name, Svg.Picture(984, 400, svg =>
        {
            svg.Fill(Rect(0, 0, 984, 400), svg.Down(ground.Darker(0.5), Ink));
            svg.Glow(740, 200, 280, light.Faded(0.35));
            // The dark ground is painted before the stamps, so the symbols stand in front of it.
            // Stamps go down in list order, and a later one covers an earlier one where they meet.
            svg.Fill("M0 320Q240 270 492 310T984 290V400H0Z", new Paint(Ink.ToString(), 0.85));
            foreach (var (symbol, x, y, size) in stamps)
                svg.Stamp(symbol, x, y, size);
        }));
}
