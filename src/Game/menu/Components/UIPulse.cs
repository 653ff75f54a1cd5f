using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Menu;

/// <summary>A gentle breathing scale that marks the chosen entry of a list (the profile's avatar).</summary>
public class UIPulse : Behaviour
{
    public float amount = 0.06f;
    public float rate = 2.2f;

    protected override void OnFrame()
    {
        float s = 1f + amount * (0.5f + 0.5f * MathF.Sin(Clock.UnscaledTime * rate * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void OnDeactivate() => Transform.LocalScale = Vector3.One;
}
