/*
 * Sets up a small test scene: a lit wall in front of a camera that carries the full set of player
 * weapons. Register hands Build to the scene registry, and Build reads the weapon field when it
 * runs, so a new choice must be set before then. Shots leave from the camera, because the weapons
 * builder is given no aim and falls back to the holder's parent.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>A dev view of a weapon held in first person, firing at a wall, to judge its pose and the shot effects.</summary>
public static class HeldWeaponPreview
{
    public const string Name = "WeaponHeld";
    public const int BuildIndex = FrontlineStrike.Game.Data.SceneNames.HeldWeaponPreviewIndex;

    /// <summary>
    /// A key missing from the model list falls back to slot 0 rather than failing.
    /// </summary>
    public static GameWeapons weapon = GameWeapons.assault_AK47;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.45f, 0.46f, 0.5f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.6f, 10f);
        wall.Transform.LocalScale = new Vector3(20f, 8f, 0.5f);
        // The unit size is stretched by LocalScale, so the near face stands at 10 - 0.25 = 9.75 m.
        wall.AddComponent<BoxCollider>(b => b.size = Vector3.One);
        wall.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(new Color(0.6f, 0.58f, 0.52f)); });
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(40f, 30f, 0f);
        sun.AddComponent<Light>();
        var player = new SceneObject("Player") { Layer = Layers.Player };
        player.AddComponent<PreviewTrigger>();
        var cam = new SceneObject("Main Camera", player.Transform) { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        cam.AddComponent<Camera>(c => { c.fieldOfView = 65f; c.nearClipPlane = 0.05f; });
        var holder = new SceneObject("Weapons", cam.Transform);
        PlayerWeaponsBuilder.Build(holder, start: weapon);
    }
}
