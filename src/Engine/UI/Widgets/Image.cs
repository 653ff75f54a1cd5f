using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A sprite (or a plain colour when there is none) drawn in the rectangle: stretched, nine-sliced
/// by the sprite's border, or filled partly by <see cref="fillAmount"/> (only with <see cref="ImageType.Filled"/>).
/// </summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Shown part, 0..1 (values outside are clamped).</summary>
    public float fillAmount = 1f;
    /// <summary>Keeps the sprite's width/height ratio, centred in the rectangle.</summary>
    public bool preserveAspect;
    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool fillCenter = true;
    /// <summary>Sprite pixels per canvas unit of the slice borders (2 for sprites drawn at double size).</summary>
    public float pixelsPerUnitMultiplier = 1f;
    /// <summary>A soft rounded shadow drawn behind the image; clear for none.</summary>
    public Color shadowColor = Color.Clear;
    /// <summary>Shadow offset in canvas units (y up, so negative drops it below).</summary>
    public Vector2 shadowOffset = new(0, -6);
    public int shadowRadius = 14;
    public int shadowBlur = 14;

    [Core.Runtime] public Sprite? cachedShadow;
    private int cachedShadowKey = -1;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.sizeDelta = new Vector2(sprite.Width, sprite.Height) / MathF.Max(0.01f, pixelsPerUnitMultiplier);
    }

    internal override void Populate(UIDrawList list, RectTransform rt, UIRect rect, Color drawColor, UIRect clip)
    {
        var col = drawColor.ToColor32();
        if (col.A == 0) return;
        if (shadowColor.A > 0) DrawShadow(list, rt, rect, drawColor.A, clip);
        var tex = sprite?.Texture;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (sprite is not null)
        {
            var s = sprite.Rect;
            uv0 = new Vector2(s.X / tex!.Width, s.Y / tex.Height);
            uv1 = new Vector2((s.X + s.Z) / tex.Width, (s.Y + s.W) / tex.Height);
            if (preserveAspect && s.Z > 0 && s.W > 0) rect = FitAspect(rect, s.Z / s.W);
        }
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                ImageGeometry.Sliced(list, tex, rect, uv0, uv1, sprite, rt.PixelScale.X / MathF.Max(0.01f, pixelsPerUnitMultiplier), fillCenter, col, clip);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(list, tex, rect, uv0, uv1, fillMethod, fillOrigin, fillClockwise, Math.Clamp(fillAmount, 0f, 1f), col, clip);
                break;
            default:
                list.AddQuad(tex, rect, uv0, uv1, col, clip);
                break;
        }
    }

    private void DrawShadow(UIDrawList list, RectTransform rt, UIRect rect, float alpha, UIRect clip)
    {
        int key = shadowRadius * 1000 + shadowBlur;
        if (cachedShadow is null || key != cachedShadowKey) { cachedShadow = UISprites.Shadow(shadowRadius, shadowBlur); cachedShadowKey = key; }
        var s = rt.PixelScale;
        // The shadow sprite's shape edge sits blur + 1 pixels inside its border.
        float grow = (shadowBlur + 1f / UISprites.Density) * s.X;
        var r = new UIRect(rect.X - grow + shadowOffset.X * s.X, rect.Y - grow - shadowOffset.Y * s.Y, rect.Width + grow * 2, rect.Height + grow * 2);
        var sc = shadowColor with { A = shadowColor.A * alpha };
        ImageGeometry.Sliced(list, cachedShadow.Texture, r, Vector2.Zero, Vector2.One, cachedShadow, s.X / UISprites.Density, true, sc.ToColor32(), clip);
    }

    private static UIRect FitAspect(UIRect r, float aspect)
    {
        if (r.Width / MathF.Max(1e-3f, r.Height) > aspect)
        {
            float w = r.Height * aspect;
            return new UIRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new UIRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
