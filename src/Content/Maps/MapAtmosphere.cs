using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>A map's sky, fog, sun and ambient light.</summary>
public sealed record MapAtmosphere
{
    public Color SkyTop { get; init; }
    public Color SkyHorizon { get; init; }
    public Color SkyBottom { get; init; }
    public FogMode FogMode { get; init; } = FogMode.Linear;
    public Color FogColor { get; init; }
    public float FogStart { get; init; } = 40f;
    public float FogEnd { get; init; } = 220f;
    public float FogDensity { get; init; } = 0.01f;
    /// <summary>Keeps the far plane inside the fog so nothing pops at the edge of the view.</summary>
    public float FarClip { get; init; } = 400f;
    public Color SunColor { get; init; } = Color.White;
    public float SunIntensity { get; init; } = 1f;
    /// <summary>Pitch (down from the horizon) and yaw of the sun's rays, in degrees.</summary>
    public Vector2 SunAngles { get; init; } = new(50f, 30f);
    public Color Ambient { get; init; } = RenderSettings.DefaultAmbient;
    /// <summary>Light bounced off the floor onto faces turned down; null leaves the renderer's default.</summary>
    public Color? GroundAmbient { get; init; }

    /// <summary>Gives a camera this map's sky gradient, fog and far plane.</summary>
    public void ApplyTo(Camera camera)
    {
        camera.clearFlags = CameraClearFlags.Sky;
        camera.skyTop = SkyTop;
        camera.skyHorizon = SkyHorizon;
        camera.skyBottom = SkyBottom;
        camera.backgroundColor = SkyHorizon;
        camera.fogMode = FogMode;
        camera.fogColor = FogColor;
        camera.fogStart = FogStart;
        camera.fogEnd = FogEnd;
        camera.fogDensity = FogDensity;
        camera.farClipPlane = FarClip;
    }

    /// <summary>Makes the sun object under <paramref name="parent"/> and sets the scene's ambient light.</summary>
    public Light CreateSun(Transform parent)
    {
        var o = new SceneObject("Sun", parent);
        o.Transform.Rotation = Rotation.Euler(SunAngles.X, SunAngles.Y, 0f);
        var light = o.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = SunColor;
        light.intensity = SunIntensity;
        RenderSettings.AmbientColor = Ambient;
        RenderSettings.GroundAmbientColor = GroundAmbient;
        return light;
    }
}
