/*
 * Lays out the models listed by WeaponModels.Keys on a wall in the y-z plane and looks at it along
 * x, which shows the guns side on. Register hands Build to Scenes; Build then places each model
 * with its label, and adds a sun and the main camera. The grid is centred on the origin, where the
 * camera points.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Weapons;

/// <summary>A preview for artists and developers: every weapon model side on, in a grid, each with its name.</summary>
public static class WeaponLineupScene
{
    public const string Name = "WeaponLineup";
    public const int BuildIndex = FrontlineStrike.Game.Data.SceneNames.WeaponLineupIndex;

    private const int Columns = 5;
    private const float CellWidth = 1.9f, CellHeight = 0.9f;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.5f, 0.55f);
        var keys = WeaponModels.Keys;
        // Rounds up, so a part-filled last row still counts: 11 keys give (11 + 4) / 5 = 3 rows.
        int rows = (keys.Count + Columns - 1) / Columns;
        var canvas = UIBuilder.Canvas("Labels");
        for (int i = 0; i < keys.Count; i++)
        {
            int col = i % Columns, row = i / Columns;
            // Row 0 is at the top. With three rows, the first cell is at y 0.9 and z -3.8.
            var cell = new Vector3(0f, (rows - 1) * 0.5f * CellHeight - row * CellHeight, (col - (Columns - 1) * 0.5f) * CellWidth);
            var model = WeaponModels.Get(keys[i]);
            // Enlarge the small ones so their shape reads next to the rifles.
            float scale = model.Bounds.Size.Z < 0.4f ? 2f : 1f;
            var obj = WeaponModels.BuildWorldModel(keys[i], null, scale);
            // Bounds are measured before scaling, so the centre is multiplied by scale; otherwise
            // enlarged models would sit off their cells.
            obj.Transform.Position = cell - model.Bounds.Center * scale + new Vector3(0f, 0.06f, 0f);
            var spin = obj.GetComponentInChildren<BarrelSpin>();
            if (spin != null) spin.idleSpin = 0.1f;

            var anchor = new SceneObject(model.Label + " Label Point");
            anchor.Transform.Position = cell + new Vector3(0f, -CellHeight * 0.36f, 0f);
            var label = UIBuilder.Label(canvas, model.Label, 16, Color.White);
            label.shadowColor = new Color(0f, 0f, 0f, 0.8f);
            label.SceneObject.AddComponent<WorldLabel>(w => w.target = anchor.Transform);
        }

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(35f, -120f, 0f);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.97f, 0.9f); l.intensity = 0.85f; });

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(5.9f, 0f, 0f);
        cam.Transform.Rotation = Rotation.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        cam.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50f;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = new Color(0.36f, 0.4f, 0.44f);
        });
    }
}
