/*
 * Builds two displays of enemy positions: a compass strip at the top left and a ring of arrows
 * round the crosshair. One EnemyTracker, placed on the compass box, is shared by the EnemyCompass
 * and EnemyFinderArrow components, so it is created before either. The images are made up front
 * and handed over as arrays, with pips, end pointers and arrows disabled at first. Only the
 * compass box is returned, and the arrow ring is a separate child of the canvas, so hiding the
 * returned object leaves the ring's own object active.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The compass strip under the health bar (heading marks, a diamond per combatant, points at
/// its ends for enemies beyond them) and the arrows round the crosshair to the nearest enemies.
/// </summary>
public static class EnemyCompassBuilder
{
    // Narrower than the health bar above it: on a 4:3 screen the teams-up member rows start just past it.
    public static readonly Vector2 Size = new(250, 40);
    /// <summary>
    /// Fixes how many pip images are built, and so the length of the array the compass receives; no
    /// more are added here later.
    /// </summary>
    public const int Pips = 16;
    public const int Arrows = 3;

    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Muted = new(1f, 1f, 1f, 0.6f);
    /// <summary>
    /// Runs in 45-degree steps from north through east, because the bearing divided by 45 is the
    /// index: 135 / 45 = 3 gives "SE".
    /// </summary>
    private static readonly string[] Points = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];

    /// <summary>Builds both; returns the compass, to be hidden with the rest while the scope is up.</summary>
    public static SceneObject Build(Canvas root, Camera? view, Transform? player, DI_System? damageMarkers)
    {
        var box = UIBuilder.Object("Compass", root).Place(new Vector2(0, 1), new Vector2(40, -94), Size);
        var strip = UIBuilder.RoundedImage(box, "Compass Strip", GameplayHud.Glass, 10);
        strip.rectTransform.Stretch();
        strip.raycastTarget = false;
        // Masks what is parented to the strip, namely the marks and pips. The notch and end
        // pointers hang from the box instead, so this mask does not cut them.
        strip.SceneObject.AddComponent<Mask>();

        var ticks = new List<RectTransform>();
        var bearings = new List<float>();
        // Makes 24 marks, 0 to 345 degrees. Multiples of 45 become 8 text labels and the other 16
        // become short lines; 90 is a large white "E", 45 a small muted "NE", and 0 the only amber
        // one.
        for (int b = 0; b < 360; b += 15)
        {
            RectTransform t;
            if (b % 45 == 0)
            {
                bool cardinal = b % 90 == 0;
                var label = UIBuilder.Label(strip, Points[b / 45], cardinal ? 16 : 12, b == 0 ? Amber : cardinal ? Color.White : Muted,
                    TextAnchor.MiddleCenter, FontStyle.Bold, "Mark " + Points[b / 45]);
                t = label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(34, 20));
                label.wrap = false;
            }
            else
            {
                var line = UIBuilder.Image(strip, "Mark " + b, Muted);
                t = line.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(2, 8));
                line.raycastTarget = false;
            }
            // Every mark is built at x = 0, so its place says nothing of its bearing. The two
            // lists are matched by index and must grow together.
            ticks.Add(t);
            bearings.Add(b);
        }

        var pips = new Image[Pips];
        for (int i = 0; i < Pips; i++)
        {
            pips[i] = UIBuilder.Image(strip, "Contact " + i, Color.White, FeedbackArt.CompassPip);
            // Centred 9 units below the middle and 17 tall, a pip reaches down to -17.5, inside
            // the strip's lower edge at -20 and below the lines of the marks.
            pips[i].rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -9), new Vector2(17, 17));
            pips[i].raycastTarget = false;
            pips[i].Enabled = false;
        }

        var notch = UIBuilder.Image(box, "Heading", Amber);
        notch.rectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(3, 10));
        notch.raycastTarget = false;
        var left = Edge(box, "Enemies Left", 0f, 180f);
        var right = Edge(box, "Enemies Right", 1f, 0f);

        var tracker = box.SceneObject.AddComponent<EnemyTracker>(t => t.view = view);
        box.SceneObject.AddComponent<EnemyCompass>(c =>
        {
            c.tracker = tracker;
            c.strip = strip.rectTransform;
            c.ticks = [.. ticks];
            c.tickBearings = [.. bearings];
            c.pips = pips;
            c.img_EdgeLeft = left;
            c.img_EdgeRight = right;
        });

        var ring = UIBuilder.Object("Enemy Arrows", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CombatFeedbackHud.RingSize, CombatFeedbackHud.RingSize));
        var arrows = new Image[Arrows];
        for (int i = 0; i < Arrows; i++)
        {
            arrows[i] = UIBuilder.Image(ring, "Enemy Arrow " + i, Color.White, FeedbackArt.FinderArrow);
            // Each arrow image fills the whole 360-unit ring, so all of them share the crosshair
            // as their centre rather than having a place of their own on the rim.
            arrows[i].rectTransform.Stretch();
            arrows[i].raycastTarget = false;
            arrows[i].Enabled = false;
        }
        ring.SceneObject.AddComponent<EnemyFinderArrow>(f => { f.tracker = tracker; f.player = player; f.arrows = arrows; f.damageMarkers = damageMarkers; });
        return box.SceneObject;
    }

    /// <summary>
    /// Makes one end pointer, disabled at first. The side is the anchor's x, 0 for left and 1 for
    /// right, and the turn lets one sprite serve both ends.
    /// </summary>
    private static Image Edge(RectTransform box, string name, float side, float turn)
    {
        var img = UIBuilder.Image(box, name, Color.FromHex("#FF3B2F"), FeedbackArt.CompassEdge);
        // The 11-unit offset points inwards from either end; with a 16-unit image about a centred
        // pivot, that leaves 3 units between the pointer and the box's end.
        img.rectTransform.Place(new Vector2(side, 0.5f), new Vector2(side == 0f ? 11 : -11, -6), new Vector2(16, 16));
        // Turned about its middle.
        img.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        img.raycastTarget = false;
        img.Transform.LocalRotation = Rotation.Euler(0f, 0f, turn);
        img.Enabled = false;
        return img;
    }
}
