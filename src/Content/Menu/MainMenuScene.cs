using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The menu scene: the camera with the music, the background with the soldier, the UI root with
/// every screen, the fader and the popup, the menu's controller with its catalogues, and the
/// rewarded-video overlay on top.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        MenuTheme.Apply();
        SettingsObject.Ensure();

        var camera = new SceneObject("Main Camera");
        var listener = camera.AddComponent<AudioListener>();
        var music = camera.AddComponent<AudioSource>();
        music.clip = SoundBank.Shared.MenuMusic;
        music.loop = true;
        music.playOnAwake = true;

        var controller = new SceneObject("Main Menu Controller").AddComponent<MainMenuController>();
        controller.countryFlags = RegionCatalogue.FlagSprites();
        controller.avatarIcons = AvatarCatalogue.Sprites();
        controller.botsName = BotNames.All();
        controller.gameWeapons = WeaponCatalogue.Build();

        var bgCanvas = Ui.Canvas("Background Canvas", -10);
        var background = bgCanvas.SceneObject.AddComponent<RandomBgImages>();
        background.spr_BGs = [.. Backgrounds.All];
        background.img_CurrentBG = Ui.Image(bgCanvas, "Current Background", Color.White);
        background.img_CurrentBG.rectTransform.Stretch();
        Ui.Image(bgCanvas, "Vignette", Color.White, UiSprites.VerticalGradient(new Color(0, 0, 0, 0.15f), new Color(0, 0, 0, 0.6f))).rectTransform.Stretch();
        background.character = MenuCharacter.Build();

        var canvas = Ui.Canvas("Menu Canvas", 0);
        var root = Ui.Object("UI Root", canvas);
        root.Stretch();
        var ctx = new MenuBuildContext(controller, background, canvas);

        MainScreenBuilder.Build(root, ctx);
        SettingsScreenBuilder.Build(root, listener, music);
        ProfileScreenBuilder.Build(root, ctx);
        LeaderboardScreenBuilder.Build(root);
        LoadingScreenBuilder.Build(root);
        var modes = ModeSelectionScreenBuilder.Build(root);
        EpisodeSelectionScreenBuilder.Build(root, modes);
        PlaceholderScreens.Build(root, ctx);

        var fader = Ui.Backdrop(root, "Fader");
        fader.SceneObject.SetActive(false);
        var manager = root.SceneObject.AddComponent<UIManager>();
        manager.fader = fader.SceneObject;
        manager.background = background;
        MenuPopupBuilder.Build(root);

        VideoOverlayBuilder.Build();
    }
}
