/*
 * Builds the ammunition plate and the reload prompt as UI objects under the HUD canvas, then hands
 * them to one AmmoReadout component on the canvas object. The touch controls must exist first,
 * because the reload button's pulse is found or added on them. The component is added last, once
 * the pieces it refers to have been made. A null scope only skips the scoped placement, and null
 * weapons are passed on as they are.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>The weapon's name and rounds under the fire button, over the held gun, and the reload prompt under the crosshair.</summary>
public static class AmmoReadoutBuilder
{
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Muted = new(1f, 1f, 1f, 0.72f);

    /// <summary>Width of the plate: it must fit the column beside the sniper scope's lens on a 4:3 screen.</summary>
    public const float PlateWidth = 184f;

    /// <summary>Builds both; with <paramref name="scope"/> the plate moves above the fire button beside the lens while the scope is up.</summary>
    public static AmmoReadout Build(Canvas root, PlayerWeapons? weapons, TouchControls touch, ScopeFrame? scope)
    {
        var plate = UIBuilder.RoundedImage(root, "Ammo", GameplayHud.Glass, 12, new Vector2(PlateWidth, 74));
        // The plate's middle shares its x of -110 with the fire button placed in GameplayHud, so a
        // width of 184 spans 18 to 202 units from the right edge.
        plate.rectTransform.Place(new Vector2(1, 0), new Vector2(-110, 270), new Vector2(PlateWidth, 74));
        plate.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        plate.raycastTarget = false;
        var name = UIBuilder.Label(plate, "", 16, Amber, TextAnchor.MiddleCenter, FontStyle.Bold, "Weapon Name");
        name.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -3), new Vector2(PlateWidth - 12, 22));
        name.wrap = false;
        name.resizeTextForBestFit = true;
        var clip = UIBuilder.Label(plate, "", 38, Color.White, TextAnchor.MiddleRight, FontStyle.Bold, "Clip");
        clip.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(10, 2), new Vector2(90, 48));
        clip.rectTransform.pivot = new Vector2(1, 0);
        clip.shadowColor = new Color(0, 0, 0, 0.7f);
        var reserve = UIBuilder.Label(plate, "", 22, Muted, TextAnchor.MiddleLeft, FontStyle.Bold, "Reserve");
        // The clip's box ends 10 units right of the plate's middle and this one starts at 16,
        // leaving a 6-unit gap between the numbers. The width is 184 / 2 - 20 = 72, so it ends at
        // 88, just inside the plate's edge at 92.
        reserve.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(16, 4), new Vector2(PlateWidth / 2 - 20, 44));
        reserve.rectTransform.pivot = new Vector2(0, 0);

        var prompt = UIBuilder.RoundedImage(root, "Reload Prompt", GameplayHud.Glass, 10, new Vector2(240, 42));
        prompt.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(240, 42));
        prompt.raycastTarget = false;
        var promptText = UIBuilder.Label(prompt, "", 24, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, "Reload Prompt Text");
        promptText.rectTransform.Stretch();
        // Starts hidden. The readout component sits on the canvas object, not here, so hiding the
        // prompt does not switch it off.
        prompt.SceneObject.SetActive(false);

        if (scope != null)
        {
            var place = plate.SceneObject.AddComponent<ScopedPlacement>(p => { p.anchor = new Vector2(1, 0); p.position = new Vector2(-6, 396); });
            // Extends the list instead of replacing it, so placements already on the scope are
            // kept.
            scope.placements = [.. scope.placements, place];
        }

        var pulse = touch.reload.SceneObject.GetComponent<ButtonPulse>() ?? touch.reload.SceneObject.AddComponent<ButtonPulse>();
        return root.SceneObject.AddComponent<AmmoReadout>(a =>
        {
            a.weapons = weapons;
            a.pnl_Readout = plate.SceneObject;
            a.txt_WeaponName = name;
            a.txt_Clip = clip;
            a.txt_Reserve = reserve;
            a.pnl_Prompt = prompt.SceneObject;
            a.txt_Prompt = promptText;
            a.reloadPulse = pulse;
        });
    }
}
