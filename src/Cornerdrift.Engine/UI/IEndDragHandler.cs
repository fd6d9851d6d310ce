namespace Cornerdrift.Engine.UI;

/// <summary>Told when the pointer is lifted after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
