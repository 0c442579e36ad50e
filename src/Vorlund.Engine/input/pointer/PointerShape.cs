namespace Vorlund.Engine;

/// <summary>What the system's pointer looks like: a hand over what can be clicked, a beam over text fields.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
    Beam,
}

/// <summary>Tells the shape that the pointer is to take over what it is over.</summary>
public static class PointerShapes
{
    /// <summary>
    /// The shape for what the pointer is over now, given the one that it shows. While the mouse is held it keeps the shape
    /// that it had at the press: a drag that passes over buttons clicks none of them, and each change of shape is a call to
    /// the display, which a drag over a list of buttons made in every frame in which it came over one or left it.
    /// </summary>
    public static PointerShape For(PointerShape shown) => Input.MouseHeld ? shown : Over(EventSystem.Current?.Hovered);

    private static PointerShape Over(Node? hovered) => hovered?.GetComponentInParent<Control>() switch
    {
        TextField { IsInteractable: true } => PointerShape.Beam,
        { IsInteractable: true, Feedback: true } => PointerShape.Hand,
        _ => PointerShape.Arrow,
    };
}
