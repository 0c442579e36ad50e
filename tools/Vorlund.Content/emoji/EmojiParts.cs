/*
 * Composes emoji from SVG fragments that share one 64 by 64 coordinate space, so that they can be
 * joined as strings, the later ones painting over the earlier ones. A head has to come first,
 * since its disc is opaque. Open lines go through Stroke, and features that occur on both sides go
 * through Pair, which repeats a left half mirrored about x = 32. The fragments carry no svg root
 * element, so whoever joins them supplies it.
 */
namespace Vorlund.Content;

/// <summary>The features that emoji are put together from, as SVG in a square of 64.</summary>
internal static class EmojiParts
{
    /// <summary>
    /// Stays a constant because Stroke uses it as the default of an optional parameter, which C#
    /// allows only for compile-time constants.
    /// </summary>
    private const string Ink = "#5a3410";

    public const string Tongue = "<path d='M27 44h11v5a5.5 5.5 0 0 1-11 0z' fill='#f2626c'/>";
    public const string Tear = "<path d='M48 30c4 6 6 9 6 12a6 6 0 0 1-12 0c0-3 2-6 6-12z' fill='#5cc8ff'/>";
    /// <summary>
    /// Reuses the tear, moved by (4, -26): its tip goes from (48, 30) to (52, 4), up beside the
    /// forehead. The interpolated string is a legal constant only while Tear is one too.
    /// </summary>
    public const string Sweat = $"<g transform='translate(4 -26)'>{Tear}</g>";
    public const string Blush =
        "<g fill='#ff7f66' opacity='.65'><ellipse cx='14' cy='37' rx='6' ry='4'/><ellipse cx='50' cy='37' rx='6' ry='4'/></g>";
    public const string Shades = "<path d='M7 20h50v5l-3 1c0 12-18 13-20 0h-4c-2 13-20 12-20 0l-3-1z' fill='#1b2733'/>";
    public const string Helmet =
        "<path d='M3 22C3-5 61-5 61 22z' fill='#5f7d3c'/><rect y='18' width='64' height='6' rx='3' fill='#465f2b'/>"
        + "<path d='M32 5l1.8 3.8 4.2.6-3 2.9.7 4.1-3.7-2-3.7 2 .7-4.1-3-2.9 4.2-.6z' fill='#fff'/>";

    private const string HeartOutline = "M32 58C8 41 4 30 4 22 4 6 26 2 32 18 38 2 60 6 60 22c0 8-4 19-28 36z";

    public static string Face => Head("#ffe477", "#f5a623");
    public static string RedFace => Head("#ff9c6b", "#e2432f");
    public static string GreenFace => Head("#cfe878", "#79b043");

    public static string Eyes => Pair($"<ellipse cx='22' cy='28' rx='3.5' ry='5' fill='{Ink}'/>");
    /// <summary>
    /// The pupil sits at x = 22 in a white centred on 21. Mirrored, they land on 42 and 43, so both
    /// pupils turn slightly inwards.
    /// </summary>
    public static string WideEyes =>
        Pair($"<circle cx='21' cy='26' r='7.5' fill='#fff'/><circle cx='22' cy='26' r='3.5' fill='{Ink}'/>");
    public static string HappyEyes => Pair(Stroke("M16 29q6-9 12 0"));
    public static string ShutEyes => Pair(Stroke("M16 28q6 6 12 0"));
    public static string SqueezedEyes => Pair(Stroke("M17 21l10 5-10 5"));
    public static string CrossedEyes => Pair(Stroke("M17 22l9 9m0-9l-9 9"));
    /// <summary>
    /// The scale applies before the shift, so the outline's lower tip at (32, 58) lands on about
    /// (20, 35).
    /// </summary>
    public static string HeartEyes => Pair($"<path d='{HeartOutline}' transform='translate(9 15) scale(.35)' fill='#e8334a'/>");
    public static string Wink => $"<ellipse cx='22' cy='27' rx='3.5' ry='5' fill='{Ink}'/>" + Stroke("M37 28q6-5 12 0");
    public static string AngryBrows => Pair(Stroke("M14 18l14 6"));
    public static string SadBrows => Pair(Stroke("M14 21l11-5"));

    public static string Smile => Stroke("M19 41q13 13 26 0");
    public static string Smirk => Stroke("M24 46q13 3 21-6");
    public static string Frown => Stroke("M21 48q11-11 22 0");
    public static string Flat => Stroke("M22 44h20");
    /// <summary>
    /// Each t mirrors the control point before it, so four half waves of 7 alternate up and down
    /// from x = 18 to 46, centred on 32.
    /// </summary>
    public static string Wavy => Stroke("M18 46q3.5-5 7 0t7 0 7 0 7 0");
    public static string Gasp => $"<ellipse cx='32' cy='47' rx='6' ry='7' fill='{Ink}'/>";
    public static string Grin => $"<path d='M15 37h34c0 23-34 23-34 0z' fill='{Ink}'/><path d='M18 39h28l-2 5H20z' fill='#fff'/>";
    public static string Tears => Pair("<rect x='14' y='31' width='8' height='26' rx='4' fill='#5cc8ff'/>");
    public static string Snore => Stroke("M46 5h12L46 17h12", "#48c8f0");

    public static string Heart => $"<path d='{HeartOutline}' fill='#ee4458'/>" + Stroke("M12 22q1-8 9-8", "#ffb3bb");
    public static string Star =>
        "<path d='M32 4l9 18 20 3-14 14 3 20-18-9-18 9 3-20L3 25l20-3z' fill='#ffc933'/>"
        + "<path d='M32 4v46l-18 9 3-20L3 25l20-3z' fill='#ffe077'/>";
    public static string Pin =>
        "<path d='M32 62C18 44 11 35 11 24a21 21 0 0 1 42 0c0 11-7 20-21 38z' fill='#ee5448'/>"
        + "<circle cx='32' cy='24' r='8' fill='#fff'/>";
    public static string Fire =>
        "<path d='M30 2c20 14 25 28 24 39-2 28-43 28-44 0 0-8 4-15 9-20l3 9c6-7 10-16 8-28z' fill='#ff7433'/>"
        + "<path d='M33 30c8 8 11 14 10 20-2 14-21 14-22 0 0-7 9-10 12-20z' fill='#ffd84d'/>";
    public static string Thumb =>
        "<path d='M19 29C27 23 28 14 30 5c11-1 11 11 8 20h16c8 1 7 9 4 12 1 8-3 21-12 21H19z' fill='#ffc94d'/>"
        + "<rect x='4' y='27' width='14' height='33' rx='3' fill='#3f8fd6'/>" + Stroke("M48 37h8m-9 9h7", "#d9932a");

    /// <summary>
    /// The gradient has the fixed id skin, and ids are shared by a whole SVG document, so one
    /// document should hold one head; with two, both discs would refer to the same id.
    /// </summary>
    private static string Head(string top, string bottom) =>
        $"<linearGradient id='skin' x2='0' y2='1'><stop stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient>"
        + "<circle cx='32' cy='32' r='30' fill='url(#skin)'/>";

    private static string Stroke(string path, string color = Ink) =>
        $"<path d='{path}' fill='none' stroke='{color}' stroke-width='3.5' stroke-linecap='round' stroke-linejoin='round'/>";

    /// <summary>A feature of the left half and its mirror image.</summary>
    private static string Pair(string left) => $"{left}<g transform='matrix(-1 0 0 1 64 0)'>{left}</g>";
}
