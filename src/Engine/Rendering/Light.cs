using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>A light shining along its object's forward axis. The renderer uses the first enabled directional light.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>The light the renderer uses: the first active, enabled directional light, or null.</summary>
    public static Light? Main
    {
        get
        {
            var lights = World.Current.GetSystem<RenderRegistry>().Lights;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Enabled && lights[i].type == LightType.Directional) return lights[i];
            return null;
        }
    }

    protected internal override void OnActivate() => World.Current.GetSystem<RenderRegistry>().Lights.Add(this);
    protected internal override void OnDeactivate() => World.Current.GetSystem<RenderRegistry>().Lights.Remove(this);
}
