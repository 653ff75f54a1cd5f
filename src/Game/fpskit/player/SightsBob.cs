using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// How much the view bobs and rolls (read by the camera control each frame) and the weapon's
/// current sway offsets and landing dip (written back by it). Lives on the player root.
/// </summary>
public class SightsBob : Behaviour
{
    /// <summary>Head-bob position amounts (x sideways, y up) applied to the camera animation's wave.</summary>
    public Vector3 bobPosAmt = new(0.05f, 0.06f, 0f);
    public Vector3 bobAngleAmt = new(0.04f, 0.05f, 0.03f);
    /// <summary>Amounts while aiming down the sights (steadier).</summary>
    public Vector3 zoomBobPosAmt = new(0.01f, 0.012f, 0f);
    public Vector3 zoomBobAngleAmt = new(0.008f, 0.01f, 0.006f);
    public float rollReturnSpeed = 4f;
    public float rollReturnSpeedUnderwater = 2f;
    public float walkStrafeRoll = 1.2f;
    public float sprintStrafeRoll = 2f;
    public float lookRoll = 0.02f;
    public float lookRollUnderwater = 0.04f;
    public float lookRollSlowMo = 0.01f;

    /// <summary>Sideways and upwards sway of the weapon from turning (written by the gun sway, reset by the camera).</summary>
    [Runtime] public float sideOffset, raiseOffset;
    /// <summary>Weapon dip from the last landing (written by the camera control).</summary>
    [Runtime] public float jumpAmt;
    [Runtime] public bool zoomed;

    public Vector3 PositionBob => zoomed ? zoomBobPosAmt : bobPosAmt;
    public Vector3 AngleBob => zoomed ? zoomBobAngleAmt : bobAngleAmt;
}
