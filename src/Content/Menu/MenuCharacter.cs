using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The 3D stage behind the main screen: the menu camera, a key light, and a soldier idling with
/// a rifle on a ground disc, standing in the gap between the bank panel and the buttons.
/// </summary>
public static class MenuCharacter
{
    /// <summary>Where the soldier stands, seen from the menu camera at the origin.</summary>
    public static readonly Vector3 StandAt = new(0.05f, 0f, 4.4f);

    /// <summary>Makes <paramref name="cameraObject"/> the menu camera and lights the stage.</summary>
    public static Camera SetUpCamera(SceneObject cameraObject)
    {
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 1.05f, 0f);
        cameraObject.Transform.Rotation = Rotation.Euler(2f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 50f;
        camera.clearFlags = CameraClearFlags.Texture;
        camera.backgroundColor = new Color(0.08f, 0.09f, 0.1f);

        // Warm key light from the upper left, cool ambient fill: the figure reads against any backdrop.
        var sun = new SceneObject("Menu Light");
        sun.Transform.Rotation = Rotation.Euler(38f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.94f, 0.84f);
        light.intensity = 1.15f;
        RenderSettings.AmbientColor = new Color(0.38f, 0.41f, 0.48f);
        return camera;
    }

    /// <summary>The soldier with its rifle and ground disc; the root carries no rotation of its own.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Menu Character");
        root.Transform.Position = StandAt;

        var shadow = new SceneObject("Ground Shadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.005f, 0f);
        shadow.Transform.LocalScale = new Vector3(1.5f, 0.01f, 1.1f);
        shadow.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = MeshFactory.Cylinder(0.5f, 1f, 40);
            r.material = new Material(new Color(0f, 0f, 0f, 0.5f), lit: false) { name = "Menu Shadow", transparent = true };
        });
        var disc = new SceneObject("Ground Disc", root.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
        disc.Transform.LocalScale = new Vector3(1.7f, 0.04f, 1.7f);
        disc.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = MeshFactory.Cylinder(0.5f, 1f, 48);
            r.material = new Material(new Color(0.27f, 0.28f, 0.25f)) { name = "Menu Ground" };
        });

        var look = CharacterLooks.Rifleman();
        look.name = "Menu Soldier";
        var rig = SoldierBuilder.Create(look, root.Transform);
        // Faces the camera, turned a little towards the buttons.
        rig.Transform.LocalRotation = Rotation.Euler(0f, 160f, 0f);
        rig.Hold(HeldRifle.Create());
        rig.SetState(HumanoidState.Idle);
        return root;
    }
}
