using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Ai;

/// <summary>An effect that takes a colour (the pickup's glow).</summary>
public interface ITintable
{
    void SetTint(Color32 colour);
}
