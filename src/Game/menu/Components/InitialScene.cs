/*
 * Confirming the prompt stores the name, hides the panel, sets the first-time name key to 1 and
 * schedules the main menu load.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>A name-only first-run prompt: an empty name registers as "Player"; the menu follows 3 seconds later.</summary>
public class InitialScene : Behaviour
{
    public const float MenuDelay = 3f;

    public InputField? input_Name;
    public SceneObject? pnl;

    public void OnEnter()
    {
        // Without an input field the name handed over is null, so NameOrDefault decides what gets
        // stored.
        GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, RegistrationForm.NameOrDefault(input_Name?.text));
        GameConfiguration.PlayButtonSound();
        pnl?.SetActive(false);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey, 1);
        Invoke(LoadMenu, MenuDelay);
    }

    private void LoadMenu() => Scenes.Load(SceneNames.MainMenuIndex);
}
