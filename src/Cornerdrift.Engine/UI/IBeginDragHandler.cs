namespace Cornerdrift.Engine.UI;

/// <summary>Told when a press that began on the element moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
