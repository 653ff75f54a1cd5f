/*
 * Assembles the whole menu scene in one pass. Shared objects come first: theme, settings, camera
 * with music, controller with its catalogues, and background. They are then passed to the screen
 * builders, some through a MenuBuildContext, and the builders fill in further references on them.
 * The fader, UIManager and popup follow the screens under the same root, and the video overlay
 * comes last. Much of the order matters, since later steps use what earlier ones return and later
 * siblings draw on top.
 */
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Options;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;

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
        var view = MenuCharacter.SetUpCamera(camera);
        var listener = camera.AddComponent<AudioListener>();
        var music = camera.AddComponent<AudioSource>();
        music.clip = SoundBank.Shared.MenuMusic;
        music.loop = true;
        music.playOnAwake = true;
        music.bus = AudioBus.Music;
        // The listener is handed over explicitly, and the settings screen below gets the same one
        // along with the music source.
        camera.AddComponent<SceneSound>(s => s.listener = listener);
        FrameRateOverlay.Ensure();

        var controller = new SceneObject("Main Menu Controller").AddComponent<MainMenuController>();
        controller.countryFlags = RegionCatalogue.FlagSprites();
        controller.avatarIcons = AvatarCatalogue.Sprites();
        controller.botsName = BotNames.All();
        controller.gameWeapons = WeaponCatalogue.Build();

        // The order of -10 puts this canvas behind the menu canvas, which has 0.
        var bgCanvas = UIBuilder.Canvas("Background Canvas", -10);
        var background = bgCanvas.SceneObject.AddComponent<RandomBgImages>();
        background.spr_BGs = [.. Backgrounds.All];
        background.img_CurrentBG = UIBuilder.Image(bgCanvas, "Current Background", Color.White);
        background.img_CurrentBG.rectTransform.Stretch();
        UIBuilder.Image(bgCanvas, "Vignette", Color.White, UISprites.VerticalGradient(new Color(0, 0, 0, 0.15f), new Color(0, 0, 0, 0.6f))).rectTransform.Stretch();
        background.character = MenuCharacter.Build();
        var backdrop = bgCanvas.SceneObject.AddComponent<CameraBackdrop>();
        // The backdrop component ties the current background image to the main camera, so both
        // must be made before this point.
        backdrop.source = background.img_CurrentBG;
        backdrop.target = view;

        var canvas = UIBuilder.Canvas("Menu Canvas", 0);
        var root = UIBuilder.Object("UI Root", canvas);
        root.Stretch();
        var ctx = new MenuBuildContext(controller, background, canvas);

        MainScreenBuilder.Build(root, ctx);
        var settings = SettingsScreenBuilder.Build(root, listener, music);
        OptionsScreenBuilder.Build(root);
        // The lookup relies on the settings component sitting on the same object as its UIScreen.
        OptionsScreenBuilder.LinkFrom(settings.GetComponent<UIScreen>()!);
        ProfileScreenBuilder.Build(root, ctx);
        LeaderboardScreenBuilder.Build(root);
        LoadingScreenBuilder.Build(root);
        // Kept in a variable because the episode screen and the stores both need the mode
        // selection.
        var modes = ModeSelectionScreenBuilder.Build(root);
        EpisodeSelectionScreenBuilder.Build(root, modes);
        LobbyScreenBuilder.Build(root, ctx);
        StoreScreens.Build(root, ctx, view, modes);

        // Added after the screens so that it covers them, and before the popup, which therefore
        // stays above it. It starts switched off so the menu is visible.
        var fader = UIBuilder.Backdrop(root, "Fader");
        fader.SceneObject.SetActive(false);
        var manager = root.SceneObject.AddComponent<UIManager>();
        manager.fader = fader.SceneObject;
        manager.background = background;
        MenuPopupBuilder.Build(root);

        VideoOverlayBuilder.Build();
    }
}
