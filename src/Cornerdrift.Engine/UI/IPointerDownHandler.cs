namespace Cornerdrift.Engine.UI;

/// <summary>Told when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
