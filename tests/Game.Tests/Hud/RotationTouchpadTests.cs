using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Hud;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The drag pad turning an object, dragged through the pointer routing.</summary>
public class RotationTouchpadTests
{
    private sealed class Pad
    {
        public MyRotationTouchpad pad = null!;
        public SceneObject target = null!;
        public Rotate? spin;
    }

    private static Pad Build(HeadlessHost host, bool withSpin)
    {
        var f = new Pad();
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas("Canvas");
            var area = UIBuilder.Image(canvas, "Pad", Color.Clear);
            area.rectTransform.Stretch();
            f.pad = area.SceneObject.AddComponent<MyRotationTouchpad>();
            f.target = new SceneObject("Model");
            if (withSpin) f.spin = f.target.AddComponent<Rotate>(r => r.speed = 0f);
            f.pad.SetRotateableObject(f.target);
        });
        host.Frames(2);
        return f;
    }

    private static float Yaw(Pad f) => Mathf.DeltaAngle(0f, f.target.Transform.LocalRotation.ToEuler().Y);

    [Theory]
    // from, to (screen pixels), degrees turned: 0.1° per pixel across, nothing for up and down
    [InlineData(400f, 300f, 700f, 300f, 30f)]
    [InlineData(700f, 300f, 400f, 300f, -30f)]
    [InlineData(500f, 100f, 500f, 600f, 0f)]
    [InlineData(400f, 100f, 550f, 600f, 15f)]
    public void A_drag_turns_the_object_by_a_tenth_of_a_degree_per_pixel_across(float x0, float y0, float x1, float y1, float degrees)
    {
        using var host = new HeadlessHost();
        // Few fixed steps a frame: the movement after the last step before the finger lifts still counts.
        Clock.FixedDeltaTime = 0.05f;
        var f = Build(host, withSpin: false);
        Drag(host, new Vector2(x0, y0), new Vector2(x1, y1), steps: 7);
        Assert.Equal(degrees, Yaw(f), 3);
        Assert.False(f.pad.istouchpadactive);
    }

    [Fact]
    public void Holding_the_pad_pauses_the_idle_spin_and_letting_go_resumes_it()
    {
        using var host = new HeadlessHost();
        var f = Build(host, withSpin: true);
        MoveTo(host, new Vector2(300, 300));
        // The pointer wanders 200 pixels before the finger comes down: that is not part of the drag.
        MoveTo(host, new Vector2(500, 300));
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        Assert.False(f.spin!.Enabled);
        MoveTo(host, new Vector2(550, 300));
        MoveTo(host, new Vector2(600, 300));
        host.Frames(3);
        Assert.Equal(10f, Yaw(f), 3);
        Assert.False(f.spin.Enabled);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.True(f.spin.Enabled);
        Assert.Equal(10f, Yaw(f), 3);
    }
}
