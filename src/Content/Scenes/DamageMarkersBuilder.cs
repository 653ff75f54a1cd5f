using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>The damage markers: a ring centred on the crosshair, and the red arc each attacker's marker turns on it.</summary>
public static class DamageMarkersBuilder
{
    public static DI_System Build(Canvas root, Transform? player, Camera? camera)
    {
        var size = new Vector2(CombatFeedbackHud.RingSize, CombatFeedbackHud.RingSize);
        var ring = UIBuilder.Object("Damage Markers", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var art = UIBuilder.Image(ring, "Damage Marker", Color.White, FeedbackArt.DamageArc);
        art.rectTransform.Stretch();
        art.raycastTarget = false;
        // Starts clear, so each new marker fades in.
        art.SceneObject.AddComponent<CanvasGroup>(g => { g.alpha = 0f; g.blocksRaycasts = false; });
        var template = art.SceneObject.AddComponent<DamageIndicator>();
        art.SceneObject.SetActive(false);
        return ring.SceneObject.AddComponent<DI_System>(d =>
        {
            d.indicatorTemplate = template;
            d.holder = ring;
            d.camera = camera;
            d.player = player;
        });
    }
}
