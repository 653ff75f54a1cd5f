using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Services;

/// <summary>
/// A stand-in for a rewarded-video advertising service: <see cref="Show"/> "plays" a video
/// for <see cref="Duration"/> real seconds (it runs while the game is paused), then calls
/// the completion callback exactly once; <see cref="CloseEarly"/> ends it without the reward.
/// The interface shows its own overlay while <see cref="IsShowing"/>. One per world, created
/// on first use; reach it through <see cref="Current"/>.
/// </summary>
public sealed class RewardedVideoService : IEngineSystem
{
    private const float DefaultDuration = 5f;

    private Action? onCompleted;
    private Action? onClosedEarly;
    private float elapsed;
    private float readyAt;
    private bool completeRequested;

    /// <summary>The service of the current world.</summary>
    public static RewardedVideoService Current => World.Current.GetSystem<RewardedVideoService>();

    /// <summary>Real seconds a video plays; values below 0 count as 0.</summary>
    public float Duration { get; set; } = DefaultDuration;

    /// <summary>Real seconds after a video before the next one is ready (0: at once).</summary>
    public float ReloadSeconds { get; set; }

    /// <summary>True while a video plays.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What the current video earns, in the caller's words, for the overlay to show ("" when not said).</summary>
    public string Offer { get; private set; } = "";

    /// <summary>True when <see cref="Show"/> would start a video.</summary>
    public bool IsReady => !IsShowing && Clock.UnscaledTime >= readyAt;

    /// <summary>Real seconds the current video has left (0 when none plays).</summary>
    public float Remaining => IsShowing ? MathF.Max(0f, MathF.Max(0f, Duration) - elapsed) : 0f;

    /// <summary>How far the current video is, 0..1.</summary>
    public float Progress => !IsShowing ? 0f : Duration <= 0f ? 1f : Math.Clamp(elapsed / Duration, 0f, 1f);

    /// <summary>
    /// Starts a video. When it has played to the end, <paramref name="onCompleted"/> runs once
    /// (the reward); when it is closed early, <paramref name="onClosedEarly"/> runs once instead.
    /// <paramref name="offer"/> says what watching it earns. Returns false, and calls neither,
    /// when the service is not ready.
    /// </summary>
    public bool Show(Action? onCompleted, Action? onClosedEarly = null, string? offer = null)
    {
        if (!IsReady) return false;
        this.onCompleted = onCompleted;
        this.onClosedEarly = onClosedEarly;
        Offer = offer ?? "";
        elapsed = 0f;
        completeRequested = false;
        IsShowing = true;
        Log.Info("Rewarded video started");
        return true;
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public void CloseEarly()
    {
        if (!IsShowing) return;
        var callback = onClosedEarly;
        Finish();
        Log.Info("Rewarded video closed early");
        callback?.Invoke();
    }

    /// <summary>Ends the current video as if watched to the end, at the next frame (a skip button for testing).</summary>
    public void CompleteNow()
    {
        if (IsShowing) completeRequested = true;
    }

    public void AfterFrame()
    {
        if (!IsShowing) return;
        elapsed += Clock.UnscaledDeltaTime;
        if (!completeRequested && elapsed < Duration) return;
        var callback = onCompleted;
        // State is cleared before the reward runs, so a callback that throws or shows the next
        // video cannot pay the same video twice.
        Finish();
        Log.Info("Rewarded video completed");
        callback?.Invoke();
    }

    public void Shutdown()
    {
        onCompleted = onClosedEarly = null;
        IsShowing = false;
    }

    private void Finish()
    {
        onCompleted = onClosedEarly = null;
        Offer = "";
        IsShowing = false;
        completeRequested = false;
        readyAt = Clock.UnscaledTime + MathF.Max(0f, ReloadSeconds);
    }
}
