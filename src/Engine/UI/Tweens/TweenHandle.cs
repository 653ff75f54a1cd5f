namespace FrontlineStrike.Engine.UI;

/// <summary>A running tween. Handles stay safe after the tween ends: they then report inactive and do nothing.</summary>
public readonly struct TweenHandle
{
    private readonly TweenSystem? system;
    private readonly int slot, version;

    internal TweenHandle(TweenSystem system, int slot, int version)
    {
        this.system = system; this.slot = slot; this.version = version;
    }

    public bool IsActive => system is not null && system.IsLive(slot, version);

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Kill() => system?.Stop(slot, version, false);

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete() => system?.Stop(slot, version, true);
}
