namespace Gauntlore.Engine.UI;

// An event goes to the nearest object, from the one that was hit upwards, that has an enabled handler for it;
// every such handler on that object gets it.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Goes to the object that was pressed, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Press and release on the same object. A drag that another object takes cancels it.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Goes to the object under the pointer and to all its ancestors.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerWheel
{
    void OnPointerWheel(PointerEvent e);
}

/// <summary>Only heard on an object that also handles <see cref="IDrag"/>.</summary>
public interface IDragBegin
{
    void OnDragBegin(PointerEvent e);
}

public interface IDrag
{
    void OnDrag(PointerEvent e);
}

public interface IDragEnd
{
    void OnDragEnd(PointerEvent e);
}

/// <summary>Goes to the object under the pointer when a drag is let go, before the drag's end.</summary>
public interface IDrop
{
    void OnDrop(PointerEvent e);
}
