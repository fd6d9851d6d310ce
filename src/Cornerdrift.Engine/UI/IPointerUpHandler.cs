namespace Cornerdrift.Engine.UI;

/// <summary>Told when the pointer that went down on the element is lifted, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
