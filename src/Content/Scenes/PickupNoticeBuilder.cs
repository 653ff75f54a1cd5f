/*
 * Builds the pickup notice under the root, hidden and with an empty label, and hands both to the
 * controller, so a pickup shows only once the text is set and the panel switched on.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>The line under the crosshair that says what the player just picked up.</summary>
public static class PickupNoticeBuilder
{
    public const float Width = 480, Height = 46;

    public static void Build(Component root, GamePlayController c)
    {
        var panel = UIBuilder.RoundedImage(root, "Pickup Notice", GameplayHud.Glass, 12, new Vector2(Width, Height));
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(Width, Height));
        // The notice lies near the middle of the view, so it must not catch pointer input.
        panel.raycastTarget = false;
        var text = UIBuilder.Label(panel, "", 24, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, "Pickup Text");
        text.rectTransform.Stretch(14, 4, 14, 4);
        c.pnl_Pickup = panel.SceneObject;
        c.txt_Pickup = text;
        c.pnl_Pickup.SetActive(false);
    }
}
