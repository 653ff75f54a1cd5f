namespace FrontlineStrike.Game.Data;

/// <summary>
/// Every setting of the options page with its range and default, over the keys in
/// <see cref="GameConfiguration"/>. Readers take <c>.Value</c>; a damaged entry reads as the default.
/// </summary>
public static class GameOptions
{
    /// <summary>The camera's vertical field of view, degrees.</summary>
    public static readonly FloatOption FieldOfView = new(GameConfiguration.gameFieldOfViewKey, 60f, 110f, 65f);
    public static readonly SwitchOption InvertLook = new(GameConfiguration.gameInvertLookKey, false);
    public static readonly SwitchOption PauseOnFocusLoss = new(GameConfiguration.gamePauseOnFocusLossKey, true);
    /// <summary>Degrees a second the view turns with the right stick pushed all the way.</summary>
    public static readonly FloatOption PadLookSpeed = new(GameConfiguration.gamePadLookSpeedKey, 60f, 360f, 180f);
    /// <summary>How far a stick must move, as a fraction of its travel, before it counts.</summary>
    public static readonly FloatOption PadDeadZone = new(GameConfiguration.gamePadDeadZoneKey, 0.05f, 0.5f, 0.15f);

    public static readonly FloatOption MasterVolume = new(GameConfiguration.gameMasterVolumeKey, 0f, 1f, 1f);
    public static readonly FloatOption MusicVolume = new(GameConfiguration.gameMusicVolumeKey, 0f, 1f, 0.8f);
    public static readonly FloatOption EffectsVolume = new(GameConfiguration.gameEffectsVolumeKey, 0f, 1f, 1f);

    public static readonly SwitchOption Fullscreen = new(GameConfiguration.gameFullscreenKey, false);
    public static readonly SwitchOption VSync = new(GameConfiguration.gameVSyncKey, true);
    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public static readonly ChoiceOption FrameRateCap = new(GameConfiguration.gameFrameRateCapKey, [0, 30, 60, 120, 144, 240], 0);
    public static readonly SwitchOption Antialiasing = new(GameConfiguration.gameAntialiasingKey, false);
    public static readonly FloatOption RenderScale = new(GameConfiguration.gameRenderScaleKey, 0.5f, 1f, 1f);

    public static readonly WholeOption WindowX = new(GameConfiguration.gameWindowXKey, -100_000, 100_000);
    public static readonly WholeOption WindowY = new(GameConfiguration.gameWindowYKey, -100_000, 100_000);
    public static readonly WholeOption WindowWidth = new(GameConfiguration.gameWindowWidthKey, 320, 16_384);
    public static readonly WholeOption WindowHeight = new(GameConfiguration.gameWindowHeightKey, 240, 16_384);

    public static readonly string[] CrosshairStyleNames = ["Cross", "Circle", "Dot", "Brackets"];
    public static readonly ChoiceOption CrosshairStyle = new(GameConfiguration.gameCrosshairStyleKey, ChoiceOption.Indexes(CrosshairStyleNames.Length), 0);
    /// <summary>A multiplier on the crosshair's size.</summary>
    public static readonly FloatOption CrosshairSize = new(GameConfiguration.gameCrosshairSizeKey, 0.5f, 2f, 1f);
    public static readonly ChoiceOption CrosshairColour = new(GameConfiguration.gameCrosshairColourKey, ChoiceOption.Indexes(CrosshairColours.Presets.Length), 0);
    public static readonly SwitchOption ShowFrameRate = new(GameConfiguration.gameShowFrameRateKey, false);
    public static readonly SwitchOption HideTouchControlsWhileLocked = new(GameConfiguration.gameHideTouchControlsKey, false);
}
