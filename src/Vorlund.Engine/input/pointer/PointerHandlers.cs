namespace Vorlund.Engine;

/// <summary>
/// Marks the interfaces through which components hear of the pointer. An event goes to the enabled handlers
/// of the nearest node, from the hit one upwards, that has any.
/// </summary>
public interface IPointerHandler;

/// <summary>Told when the pointer comes over the node or anything inside it, during a drag too.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press that it took ends: on release, or when another node starts to drag.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told of a press that may become a drag of this node.</summary>
public interface IPotentialDragHandler : IPointerHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Makes a node draggable. The begin and the end of the drag go to the same node.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Told when the node becomes the selected one, which has the keyboard.</summary>
public interface ISelectHandler : IPointerHandler
{
    void OnSelect();
}

public interface IDeselectHandler : IPointerHandler
{
    void OnDeselect();
}

/// <summary>Called in each frame while its node is selected, before any component's update, to read what was typed.</summary>
internal interface IKeyboardHandler : IPointerHandler
{
    void OnKeyboard();
}
