namespace FrontlineStrike.Engine.UI;

/// <summary>Easing curves of tweens, by name.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
    InBack,
    /// <summary>Springs past the end a few times, dying away.</summary>
    OutElastic,
    OutBounce,
}
