using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A beating scale on a HUD button that wants attention (the medical kit at low health).</summary>
public class ButtonPulse : Behaviour
{
    public float speed = 6f;
    public float amount = 0.12f;

    private bool playing;
    private float phase;

    public bool IsPlaying => playing;

    public void Play() { playing = true; phase = 0f; }

    public void Stop()
    {
        playing = false;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        if (!playing) return;
        phase += Clock.UnscaledDeltaTime * speed;
        float s = 1f + amount * (0.5f + 0.5f * MathF.Sin(phase));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
