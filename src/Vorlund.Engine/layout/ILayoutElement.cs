namespace Vorlund.Engine;

/// <summary>Content that knows how much room it would like. The height is that for the node's present width.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
