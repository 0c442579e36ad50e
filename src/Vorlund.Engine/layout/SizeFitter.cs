namespace Vorlund.Engine;

/// <summary>Gives its node the size of its content: a text, a picture, or the children of a layout group.</summary>
public class SizeFitter : LayoutComponent
{
    public bool Horizontal { get; set => Change(ref field, value); }

    public bool Vertical { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    internal void Fit(Axis axis)
    {
        if (Fits(axis))
            Node.GiveExtent(axis, SizeRequest.Of(Node, axis).Preferred);
    }
}
