using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The start-up scene: registration (name, age, gender) on the very first start, then the logo
/// and a loading bar that leads to the menu. An incomplete form, or an age that is not digits
/// fitting 32 bits, shows the error message and stores nothing.
/// </summary>
public class UserRegistration : Behaviour
{
    public Button? btnRegister;
    public InputField? fieldName, fieldAge, fieldGender;
    public SceneObject? pnl_logo;
    public SceneObject? pnlRegistration;
    public SceneObject? errorMessage;
    public SliderRunTo1? sldrLoading;

    protected override void OnCreate()
    {
        if (btnRegister != null) btnRegister.onClick += OnRegister;
    }

    protected override void OnFirstFrame()
    {
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey) == 0)
        {
            pnl_logo?.SetActive(false);
            pnlRegistration?.SetActive(true);
        }
        else
        {
            pnl_logo?.SetActive(true);
            pnlRegistration?.SetActive(false);
            StartLoadingBar();
        }
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 0);
    }

    public void OnRegister()
    {
        var form = RegistrationForm.Check(fieldName?.text, fieldAge?.text, fieldGender?.text);
        if (form.IsValid)
        {
            UserStats.Name = fieldName!.text;
            UserStats.Age = form.Age;
            UserStats.Gender = fieldGender!.text;
            pnlRegistration?.SetActive(false);
            pnl_logo?.SetActive(true);
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey, 1);
            StartLoadingBar();
        }
        else if (errorMessage != null)
        {
            var message = errorMessage.GetComponentInChildren<Text>(true);
            if (message != null) message.text = form.Message;
            errorMessage.SetActive(true);
        }
        GameConfiguration.PlayButtonSound();
    }

    private void StartLoadingBar()
    {
        if (sldrLoading == null) { Scenes.Load(SceneNames.MainMenuIndex); return; }
        sldrLoading.callBack = () => Scenes.Load(SceneNames.MainMenuIndex);
        sldrLoading.SceneObject.SetActive(true);
    }
}
