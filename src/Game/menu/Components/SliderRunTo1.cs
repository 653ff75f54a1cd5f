using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>A loading bar that fills from 0 to 1 at <see cref="speed"/> per second of game time, then runs its callback once.</summary>
public class SliderRunTo1 : Behaviour
{
    public bool b = true;
    public Slider? slider;
    public float speed = 0.5f;
    public float time;
    public Action? callBack;

    protected override void OnFirstFrame() => slider = GetComponent<Slider>();

    protected override void OnFrame()
    {
        if (!b) return;
        time += Clock.DeltaTime * speed;
        slider?.SetValueWithoutNotify(time);
        if (time <= 1f) return;
        b = false;
        time = 0f;
        callBack?.Invoke();
    }
}
