/*
 * Records pointer events as text so that tests can compare what was delivered and in which order.
 * All probes append to one static list, as "name.Event", and a click also carries its button, as
 * in "Top.Click.Left". The list outlives a test, so a test must clear it before it reads it.
 */
using Rickety.Engine.UI;

namespace Rickety.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives, with its object's name, into a shared journal.</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly List<string> Journal = new();

    public void OnPointerDown(PointerEventData e) => Journal.Add($"{name}.Down");

    public void OnPointerUp(PointerEventData e) => Journal.Add($"{name}.Up");

    public void OnPointerClick(PointerEventData e) => Journal.Add($"{name}.Click.{e.button}");

    public void OnPointerEnter(PointerEventData e) => Journal.Add($"{name}.Enter");

    public void OnPointerExit(PointerEventData e) => Journal.Add($"{name}.Exit");

    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{name}.BeginDrag");

    public void OnDrag(PointerEventData e) => Journal.Add($"{name}.Drag");

    public void OnEndDrag(PointerEventData e) => Journal.Add($"{name}.EndDrag");
}
