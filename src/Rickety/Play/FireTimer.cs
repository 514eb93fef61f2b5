/*
 * Counts a burn time down by frame time, shrinks a bar with it and raises an event at zero; Init
 * starts or restarts it.
 */
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Play;

/// <summary>The burn countdown shown while the vehicle is on fire; it times out once.</summary>
public sealed class FireTimer : Component
{
    public Image? Slider;
    public float _timer;
    public float _totalTime;
    public bool _enable;

    public event Action? OnTimeOut;

    public void Init(float time)
    {
        _timer = time;
        _totalTime = time;
        _enable = true;
    }

    public void SetEnable(bool v) => _enable = v;

    protected override void Update()
    {
        if (!_enable || _timer <= 0)
            return;
        _timer -= Time.deltaTime;
        if (_timer <= 0)
        {
            // Exactly 0 empties the bar and stops later frames at the first test until Init.
            _timer = 0;
            OnTimeOut?.Invoke();
        }
        // With 1.5 of 6 seconds left, the fill is 0.25.
        if (Slider != null && _totalTime > 0)
            Slider.fillAmount = _timer / _totalTime;
    }
}
