/*
 * Builds the settings screen under the given root and hands its controls to a UISetting component
 * on the same object. Build makes the screen and header, then fills the panel from the top: four
 * switch rows, the sensitivity row and, at the foot, the privacy button. RowY spaces all five
 * rows, while SwitchRow and Icon draw the parts they share. No stored setting is read here.
 */
using FrontlineStrike.Engine.Core;
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The settings screen: four switches, the look sensitivity, the privacy policy and the version.</summary>
public static class SettingsScreenBuilder
{
    public static UISetting Build(RectTransform root, AudioListener listener, AudioSource music)
    {
        var screen = Screen(root, UIScreenType.Settings);
        Header(screen, "SETTINGS");
        var setting = screen.SceneObject.AddComponent<UISetting>();
        setting.audioListener = listener;
        setting.musicSource = music;
        setting.spr_ON = MenuArt.SwitchOn;
        setting.spr_OFF = MenuArt.SwitchOff;

        var panel = Panel(screen, "Settings Panel", new Vector2(760, 560)).At(0.5f, 0.5f, 0, -40, 760, 560);
        setting.btn_Sound = SwitchRow(panel, 0, "Sound", Icons.SoundOn);
        setting.btn_Music = SwitchRow(panel, 1, "Music", Icons.MusicOn);
        setting.btn_AutoShoot = SwitchRow(panel, 2, "Auto Shoot", Icons.CrosshairDot);
        setting.btn_AimAsist = SwitchRow(panel, 3, "Aim Assist", Icons.Aim);

        // The slider takes the fifth slot by hand: RowY(4) is -350, so the 60-high label ends at
        // -410, clear of the privacy button, whose top is at -472 in the 560-high panel.
        float y = RowY(4);
        Icon(panel, Icons.CrosshairCross, y);
        Label(panel, "Sensitivity", MenuTheme.BodySize + 2, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 1, 110, y, 240, 60);
        setting.sldr_Sensitivity = UIBuilder.Slider(panel, LookSensitivity.SliderMin, LookSensitivity.SliderMax, LookSensitivity.DefaultSlider, "Sensitivity Slider").At(1, 1, -40, y - 8, 340, 44);

        setting.btn_privacy = Button(panel, "PRIVACY POLICY", ButtonStyle.Neutral, new Vector2(300, 60), Icons.Shield, fontSize: 22).At(0.5f, 0, 0, 28, 300, 60);

        // Small, below the panel: the version a player quotes when reporting a fault.
        if (Application.Version.Length > 0)
            Label(screen, "Version " + Application.Version, MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleRight, name: "Version")
                .At(1, 0, -MenuTheme.Margin, 6, 480, 30);
        return setting;
    }

    /// <summary>
    /// Top edge of a row, counted down from the panel's top: -30, -110, -190 and so on. With
    /// 60-high captions, the step of 80 leaves a gap of 20.
    /// </summary>
    private static float RowY(int row) => -30 - row * 80;

    private static MenuButton SwitchRow(Component panel, int row, string caption, Sprite icon)
    {
        float y = RowY(row);
        // The line lies in the gap above its row: for row 1 at -102, between -90 and -110. Row 0
        // has nothing above to part it from.
        if (row > 0) UIBuilder.Image(panel, "Divider", new Color(1, 1, 1, 0.06f)).At(0.5f, 1, 0, y + 8, 680, 2);
        Icon(panel, icon, y);
        Label(panel, caption, MenuTheme.BodySize + 2, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 1, 110, y, 360, 60);
        // Drawn as off whatever the stored setting is.
        var img = UIBuilder.Image(panel, caption + " Switch", Color.White, MenuArt.SwitchOff, new Vector2(112, 52)).At(1, 1, -40, y - 4, 112, 52);
        var b = img.SceneObject.AddComponent<MenuButton>();
        b.targetGraphic = img;
        return b;
    }

    /// <summary>
    /// The drop of 8 puts the middle of the 44-high icon at y - 30, level with the 60-high caption;
    /// the switch drops 4 for its height of 52.
    /// </summary>
    private static void Icon(Component panel, Sprite icon, float y)
    {
        var i = UIBuilder.Image(panel, "Icon", MenuTheme.Accent, icon, new Vector2(44, 44)).At(0, 1, 44, y - 8, 44, 44);
        i.preserveAspect = true;
    }
}
