namespace Vorlund.Engine;

/// <summary>The room that a component asks of a layout. A negative value asks for nothing. Heights are for the present width.</summary>
public interface ILayoutElement
{
    float MinWidth => -1;

    float PreferredWidth { get; }

    /// <summary>Its share of the width that is left over.</summary>
    float FlexibleWidth => -1;

    float MinHeight => -1;

    float PreferredHeight { get; }

    float FlexibleHeight => -1;

    /// <summary>Among the elements of one node, the highest priority that asks for a value decides.</summary>
    int LayoutPriority => 0;
}
