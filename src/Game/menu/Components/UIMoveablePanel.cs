using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Scrolls a strip of equally sized items sideways on its own, one item every 2 to 5 seconds,
/// wrapping from the last back to the first. <see cref="axis"/> only picks which preferred size
/// of the items is the step; the strip always moves horizontally.
/// </summary>
public class UIMoveablePanel : Behaviour
{
    public MovingAxis axis;
    public float speed = 0.3f;
    public RectTransform? movingObject;
    public int steps;
    public float offset;
    public float targetVal;
    public float currentVal;
    public bool startMoving;
    public float currentVelocity;

    protected override void OnFirstFrame()
    {
        movingObject = RectTransform.Of(SceneObject);
        steps = Transform.ChildCount;
        var item = GetComponentInChildren<LayoutElement>(true);
        offset = axis switch
        {
            MovingAxis.x => item != null ? item.preferredWidth : 0f,
            MovingAxis.y => item != null ? item.preferredHeight : 0f,
            _ => 0f,
        };
        StartSequence(Stepping());
    }

    private IEnumerator Stepping()
    {
        yield return null;
        int i = 0;
        while (i < steps)
        {
            startMoving = true;
            targetVal = PanelSteps.TargetFor(i, offset);
            // Counted out frame by frame: a new wait every few seconds was the menu's only allocation.
            float until = Clock.Time + Rand.Range(2f, 5f);
            while (Clock.Time < until) yield return null;
            i = PanelSteps.Next(i, steps);
        }
    }

    protected override void OnFrame()
    {
        if (!startMoving || movingObject == null) return;
        var pos = movingObject.anchoredPosition;
        float x = pos.X;
        bool arrived = FadeRule.Step(ref x, targetVal, ref currentVelocity, speed, Clock.DeltaTime, FadeRule.PanelSnap);
        movingObject.anchoredPosition = new Vector2(x, pos.Y);
        currentVal = x;
        if (arrived) startMoving = false;
    }
}
