using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Builds the player: the body root (tag "Player", player layer) with its capsule, lean point,
/// input, sights and player component and a figure for the third-person view; a free look pivot
/// with the main camera (view and ears) under it; and the weapon holder with the arms under the
/// camera. Scenes add weapons and HUD links after.
/// </summary>
public sealed class PlayerRig
{
    public SceneObject Root { get; }
    public SceneObject Lean { get; }
    public SceneObject Pivot { get; }
    public SceneObject Camera { get; }
    public SceneObject Weapons { get; }
    public FPSPlayer Player { get; }
    public PlayerBody Body { get; }
    public InputControl Input { get; }
    public MouseLook Look { get; }
    public CameraControl CameraControl { get; }
    public SightsBob Sights { get; }
    public GunSway Sway { get; }
    /// <summary>The render camera (tag "MainCamera"); scenes set its sky and fog.</summary>
    public Camera View { get; }
    public SceneObject Arms { get; }
    public SceneObject Figure { get; private set; }

    private PlayerRig(Vector3 feet, float yaw)
    {
        Root = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        Root.Transform.Position = feet + new Vector3(0f, 1f, 0f);
        Root.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, yaw, 0f);
        Input = Root.AddComponent<InputControl>();
        Root.AddComponent<CharacterMover>();
        Sights = Root.AddComponent<SightsBob>();
        Body = Root.AddComponent<PlayerBody>();
        Player = Root.AddComponent<FPSPlayer>();

        Lean = new SceneObject("Lean", Root.Transform) { Tag = Tags.Player, Layer = Layers.Player };
        Lean.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        Lean.AddComponent<SphereCollider>(c => c.radius = 0.25f);
        Body.leanObj = Lean;

        Pivot = new SceneObject("Look Pivot");
        Pivot.Transform.Position = Root.Transform.Position + new Vector3(0f, 0.8f, 0f);
        Pivot.Transform.Rotation = Root.Transform.Rotation;
        var anim = Pivot.AddComponent<CameraAnimation>();
        anim.playerBody = Body;
        Pivot.AddComponent<AimAssist>();
        Look = Pivot.AddComponent<MouseLook>();
        Look.body = Root.Transform;
        Look.input = Input;

        Camera = new SceneObject("Main Camera", Pivot.Transform) { Tag = Engine.Rendering.Camera.MainCameraTag };
        View = Camera.AddComponent<Camera>(c => { c.fieldOfView = 65f; c.nearClipPlane = 0.05f; c.farClipPlane = 400f; });
        Camera.AddComponent<AudioListener>();
        CameraControl = Camera.AddComponent<CameraControl>();
        CameraControl.playerObj = Root;
        // The body's origin is the capsule centre, so the head sits 0.8 m above it.
        CameraControl.fpZoomHeadHeight = 0.8f;
        CameraControl.clipMask = Layers.Mask(Layers.Default) | Layers.Mask(Layers.Obstacle);
        Camera.AddComponent<BlastShake>(s => s.cameraControl = CameraControl);

        Weapons = new SceneObject("Weapons", Camera.Transform);
        Sway = Weapons.AddComponent<GunSway>();
        Sway.input = Input;
        Sway.sights = Sights;
        Sway.cameraAnimation = anim;
        Sway.playerBody = Body;
        Sway.cameraControl = CameraControl;

        Arms = PlayerLooks.Arms(Weapons.Transform);
        Figure = PlayerLooks.Figure(Root.Transform);
        Root.AddComponent<PlayerView>(v =>
        {
            v.cameraControl = CameraControl;
            v.body = Body;
            v.arms = Arms;
            v.figure = Figure;
            v.standingHeight = Body.standingHeight;
        });

        Body.cameraControl = CameraControl;
        Player.weaponObj = Weapons;
        Player.mouseLook = Look;
        Player.playerBody = Body;
        Player.inputControl = Input;
        Player.cameraControl = CameraControl;
        Player.detachedFromRoot = true;
        CameraControl.weaponObj = Weapons;
    }

    /// <summary>
    /// Puts <paramref name="figure"/> (a posed figure that places itself) in place of the plain
    /// third-person figure, under the player root, shown only in third person.
    /// </summary>
    public void ReplaceFigure(SceneObject figure)
    {
        var view = Root.GetComponent<PlayerView>();
        figure.Transform.SetParent(Root.Transform, false);
        figure.SetActive(view != null && view.figure != null && view.figure.ActiveSelf);
        SceneObject.Destroy(Figure);
        Figure = figure;
        if (view == null) return;
        view.figure = figure;
        view.squashFigure = false;
    }

    /// <summary>A player standing with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerRig Build(Vector3 feet, float yaw = 0f) => new(feet, yaw);
}
