using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>A sprite drawn in a rectangle.</summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public float fillAmount = 1f;
}
