using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player's controls as device-neutral actions, refreshed once per frame from the binding
/// table, the mouse, the gamepad (<see cref="GamepadLayout"/>) and the on-screen controls. Readers call <see cref="Refresh"/> first, so the
/// order of components in the frame does not matter; writes after it (auto-shoot) are what the
/// weapon sees.
/// </summary>
public class InputControl : Behaviour, IWeaponControls
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    /// <summary>Mouse look units per pixel of a look-area drag, matching the locked mouse's axis scale.</summary>
    public float dragLookScale = Input.MouseAxisScale;
    /// <summary>Key that frees the cursor during play so the on-screen controls can be clicked.</summary>
    public Key freeCursorKey = Key.Tab;

    [Runtime] public float moveX, moveY, lookX, lookY;
    /// <summary>The gamepad's turn this frame, in degrees (its own speed; the mouse sensitivity does not apply).</summary>
    [Runtime] public float padLookX, padLookY;
    /// <summary>The window lost the focus or was minimised this frame.</summary>
    [Runtime] public bool focusLost;
    [Runtime] public bool fireHold, firePress, zoomHold, zoomPress, reloadPress, grenadeHold, grenadePress;
    [Runtime] public bool meleePress, usePress, jumpPress, crouchPress, pronePress, sprintHold;
    [Runtime] public bool leanLeftHold, leanRightHold, toggleCameraPress, toggleCameraHold, medKitPress, pausePress;
    [Runtime] public int selectWeaponPress, weaponScroll;

    private readonly bool[] virtualHeld = new bool[ActionCount];
    private readonly bool[] virtualPending = new bool[ActionCount];
    private readonly bool[] virtualPressed = new bool[ActionCount];
    private Vector2 virtualMove;
    private Vector2 virtualLook;
    private int virtualScroll;
    private int refreshedFrame = -1;
    private bool bindingsChanged;
    private bool wasAway;

    /// <summary>The binding table (shared by everything that reads this player's controls).</summary>
    public InputBindings Bindings { get; set; } = new();

    protected override void OnCreate() => Bindings.Load();

    // A rebind on the options page reaches a player already in the level.
    protected override void OnActivate() => Prefs.Changed += NoteChange;

    private void NoteChange(string key)
    {
        if (key.Length == 0 || key.StartsWith(InputBindings.PrefPrefix, StringComparison.Ordinal)) bindingsChanged = true;
    }

    // After the scene load has reset the policy, so a new level starts with the mouse on the view.
    protected override void OnFirstFrame() => CursorPolicy.Apply();

    protected override void OnDeactivate()
    {
        Prefs.Changed -= NoteChange;
        ReleaseVirtual();
    }

    protected override void OnFrame() => Refresh();

    /// <summary>Reads the devices once per frame; later calls in the same frame do nothing.</summary>
    public void Refresh()
    {
        int frame = Clock.FrameCount;
        if (frame == refreshedFrame) return;
        refreshedFrame = frame;

        if (bindingsChanged)
        {
            bindingsChanged = false;
            Bindings.Load();
        }
        bool away = !Input.WindowFocused || Input.WindowMinimised;
        focusLost = away && !wasAway;
        wasAway = away;

        if (Input.GetKeyDown(freeCursorKey) && !CursorPolicy.MenuShowing)
            CursorPolicy.SetPlayerFreed(!CursorPolicy.PlayerFreed);

        for (int i = 0; i < ActionCount; i++) { virtualPressed[i] = virtualPending[i]; virtualPending[i] = false; }
        var look = virtualLook;
        virtualLook = Vector2.Zero;
        int scroll = virtualScroll;
        virtualScroll = 0;

        // The back key must reach the pause handling even while a screen is showing.
        pausePress = Input.GetKeyDown(Key.Escape) || Bindings.Pressed(InputAction.Pause, false) || virtualPressed[(int)InputAction.Pause]
            || GamepadLayout.Pressed(InputAction.Pause)
            // On a pause or result screen the pad's B goes back; in play it crouches.
            || (CursorPolicy.MenuShowing && Input.GetKeyDown(GamepadLayout.Back));

        if (CursorPolicy.MenuShowing)
        {
            ClearActions();
            return;
        }

        bool mouse = CursorPolicy.GameplayHasMouse;
        float deadZone = GameOptions.PadDeadZone.Value;
        var stick = StickShaping.DeadZone(Input.PadLeftStick, deadZone);
        moveX = Math.Clamp(Axis(InputAction.MoveRight, InputAction.MoveLeft, mouse) + virtualMove.X + stick.X, -1f, 1f);
        moveY = Math.Clamp(Axis(InputAction.MoveForward, InputAction.MoveBack, mouse) + virtualMove.Y + stick.Y, -1f, 1f);
        lookX = look.X * dragLookScale;
        lookY = -look.Y * dragLookScale;
        var turn = StickShaping.Look(Input.PadRightStick, deadZone) * (GameOptions.PadLookSpeed.Value * Clock.DeltaTime);
        padLookX = turn.X;
        padLookY = turn.Y;
        if (mouse)
        {
            lookX += Input.GetAxis("Mouse X");
            lookY += Input.GetAxis("Mouse Y");
        }

        fireHold = Held(InputAction.Fire, mouse);
        firePress = Pressed(InputAction.Fire, mouse);
        zoomHold = Held(InputAction.Zoom, mouse);
        zoomPress = Pressed(InputAction.Zoom, mouse);
        reloadPress = Pressed(InputAction.Reload, mouse);
        grenadeHold = Held(InputAction.Grenade, mouse);
        grenadePress = Pressed(InputAction.Grenade, mouse);
        meleePress = Pressed(InputAction.Melee, mouse);
        usePress = Pressed(InputAction.Use, mouse);
        jumpPress = Pressed(InputAction.Jump, mouse);
        crouchPress = Pressed(InputAction.Crouch, mouse);
        pronePress = Pressed(InputAction.Prone, mouse);
        sprintHold = Held(InputAction.Sprint, mouse);
        leanLeftHold = Held(InputAction.LeanLeft, mouse);
        leanRightHold = Held(InputAction.LeanRight, mouse);
        toggleCameraPress = Pressed(InputAction.ToggleCamera, mouse);
        toggleCameraHold = Held(InputAction.ToggleCamera, mouse);
        medKitPress = Pressed(InputAction.MedKit, mouse);

        selectWeaponPress = 0;
        for (int i = 0; i < 9; i++)
            if (Pressed(InputAction.Weapon1 + i, mouse)) { selectWeaponPress = i + 1; break; }

        // While the camera toggle is held the wheel zooms the orbit camera instead.
        float wheel = mouse && !toggleCameraHold ? Input.ScrollDelta : 0f;
        weaponScroll = Math.Sign(wheel + scroll + GamepadLayout.WeaponStep());
    }

    bool IWeaponControls.FireHold => fireHold;
    bool IWeaponControls.FirePress => firePress;
    bool IWeaponControls.ZoomHold => zoomHold;
    bool IWeaponControls.ReloadPress => reloadPress;
    bool IWeaponControls.GrenadePress => grenadePress;
    bool IWeaponControls.MeleePress => meleePress;
    int IWeaponControls.SelectWeaponPress => selectWeaponPress;
    int IWeaponControls.WeaponScroll => weaponScroll;

    /// <summary>An on-screen fire button going down (true) or up (false).</summary>
    public void SetVirtualFire(bool down) => SetVirtual(InputAction.Fire, down);
    public void SetVirtualZoom(bool down) => SetVirtual(InputAction.Zoom, down);
    public void SetVirtualGrenade(bool down) => SetVirtual(InputAction.Grenade, down);
    public void SetVirtualSprint(bool down) => SetVirtual(InputAction.Sprint, down);

    /// <summary>
    /// An on-screen control going down or up. Going down counts as a press on the next refresh
    /// (so a click shorter than a frame still registers); holding keeps the action held.
    /// </summary>
    public void SetVirtual(InputAction action, bool down)
    {
        int i = (int)action;
        if (down && !virtualHeld[i]) virtualPending[i] = true;
        virtualHeld[i] = down;
    }

    /// <summary>A one-shot on-screen tap (reload, jump, crouch, weapon switch…).</summary>
    public void PressVirtual(InputAction action) => virtualPending[(int)action] = true;

    /// <summary>The on-screen movement stick, each axis −1..1 (zero when released).</summary>
    public void SetVirtualMove(Vector2 stick) =>
        virtualMove = new Vector2(Math.Clamp(stick.X, -1f, 1f), Math.Clamp(stick.Y, -1f, 1f));

    /// <summary>Pixels dragged across the look area since the last call (screen y grows downwards).</summary>
    public void AddVirtualLook(Vector2 pixels) => virtualLook += pixels;

    /// <summary>Next (+1) or previous (−1) weapon from an on-screen control.</summary>
    public void PressVirtualWeaponScroll(int direction) => virtualScroll += Math.Sign(direction);

    /// <summary>Lets go of every on-screen control (screen hidden, player disabled).</summary>
    public void ReleaseVirtual()
    {
        Array.Clear(virtualHeld);
        Array.Clear(virtualPending);
        virtualMove = Vector2.Zero;
        virtualLook = Vector2.Zero;
        virtualScroll = 0;
    }

    // Keyboard keys and the pad always work while playing; mouse buttons only while the game owns the mouse.
    private bool Held(InputAction a, bool mouse) => virtualHeld[(int)a] || Bindings.Held(a, mouse) || GamepadLayout.Held(a);

    private bool Pressed(InputAction a, bool mouse) => virtualPressed[(int)a] || Bindings.Pressed(a, mouse) || GamepadLayout.Pressed(a);

    private float Axis(InputAction positive, InputAction negative, bool mouse) =>
        (Bindings.Held(positive, mouse) ? 1f : 0f) - (Bindings.Held(negative, mouse) ? 1f : 0f);

    private void ClearActions()
    {
        moveX = moveY = lookX = lookY = padLookX = padLookY = 0f;
        fireHold = firePress = zoomHold = zoomPress = reloadPress = grenadeHold = grenadePress = false;
        meleePress = usePress = jumpPress = crouchPress = pronePress = sprintHold = false;
        leanLeftHold = leanRightHold = toggleCameraPress = toggleCameraHold = medKitPress = false;
        selectWeaponPress = 0;
        weaponScroll = 0;
    }
}
