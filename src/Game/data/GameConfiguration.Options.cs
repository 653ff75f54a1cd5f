/*
 * Supplies the storage keys that GameOptions pairs with ranges and defaults to build its typed
 * options. The store is addressed by these strings, so changing one leaves the player's saved
 * choice behind under the old key. NewProfileValues lists none of them, so writing a new profile
 * leaves these options as they were.
 */
namespace FrontlineStrike.Game.Data;

// The keys of the options page. They all start with "options." so they never meet a key of the
// settings screen or of the profile (key bindings keep their own "binding." keys).
public partial class GameConfiguration
{
    public static readonly string gameFieldOfViewKey = "options.fieldOfView";
    public static readonly string gameInvertLookKey = "options.invertLook";
    public static readonly string gamePauseOnFocusLossKey = "options.pauseOnFocusLoss";
    public static readonly string gamePadLookSpeedKey = "options.padLookSpeed";
    public static readonly string gamePadDeadZoneKey = "options.padDeadZone";

    public static readonly string gameMasterVolumeKey = "options.masterVolume";
    public static readonly string gameMusicVolumeKey = "options.musicVolume";
    public static readonly string gameEffectsVolumeKey = "options.effectsVolume";

    public static readonly string gameFullscreenKey = "options.fullscreen";
    public static readonly string gameVSyncKey = "options.vsync";
    public static readonly string gameFrameRateCapKey = "options.frameRateCap";
    public static readonly string gameAntialiasingKey = "options.antialiasing";
    public static readonly string gameRenderScaleKey = "options.renderScale";
    /// <summary>
    /// GameOptions gives the four window entries a range but no default; positions run from
    /// -100,000 to 100,000, so a negative coordinate is in range.
    /// </summary>
    public static readonly string gameWindowXKey = "options.windowX";
    public static readonly string gameWindowYKey = "options.windowY";
    public static readonly string gameWindowWidthKey = "options.windowWidth";
    public static readonly string gameWindowHeightKey = "options.windowHeight";

    /// <summary>
    /// Choices are numbered by position in CrosshairStyleNames, with 0 (Cross) as the default;
    /// reordering that array changes what a saved number means.
    /// </summary>
    public static readonly string gameCrosshairStyleKey = "options.crosshairStyle";
    public static readonly string gameCrosshairSizeKey = "options.crosshairSize";
    public static readonly string gameCrosshairColourKey = "options.crosshairColour";
    public static readonly string gameShowFrameRateKey = "options.showFrameRate";
    public static readonly string gameHideTouchControlsKey = "options.hideTouchControlsWhileLocked";
}
