using System.IO.Hashing;
using System.Text;

namespace Vorlund.Content;

/// <summary>A fill: a plain colour, or a gradient made by an <see cref="Svg"/>.</summary>
public readonly record struct Paint(string Value, double Alpha = 1)
{
    public static implicit operator Paint(Tint tint) => new(tint.ToString(), tint.Alpha);

    public string As(string attribute) =>
        Alpha < 1 ? $"{attribute}=\"{Value}\" {attribute}-opacity=\"{Alpha:0.##}\"" : $"{attribute}=\"{Value}\"";
}

/// <summary>A flat drawing of paths and gradients, with y down. Later shapes cover earlier ones.</summary>
public sealed class Svg
{
    private readonly Dictionary<string, string> gradients = [];
    private readonly StringBuilder body = new();

    /// <summary>Draws a whole square picture.</summary>
    public static string Square(int size, Action<Svg> draw) => Picture(size, size, draw);

    public static string Picture(int width, int height, Action<Svg> draw, string attributes = "")
    {
        var svg = new Svg();
        draw(svg);
        return svg.Document(width, height, attributes);
    }

    public void Append(Svg layer)
    {
        body.Append(layer.body);
        foreach (var (id, markup) in layer.gradients)
        {
            gradients[id] = markup;
        }
    }

    public Paint Down(params Tint[] stops) => Gradient("linearGradient", "x2=\"0\" y2=\"1\"", stops);

    public Paint Across(params Tint[] stops) => Gradient("linearGradient", "", stops);

    public Paint Outward(params Tint[] stops) => Gradient("radialGradient", "", stops);

    /// <summary>The shading of a ball lit from the upper left.</summary>
    public Paint Rounded(Tint tint) =>
        Gradient("radialGradient", "cx=\".35\" cy=\".28\" r=\".8\"",
            [tint.Lighter(0.55), tint, tint.Darker(0.25), tint.Darker(0.55)]);

    public void Fill(string path, Paint fill) => body.Append($"<path d=\"{path}\" {fill.As("fill")}/>\n");

    public void Fill(string path, Paint fill, Tint edge, double width) =>
        body.Append($"<path d=\"{path}\" {fill.As("fill")} {((Paint)edge).As("stroke")} stroke-width=\"{width:0.##}\"/>\n");

    public void Stroke(string path, Tint tint, double width) => Fill(path, new Paint("none"), tint, width);

    /// <summary>A shape in the style of the icons: bright at the top, with a dark outline.</summary>
    public void Shape(string path, Tint tint) => Fill(path, Down(tint.Lighter(0.38), tint, tint.Darker(0.24)), tint.Darker(0.68), 3);

    /// <summary>A thick line in the style of the icons.</summary>
    public void Bar(string path, Tint tint, double width)
    {
        Stroke(path, tint.Darker(0.68), width + 6);
        Stroke(path, tint, width);
    }

    public void Glow(double x, double y, double radius, Tint tint) =>
        Fill(Paths.Circle(x, y, radius), Outward(tint, tint.Faded(tint.Alpha * 0.35), tint.Faded(0)));

    public void Group(string transform, Action<Svg> draw)
    {
        body.Append($"<g transform=\"{transform}\">\n");
        draw(this);
        body.Append("</g>\n");
    }

    /// <summary>Draws an icon of 128 units with its centre at a point.</summary>
    public void Stamp(Action<Svg> icon, double x, double y, double size, double degrees = 0) =>
        Group($"translate({x:0.#} {y:0.#}) rotate({degrees:0.#}) scale({size / 128:0.####}) translate(-64 -64)", icon);

    private string Document(int width, int height, string attributes) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" "
        + $"viewBox=\"0 0 {width} {height}\" {attributes}>\n"
        + $"<defs>\n{string.Concat(gradients.Values)}</defs>\n"
        + $"<g stroke-linejoin=\"round\" stroke-linecap=\"round\">\n{body}</g>\n</svg>\n";

    /// <summary>A gradient's id comes from its content, so that drawings can be joined without renaming any.</summary>
    private Paint Gradient(string element, string geometry, Tint[] stops)
    {
        var markup = $"{geometry}>" + string.Concat(stops.Select((stop, i) =>
            $"<stop offset=\"{i / (stops.Length - 1.0):0.##}\" stop-color=\"{stop}\" stop-opacity=\"{stop.Alpha:0.##}\"/>"));
        var id = $"g{XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(element + markup)) >> 24:x}";
        gradients[id] = $"<{element} id=\"{id}\" {markup}</{element}>\n";
        return new Paint($"url(#{id})");
    }
}
