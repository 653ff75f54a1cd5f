using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// A compass strip: the view's heading with its marks, a red diamond for every enemy still in
/// play (bright while seen lately, dim otherwise), the player's side in blue, and a point at
/// either end while enemies lie beyond it.
/// </summary>
public class EnemyCompass : Behaviour
{
    public EnemyTracker? tracker;
    /// <summary>The strip; marks and diamonds are its children, placed from its middle.</summary>
    public RectTransform? strip;
    /// <summary>Degrees from the middle to either end of the strip.</summary>
    public float halfSpan = 90f;
    /// <summary>The heading marks and the bearing (degrees clockwise from +z) each stands for.</summary>
    public RectTransform[] ticks = [];
    public float[] tickBearings = [];
    /// <summary>Diamonds, one per combatant shown; extra combatants go unshown.</summary>
    public Image[] pips = [];
    public Image? img_EdgeLeft, img_EdgeRight;
    public Color clr_Enemy = Color.FromHex("#FF3B2F");
    public Color clr_Ally = Color.FromHex("#5AA9FF");
    /// <summary>Opacity of an enemy's diamond while it has not been seen lately.</summary>
    public float unseenAlpha = 0.45f;

    protected override void OnLateFrame()
    {
        if (tracker == null || strip == null) return;
        float half = strip.Size.X * 0.5f;
        float heading = tracker.Heading;
        for (int i = 0; i < ticks.Length && i < tickBearings.Length; i++)
        {
            float d = Engine.Maths.Mathf.DeltaAngle(heading, tickBearings[i]);
            bool on = MathF.Abs(d) <= halfSpan;
            if (ticks[i].SceneObject.ActiveSelf != on) ticks[i].SceneObject.SetActive(on);
            if (on) ticks[i].anchoredPosition = new Vector2(d / halfSpan * half, ticks[i].anchoredPosition.Y);
        }

        bool left = false, right = false;
        int shown = 0;
        var contacts = tracker.Contacts;
        for (int i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            float d = tracker.BearingOf(c.Body.Position);
            if (MathF.Abs(d) > halfSpan)
            {
                if (c.Hostile) { if (d < 0f) left = true; else right = true; }
                continue;
            }
            if (shown >= pips.Length) continue;
            var pip = pips[shown++];
            var col = c.Hostile ? clr_Enemy : clr_Ally;
            pip.color = c.Hostile && !c.SeenLately ? col.WithAlpha(col.A * unseenAlpha) : col;
            pip.rectTransform.anchoredPosition = new Vector2(d / halfSpan * half, pip.rectTransform.anchoredPosition.Y);
            if (!pip.Enabled) pip.Enabled = true;
        }
        for (int i = shown; i < pips.Length; i++)
            if (pips[i].Enabled) pips[i].Enabled = false;
        if (img_EdgeLeft != null) img_EdgeLeft.Enabled = left;
        if (img_EdgeRight != null) img_EdgeRight.Enabled = right;
    }
}
