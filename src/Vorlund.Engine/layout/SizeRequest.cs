namespace Vorlund.Engine;

/// <summary>The extent that a node asks for on one axis. A fixed one is neither stretched nor shrunk.</summary>
internal readonly record struct SizeRequest(float Preferred, float Min, float Max, bool IsFixed, float Grow, CrossAlignment Align)
{
    public float Clamp(float extent) => Math.Max(Min, Math.Min(Max, extent));

    /// <summary>A layout element's preferred extent comes first, then the node's own, then that of its content.</summary>
    public static SizeRequest Of(Node node, Axis axis)
    {
        var element = Layout.EnabledOn<LayoutElement>(node);
        var (preferred, min, max) = element is null ? (-1, 0, float.PositiveInfinity)
            : axis == Axis.Horizontal ? (element.PreferredWidth, element.MinWidth, element.MaxWidth)
            : (element.PreferredHeight, element.MinHeight, element.MaxHeight);
        var fitsContent = Layout.EnabledOn<SizeFitter>(node)?.Fits(axis) ?? false;
        if (preferred < 0 && !fitsContent && node.OwnExtent(axis) is > 0 and var own)
            preferred = own;

        var isFixed = preferred >= 0;
        var request = new SizeRequest(0, min, max, isFixed, element?.Grow ?? 0, element?.Align ?? CrossAlignment.Auto);
        return request with { Preferred = request.Clamp(isFixed ? preferred : ContentExtent(node, axis)) };
    }

    /// <summary>A group speaks for its node, whatever picture lies behind its children.</summary>
    private static float ContentExtent(Node node, Axis axis)
    {
        var content = Layout.EnabledOn<LayoutGroup>(node) ?? Layout.EnabledOn<ILayoutElement>(node);
        return content is null ? 0 : Math.Max(0, axis == Axis.Horizontal ? content.PreferredWidth : content.PreferredHeight);
    }
}
