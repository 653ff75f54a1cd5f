using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Animation;

/// <summary>An animation controller asset: states, integer parameters and triggers (shared by animators).</summary>
public class AnimatorController : IAsset
{
    public string Name { get; set; } = "";
}
