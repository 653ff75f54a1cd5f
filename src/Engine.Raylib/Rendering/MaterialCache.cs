using FrontlineStrike.Engine.Rendering;
using MaterialMapIndex = Raylib_cs.MaterialMapIndex;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>One raylib material per engine material, bound to the lit shader and refreshed from it before each draw.</summary>
internal sealed class MaterialCache : IDisposable
{
    private readonly Shader shader;
    private readonly List<Engine.Rendering.Material> made = new();
    private Texture2D white;

    public MaterialCache(Shader shader) => this.shader = shader;

    public unsafe RlMaterial Get(Engine.Rendering.Material m)
    {
        RlMaterial rl;
        if (m.BackendHandle is RlMaterial existing) rl = existing;
        else
        {
            rl = Rl.LoadMaterialDefault();
            rl.Shader = shader;
            if (white.Id == 0) white = rl.Maps[(int)MaterialMapIndex.Albedo].Texture;
            m.BackendHandle = rl;
            made.Add(m);
        }
        rl.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(m.color);
        rl.Maps[(int)MaterialMapIndex.Albedo].Texture = m.texture is null ? white : TextureCache.Get(m.texture);
        return rl;
    }

    public unsafe void Dispose()
    {
        foreach (var m in made)
        {
            // The shader and textures belong to others; only the map array is ours.
            if (m.BackendHandle is RlMaterial rl) Rl.MemFree(rl.Maps);
            m.BackendHandle = null;
        }
        made.Clear();
    }
}
