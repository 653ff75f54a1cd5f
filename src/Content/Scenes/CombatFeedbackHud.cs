using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// What the gameplay HUD tells a player in a fight: damage markers and hit marks round the
/// crosshair, the weapon and its rounds by the fire button, low health at the screen's edge,
/// and the compass with the enemies still in play (and arrows to them when none was seen lately).
/// </summary>
public static class CombatFeedbackHud
{
    /// <summary>Canvas units across the rings round the crosshair (damage arcs, arrows to enemies).</summary>
    public const float RingSize = 360f;

    private static readonly Color Glass = GameplayHud.Glass;
    private static readonly Color Amber = Color.FromHex("#F5A623");

    /// <summary>Adds every piece to the HUD under <paramref name="root"/>; the sniper scope hides the compass with the rest.</summary>
    public static void Build(Canvas root, GamePlayController c, TouchControls touch)
    {
        var fps = c.player != null ? c.player.GetComponent<FPSPlayer>() : null;
        var camera = fps != null && fps.cameraControl != null ? fps.cameraControl.GetComponent<Camera>() : null;
        var bank = SoundBank.Shared;
        var voice = root.SceneObject.GetComponent<AudioSource>() ?? root.SceneObject.AddComponent<AudioSource>();

        LowHealthEdge(fps, bank);
        var markers = DamageMarkersBuilder.Build(root, fps != null ? fps.Transform : null, camera);
        HitMarks(root, voice, bank);
        var weapons = fps != null ? fps.playerWeaponsComponent ?? fps.weaponObj?.GetComponent<PlayerWeapons>() : null;
        AmmoReadoutBuilder.Build(root, weapons, touch, c.scrnScope != null ? c.scrnScope.GetComponent<ScopeFrame>() : null);
        var compass = EnemyCompassBuilder.Build(root, camera, fps != null ? fps.Transform : null, markers);
        c.zoomScrnObjects = [.. c.zoomScrnObjects, compass];
    }

    /// <summary>The red edge of low health and of a hit, on a canvas of its own under the HUD so the controls stay clear.</summary>
    private static void LowHealthEdge(FPSPlayer? fps, SoundBank bank)
    {
        var canvas = UIBuilder.Canvas("Health Edge Canvas", 9);
        var edge = UIBuilder.Image(canvas, "Low Health Edge", Color.White, FeedbackArt.LowHealthEdge);
        edge.rectTransform.Stretch();
        edge.raycastTarget = false;
        edge.Enabled = false;
        var pain = UIBuilder.Image(canvas, "Hit Flash", new Color(1f, 0.35f, 0.3f, 0f), FeedbackArt.LowHealthEdge);
        pain.rectTransform.Stretch();
        pain.raycastTarget = false;
        var heart = canvas.SceneObject.AddComponent<AudioSource>();
        canvas.SceneObject.AddComponent<LowHealthVignette>(v =>
        {
            v.player = fps;
            v.img_Edge = edge;
            v.audioSource = heart;
            v.sfx_Heartbeat = bank.Heartbeat;
        });
        if (fps != null) fps.painImage = pain;
    }

    private static void HitMarks(Canvas root, AudioSource voice, SoundBank bank)
    {
        var hit = UIBuilder.Image(root, "Hit Mark", Color.White, FeedbackArt.HitTicks, new Vector2(64, 64));
        hit.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        hit.raycastTarget = false;
        var kill = UIBuilder.Image(root, "Kill Mark", Color.White, FeedbackArt.KillTicks, new Vector2(84, 84));
        kill.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        kill.raycastTarget = false;
        hit.SceneObject.AddComponent<HitMarker>(m =>
        {
            m.img_Hit = hit;
            m.img_Kill = kill;
            m.audioSource = voice;
            m.sfx_Body = bank.HitMarker;
            m.sfx_Head = bank.HeadShotMarker;
            m.sfx_Kill = bank.KillMarker;
        });
    }
}
