using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// What both stores are made of: the balance in the header, the list down the left, the details
/// down the right, and between them the open stand where the model turns and can be dragged.
/// Columns stretch with the window's height; the stand takes what width is left.
/// </summary>
internal static class StoreLayout
{
    public const float ListWidth = 330, DetailWidth = 390, Top = MenuTheme.HeaderHeight + MenuTheme.Gap, RowHeight = 66;
    public const float ActionWidth = 340, NextHeight = 80;

    /// <summary>The balance chip at the right of the header; returns its number.</summary>
    public static Text Balance(UIScreen screen)
    {
        var header = screen.Transform.Find("Header")!.SceneObject.GetComponent<RectTransform>()!;
        var chip = UIBuilder.RoundedImage(header, "Balance", new Color(0, 0, 0, 0.55f), 26, new Vector2(220, 56)).At(1, 0.5f, -MenuTheme.Margin, 0, 220, 56);
        chip.raycastTarget = false;
        var coin = UIBuilder.Image(chip, "Coin", Color.White, Icons.Coin, new Vector2(42, 42)).At(0, 0.5f, 8, 0, 42, 42);
        coin.preserveAspect = true;
        coin.raycastTarget = false;
        var text = Label(chip, "0", MenuTheme.HeadingSize, MenuTheme.Gold, TextAnchor.MiddleRight, bold: true, name: "Balance Value").At(1, 0.5f, -16, 0, 150, 46);
        text.resizeTextForBestFit = true;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>The scrolling list panel on the left; returns the content the entries go under.</summary>
    public static RectTransform List(UIScreen screen, string name)
    {
        var panel = Panel(screen, name, new Vector2(ListWidth, 400));
        panel.rectTransform.SetAnchors(Vector2.Zero, new Vector2(0, 1), new Vector2(MenuTheme.Margin, MenuTheme.Margin), new Vector2(MenuTheme.Margin + ListWidth, -Top));
        var list = UIBuilder.ScrollList(panel, out var content, 8, "Entries");
        list.rectTransform.Stretch(12, 12, 12, 12);
        return content;
    }

    /// <summary>The details panel on the right.</summary>
    public static Image Details(UIScreen screen)
    {
        var panel = Panel(screen, "Details", new Vector2(DetailWidth, 400));
        panel.rectTransform.SetAnchors(new Vector2(1, 0), Vector2.One, new Vector2(-MenuTheme.Margin - DetailWidth, MenuTheme.Margin), new Vector2(-MenuTheme.Margin, -Top));
        return panel;
    }

    /// <summary>
    /// The open middle: a clear, touchable area the model is fitted into, which turns it when
    /// dragged, with a hint at its foot. Room is kept below it for the next button.
    /// </summary>
    public static MyRotationTouchpad Stand(UIScreen screen, out RectTransform area)
    {
        var pad = UIBuilder.Image(screen, "Turntable", Color.Clear);
        float left = MenuTheme.Margin + ListWidth + MenuTheme.Gap, right = MenuTheme.Margin + DetailWidth + MenuTheme.Gap;
        float foot = MenuTheme.Margin + NextHeight + 8;
        pad.rectTransform.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(left, foot + 28), new Vector2(-right, -Top));
        area = pad.rectTransform;
        var hint = Label(screen, "Drag to turn", MenuTheme.SmallSize, MenuTheme.TextMuted, name: "Turn Hint");
        hint.rectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0), new Vector2(left, foot), new Vector2(-right, foot + 28));
        hint.raycastTarget = false;
        return pad.SceneObject.AddComponent<MyRotationTouchpad>();
    }

    /// <summary>The next button at the foot of the stand.</summary>
    public static MenuButton Next(UIScreen screen, string label)
    {
        var b = Button(screen, label, ButtonStyle.Primary, new Vector2(300, NextHeight), Icons.Play, name: "Next", fontSize: 36);
        float left = MenuTheme.Margin + ListWidth + MenuTheme.Gap, right = MenuTheme.Margin + DetailWidth + MenuTheme.Gap;
        // Centred under the stand, whatever its width.
        b.rectTransform.anchorMin = b.rectTransform.anchorMax = new Vector2(0.5f, 0);
        b.rectTransform.pivot = new Vector2(0.5f, 0);
        b.rectTransform.anchoredPosition = new Vector2((left - right) * 0.5f, MenuTheme.Margin);
        b.rectTransform.sizeDelta = new Vector2(300, NextHeight);
        return b;
    }

    /// <summary>A labelled stat bar in the details panel, its top at <paramref name="y"/> below the panel's top.</summary>
    public static Image StatBar(Component panel, string caption, float y, Color fill)
    {
        Label(panel, caption, MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true, name: caption + " Caption")
            .At(0, 1, MenuTheme.Padding, y, 200, 24).raycastTarget = false;
        return Bar(panel, caption, 0, 1, MenuTheme.Padding, y - 26, new Vector2(DetailWidth - 2 * MenuTheme.Padding, 18), fill);
    }

    /// <summary>The equip and buy buttons, one over the other at the foot of the details (only one shows at a time).</summary>
    public static (MenuButton equip, MenuButton buy) Actions(Component panel)
    {
        var equip = Button(panel, WeaponStore.EquipLabel, ButtonStyle.Success, new Vector2(ActionWidth, MenuTheme.ButtonHeight), Icons.Shield, name: "Equip")
            .At(0.5f, 0, 0, MenuTheme.Padding, ActionWidth, MenuTheme.ButtonHeight);
        var buy = Button(panel, "0", ButtonStyle.Primary, new Vector2(ActionWidth, MenuTheme.ButtonHeight), Icons.Coin, name: "Buy", fontSize: 32)
            .At(0.5f, 0, 0, MenuTheme.Padding, ActionWidth, MenuTheme.ButtonHeight);
        return (equip, buy);
    }

    /// <summary>A list entry: picture, name, a highlight behind and a lock with the price; switched off, under a hidden holder.</summary>
    public static SceneObject Entry<T>(UIScreen screen, float pictureWidth, Action<T, Image, Text, Button, SceneObject, SceneObject, Text> wire) where T : Component, new()
    {
        var holder = screen.Transform.Find("Templates")?.SceneObject ?? UIBuilder.Object("Templates", screen).SceneObject;
        holder.SetActive(false);
        float width = ListWidth - 24;
        var bg = UIBuilder.RoundedImage(holder.GetComponent<RectTransform>()!, "Entry", MenuTheme.RowFill, 10, new Vector2(width, RowHeight));
        UIBuilder.Prefer(bg, height: RowHeight);
        var selected = UIBuilder.RoundedImage(bg, "Selected", MenuTheme.RowHighlight, 10);
        selected.rectTransform.Stretch();
        selected.raycastTarget = false;
        var outline = UIBuilder.Image(selected, "Outline", MenuTheme.Accent, UISprites.RoundedOutline(10, 2));
        outline.type = ImageType.Sliced;
        outline.pixelsPerUnitMultiplier = UISprites.Density;
        outline.rectTransform.Stretch();
        outline.raycastTarget = false;
        var button = bg.SceneObject.AddComponent<Button>();
        button.targetGraphic = bg;
        var picture = UIBuilder.Image(bg, "Picture", Color.White, null, new Vector2(pictureWidth, RowHeight - 14)).At(0, 0.5f, 8, 0, pictureWidth, RowHeight - 14);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var name = Label(bg, "", MenuTheme.BodySize - 4, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true, name: "Name").At(0, 0.5f, pictureWidth + 18, 0, width - pictureWidth - 112, 40);
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 12;
        name.raycastTarget = false;
        var locked = UIBuilder.Object("Locked", bg).At(1, 0.5f, -8, 0, 88, 44);
        var lockIcon = UIBuilder.Image(locked, "Lock", MenuTheme.TextMuted, Icons.Lock, new Vector2(20, 20)).At(0.5f, 1, 0, 0, 20, 20);
        lockIcon.preserveAspect = true;
        lockIcon.raycastTarget = false;
        var price = Label(locked, "0", MenuTheme.SmallSize - 2, MenuTheme.Gold, bold: true, name: "Price").At(0.5f, 0, 0, 0, 88, 22);
        price.resizeTextForBestFit = true;
        price.raycastTarget = false;
        var item = bg.SceneObject.AddComponent<T>();
        wire(item, picture, name, button, selected.SceneObject, locked.SceneObject, price);
        selected.SceneObject.SetActive(false);
        locked.SceneObject.SetActive(false);
        return bg.SceneObject;
    }
}
