using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using Shader = Raylib_cs.Shader;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;
using Color = FrontlineStrike.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// The per-pixel lit shader every mesh is drawn with: one directional light, ambient blended
/// from ground to sky by the face's slope,
/// emissive, vertex colour, an optional texture and distance fog. Uniforms are set per frame
/// (light, fog, eye) and per material (lit flag, emissive).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eyePosition;
        uniform int fogMode;
        uniform vec3 fogParams;
        out float fragFogKeep;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec3 worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            // Fog per vertex: faces are small against the fog distances, and it halves the pixel work.
            float dist = length(worldPosition - eyePosition);
            fragFogKeep = fogMode == 0 ? 1.0
                : fogMode == 1 ? clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0)
                : exp(-(fogParams.z * dist) * (fogParams.z * dist));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in float fragFogKeep;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 groundAmbientColor;
        uniform vec3 emissiveColor;
        uniform int litSurface;
        uniform int textured;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (textured == 1) base *= texture(texture0, fragTexCoord);
            vec3 rgb = base.rgb;
            if (litSurface == 1)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, -lightDirection), 0.0);
                // Sky light from above, ground bounce from below: faces turned from the sun stay readable.
                float hemi = 0.5 + 0.5 * n.y;
                rgb *= mix(groundAmbientColor, ambientColor * 1.25, hemi) + lightColor * diffuse;
            }
            rgb += emissiveColor;
            rgb = mix(fogColor, rgb, fragFogKeep);
            finalColor = vec4(rgb, base.a);
        }
        """;

    private readonly int lightDirection, lightColor, ambientColor, groundAmbientColor, emissiveColor, litSurface, textured, eyePosition, fogMode, fogColor, fogParams;

    public Shader Shader { get; }

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        lightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
        lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        groundAmbientColor = Rl.GetShaderLocation(Shader, "groundAmbientColor");
        emissiveColor = Rl.GetShaderLocation(Shader, "emissiveColor");
        litSurface = Rl.GetShaderLocation(Shader, "litSurface");
        textured = Rl.GetShaderLocation(Shader, "textured");
        eyePosition = Rl.GetShaderLocation(Shader, "eyePosition");
        fogMode = Rl.GetShaderLocation(Shader, "fogMode");
        fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        fogParams = Rl.GetShaderLocation(Shader, "fogParams");
    }

    /// <summary>
    /// Light, ambient, fog and eye for this camera's pass; all vectors in raylib space.
    /// <paramref name="groundAmbient"/> lights faces turned down (three quarters of
    /// <paramref name="ambient"/> when null), as <see cref="RenderSettings.AmbientFor"/>.
    /// </summary>
    public void SetFrame(Vector3 lightDir, Color light, Color ambient, Vector3 eye, FogMode mode, Color fog, Vector3 fogStartEndDensity, Color? groundAmbient = null)
    {
        Rl.SetShaderValue(Shader, groundAmbientColor, Rgb(groundAmbient ?? ambient * 0.75f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightDirection, lightDir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightColor, Rgb(light), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, ambientColor, Rgb(ambient), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, eyePosition, eye, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogMode, (int)mode, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogParams, fogStartEndDensity, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(bool lit, Color emissive, bool hasTexture = false)
    {
        Rl.SetShaderValue(Shader, textured, hasTexture ? 1 : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, litSurface, lit ? 1 : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, emissiveColor, Rgb(emissive), ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Rl.UnloadShader(Shader);
}
