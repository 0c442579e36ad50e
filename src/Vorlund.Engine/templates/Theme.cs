namespace Vorlund.Engine;

/// <summary>The kit's named colours, for code that colours things at run time.</summary>
public static class Theme
{
    /// <summary>A colour as a template writes it: "good", "accent/0.5" or "#48c8f0".</summary>
    public static Color Color(string name) => new ValueParser(Scene.Current.Service<TemplateLibrary>().Kit).ParseColor(name);
}
