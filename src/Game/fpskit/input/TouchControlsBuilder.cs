/*
 * Creates the touch controls under one stretched root and hands back references to them in a
 * TouchControls. Build adds the look area first, then the stick, and leaves the buttons to Fire
 * and Button, which draw a disc or sprite, place it and attach the component that reacts to
 * presses. Each component is given the same InputControl, so none has to search the scene for one.
 * Knob, icons and captions ignore raycasts, leaving the press to the object beneath them that
 * carries the component.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Builds the phone layout of the controls on a canvas: the movement stick bottom left, a look
/// drag area over the right of the screen, fire buttons on both sides, and zoom, reload,
/// grenade, jump, crouch and weapon switch around the right thumb. All of them also work by
/// mouse clicks once the cursor is freed.
/// </summary>
public static class TouchControlsBuilder
{
    private static readonly Color Glass = new(0.06f, 0.08f, 0.11f, 0.55f);
    private static readonly Color Glyph = new(1f, 1f, 1f, 0.9f);

    public static TouchControls Build(Canvas canvas, InputControl input, TouchControlsArt? art = null)
    {
        art ??= TouchControlsArt.Plain;
        var root = UIBuilder.Object("Touch Controls", canvas);
        root.Stretch();

        // Behind the buttons so they take their own presses; kept off the centre where the locked cursor rests.
        var lookImg = UIBuilder.Image(root, "Look Area", Color.Clear);
        // Covers the right 44% of the width and the lower 82% of the height: on a canvas 1000
        // units wide it starts at 560, clear of the centre at 500.
        lookImg.rectTransform.SetAnchors(new Vector2(0.56f, 0f), new Vector2(1f, 0.82f), Vector2.Zero, Vector2.Zero);
        var look = lookImg.SceneObject.AddComponent<TouchLookArea>(l => l.input = input);

        var stickImg = UIBuilder.Image(root, "Move Stick", new Color(1f, 1f, 1f, 0.6f), art.stickBase ?? UISprites.Circle(220), new Vector2(220, 220));
        stickImg.rectTransform.Place(Vector2.Zero, new Vector2(170, 160), new Vector2(220, 220));
        stickImg.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Set again once the pivot is in the middle, so that 170, 160 is where the disc's centre
        // sits.
        stickImg.rectTransform.anchoredPosition = new Vector2(170, 160);
        var knob = UIBuilder.Image(stickImg, "Knob", new Color(1f, 1f, 1f, 0.85f), art.stickKnob ?? UISprites.Circle(96), new Vector2(96, 96));
        knob.raycastTarget = false;
        // The knob, not the base, is tinted while pressed. With the default radius of 80, the
        // 96-wide knob reaches 80 + 48 = 128 from the centre, 18 past the base's edge at 110.
        var stick = stickImg.SceneObject.AddComponent<TouchStick>(s => { s.input = input; s.knob = knob.rectTransform; s.graphic = knob; });

        var fireR = Fire(root, input, art, "Fire", 170, new Vector2(1, 0), new Vector2(-130, 140));
        var fireL = Fire(root, input, art, "Fire Left", 104, new Vector2(0, 0.5f), new Vector2(76, -40));

        var corner = new Vector2(1, 0);
        // Zoom stays down until the finger lifts; the Button calls below leave hold false.
        var zoom = Button(root, input, "Zoom", art.zoom, "ZOOM", 84, corner, new Vector2(-300, 185), InputAction.Zoom, hold: true);
        var reload = Button(root, input, "Reload", art.reload, "R", 76, corner, new Vector2(-290, 72), InputAction.Reload);
        var grenade = Button(root, input, "Grenade", art.grenade, "G", 76, corner, new Vector2(-250, 300), InputAction.Grenade);
        var jump = Button(root, input, "Jump", art.jump, "JUMP", 80, corner, new Vector2(-60, 300), InputAction.Jump);
        var crouch = Button(root, input, "Crouch", art.crouch, "DUCK", 76, corner, new Vector2(-155, 330), InputAction.Crouch);
        var next = Button(root, input, "Next Weapon", art.nextWeapon, ">", 72, corner, new Vector2(-420, 62), InputAction.Weapon1);
        // A non-zero step makes TouchButton scroll the weapons and ignore its action, so the
        // Weapon1 passed above is never pressed.
        next.weaponStep = 1;

        return new TouchControls
        {
            root = root.SceneObject, fireButtons = [fireR, fireL], stick = stick, lookArea = look,
            zoom = zoom, reload = reload, grenade = grenade, jump = jump, crouch = crouch, nextWeapon = next,
        };
    }

    private static SceneObject Fire(Component root, InputControl input, TouchControlsArt art, string name, float size, Vector2 anchor, Vector2 pos)
    {
        var img = UIBuilder.Image(root, name, new Color(1f, 1f, 1f, 0.85f), art.fire ?? UISprites.Circle((int)size), new Vector2(size, size));
        img.rectTransform.Place(anchor, pos, new Vector2(size, size));
        img.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Without a sprite the near-white tint gives way to red, and the caption is 22% of the
        // disc: 37.4 for a size of 170.
        if (art.fire is null)
        {
            img.color = new Color(0.85f, 0.2f, 0.15f, 0.7f);
            Caption(img, "FIRE", size * 0.22f);
        }
        // Action and hold are not set here because the TouchFireButton constructor has already
        // chosen them.
        img.SceneObject.AddComponent<TouchFireButton>(b => { b.input = input; b.graphic = img; });
        return img.SceneObject;
    }

    private static TouchButton Button(Component root, InputControl input, string name, Sprite? icon, string caption, float size,
        Vector2 anchor, Vector2 pos, InputAction action, bool hold = false)
    {
        var bg = UIBuilder.Image(root, name, Glass, UISprites.Circle((int)size), new Vector2(size, size));
        bg.rectTransform.Place(anchor, pos, new Vector2(size, size));
        bg.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Receives the pressed tint, while the glass disc keeps its colour. Captions longer than
        // two letters take a smaller share of the disc to fit: "JUMP" on 80 is 17.6, "R" on 76 is
        // 31.92.
        Graphic face;
        if (icon is not null)
        {
            var glyph = UIBuilder.Image(bg, "Icon", Glyph, icon);
            glyph.rectTransform.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
            glyph.raycastTarget = false;
            face = glyph;
        }
        else face = Caption(bg, caption, caption.Length > 2 ? size * 0.22f : size * 0.42f);
        return bg.SceneObject.AddComponent<TouchButton>(b => { b.input = input; b.action = action; b.hold = hold; b.graphic = face; });
    }

    private static Text Caption(Component parent, string text, float size)
    {
        var t = UIBuilder.Label(parent, text, size, Glyph, style: FontStyle.Bold, name: "Label");
        t.rectTransform.Stretch();
        t.raycastTarget = false;
        return t;
    }
}
