/*
 * Tells apart the pointer events for press, click, hover and drag.
 */
namespace Cornerdrift.Engine.UI;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
