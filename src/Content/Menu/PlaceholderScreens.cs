/*
 * Builds the weapon store and squad screens as notices that their features are still to come. Both
 * go through Card, which makes the screen, its header and a panel with icon and message, and
 * returns screen and panel together. The store then passes that pair to Showcase, which adds a
 * moving strip of weapon pictures at the bottom of the panel.
 */
using FrontlineStrike.Engine.Core;
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The screens whose features come in later updates: each says what will be there, and keeps the way forward open.</summary>
public static class PlaceholderScreens
{
    public static void Build(RectTransform root, MenuBuildContext ctx)
    {
        var store = Card(root, UIScreenType.WeaponSelection, "WEAPON STORE", Icons.Cart,
            "Buying and equipping weapons opens with the store update.\nHere is a look at what is coming.", showcase: true);
        // Reads the controller's weapon list at build time, so the list must be filled before this
        // runs; weapons added later get no slot.
        Showcase(store, ctx.Controller.gameWeapons);

        Card(root, UIScreenType.CampanionSelection, "SQUAD", Icons.Team,
            "Companions who fight at your side are still in training.\nThe squad store opens with a later update.");
    }

    private static (UIScreen screen, Image card) Card(RectTransform root, UIScreenType id, string title, Sprite icon, string text,
        bool showcase = false, RandomBgImages? lobbyBackground = null)
    {
        var screen = Screen(root, id);
        if (lobbyBackground != null)
        {
            lobbyBackground.teamsBG = UIBuilder.Image(screen, "Teams Background", new Color(1, 1, 1, 0.85f));
            lobbyBackground.teamsBG.rectTransform.Stretch();
        }
        Header(screen, title);
        // The message ends 252 below the top. In the 540 card that leaves 288, enough for the
        // showcase window, which reaches 280 above the bottom.
        float h = showcase ? 540 : 400;
        var card = Panel(screen, "Card", new Vector2(820, h)).At(0.5f, 0.5f, 0, -40, 820, h);
        var ic = UIBuilder.Image(card, "Icon", MenuTheme.Accent, icon, new Vector2(84, 84)).At(0.5f, 1, 0, -30, 84, 84);
        ic.preserveAspect = true;
        Label(card, "COMING SOON", MenuTheme.HeadingSize, MenuTheme.Accent, bold: true).At(0.5f, 1, 0, -124, 700, 40);
        Label(card, text, MenuTheme.BodySize, MenuTheme.Text, wrap: true, name: "Message").At(0.5f, 1, 0, -172, 720, 80);
        return (screen, card);
    }

    private static void Link((UIScreen screen, Image card) at, string label, UIScreenType target, float x)
    {
        var b = Button(at.card, label, ButtonStyle.Primary, new Vector2(300, MenuTheme.ButtonHeight)).At(0.5f, 0, x, 36, 300, MenuTheme.ButtonHeight);
        at.screen.ButtonToScreenList.Add(new NavigationPair { button = b, screen = target });
    }

    // One weapon at a time slides past in a window, driven by the moveable panel.
    private static void Showcase((UIScreen screen, Image card) at, Weapon[] weapons)
    {
        var window = UIBuilder.RoundedImage(at.card, "Showcase", MenuTheme.Track, 12, new Vector2(520, 250)).At(0.5f, 0, 0, 30, 520, 250);
        // Clips the strip to the window, so the slots beyond its 520 units stay out of sight.
        window.SceneObject.AddComponent<Mask>();
        var strip = UIBuilder.Object("Strip", window);
        // Anchored and pivoted at the left edge, so the strip grows to the right and the first
        // weapon starts inside the window.
        strip.anchorMin = strip.anchorMax = strip.pivot = new Vector2(0, 0.5f);
        // Window, slot and strip share the width of 520 and must change together. Three weapons
        // give a strip of 1560; an empty list gives zero width and no slots.
        strip.sizeDelta = new Vector2(520 * weapons.Length, 250);
        var row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.childForceExpandHeight = true;
        for (int i = 0; i < weapons.Length; i++)
        {
            var slot = UIBuilder.Object(weapons[i].WeaponName, strip);
            UIBuilder.Prefer(slot, 520, 250);
            var pic = UIBuilder.Image(slot, "Picture", Color.White, weapons[i].spr_Weapon).At(0.5f, 1, 0, -16, 440, 192);
            pic.preserveAspect = true;
            // The label trims spaces around the name, while the slot object above keeps the name
            // as it is.
            Label(slot, weapons[i].WeaponName.Trim(), MenuTheme.BodySize, MenuTheme.Text, bold: true, name: "Name").At(0.5f, 0, 0, 12, 480, 34);
        }
        var mover = strip.SceneObject.AddComponent<UIMoveablePanel>();
        mover.axis = MovingAxis.x;
        mover.speed = 0.25f;
    }
}
