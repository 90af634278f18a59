namespace Gauntlore.Client.Hub;

/// <summary>Makes a press on a name plate count as a press on its location.</summary>
public sealed class MapPlate : Component, IPointerDown, IPointerUp
{
    [Runtime]
    public LocationBase location;

    public void OnPointerDown(PointerEvent e) => location.OnColliderPressed();

    public void OnPointerUp(PointerEvent e) => location.OnColliderReleased();
}
