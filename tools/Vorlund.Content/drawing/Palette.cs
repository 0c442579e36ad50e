/*
 * Names the base colours that scenes and props are painted with. Each is parsed from its hex
 * string by the conversion in Tint when the class is initialised, so a malformed string fails at
 * first use and not at compile time. Other shades are derived from these with Mix, Lighter, Darker
 * and Faded, so a change to one value shifts those as well.
 */
namespace Vorlund.Content;

/// <summary>The materials that all pictures share.</summary>
public static class Palette
{
    public static readonly Tint White = "#ffffff";
    /// <summary>
    /// Iso also paints shadows with this colour, at 0.27 opacity inside and 0.04 along the edge.
    /// </summary>
    public static readonly Tint Ink = "#111b29";
    public static readonly Tint Chalk = "#eef2f5";
    public static readonly Tint Steel = "#b7c5d3";
    public static readonly Tint Slate = "#677c94";
    public static readonly Tint Iron = "#3c4859";
    public static readonly Tint Rubber = "#272c35";
    public static readonly Tint Concrete = "#c4c1b4";
    public static readonly Tint Asphalt = "#565d68";
    public static readonly Tint Cream = "#f0e0bd";
    public static readonly Tint Brick = "#bd6544";
    public static readonly Tint Wood = "#b07c45";
    public static readonly Tint Sand = "#d2b878";
    public static readonly Tint Soil = "#8a6841";
    public static readonly Tint Stone = "#9a9890";
    public static readonly Tint Grass = "#7db04e";
    public static readonly Tint Leaf = "#4e9a45";
    public static readonly Tint Fir = "#2f7d4f";
    public static readonly Tint Olive = "#74893f";
    public static readonly Tint Navy = "#2c5590";
    public static readonly Tint Blue = "#3690e2";
    public static readonly Tint Cyan = "#48c8f0";
    public static readonly Tint Glass = "#86e2ff";
    public static readonly Tint Teal = "#27b3a4";
    public static readonly Tint Green = "#55cf72";
    public static readonly Tint Yellow = "#ffd54d";
    public static readonly Tint Amber = "#ffab2e";
    public static readonly Tint Orange = "#f0782a";
    public static readonly Tint Red = "#e5483d";
    public static readonly Tint Violet = "#a066e6";
    public static readonly Tint Skin = "#f0bd94";
}
