using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets;

/// <summary>A button that, while held down, raises <see cref="ButtonDownHandler"/> every frame (the driving buttons).</summary>
public class PressButton : Button
{
    public bool _isDown;

    public event Action? ButtonDownHandler;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _isDown = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _isDown = false;
    }

    protected override void Update()
    {
        if (_isDown)
            ButtonDownHandler?.Invoke();
    }
}
