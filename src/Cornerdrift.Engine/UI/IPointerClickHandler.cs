namespace Cornerdrift.Engine.UI;

/// <summary>Told when the pointer is lifted over the element it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
