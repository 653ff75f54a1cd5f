using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The settings screen: sound, music, auto-shoot and aim-assist switches, look sensitivity and
/// the privacy policy. Every change is stored at once; sound and music are applied to this scene.
/// </summary>
public class UISetting : Behaviour
{
    public Button? btn_Sound, btn_Music, btn_AutoShoot, btn_AimAsist;
    public Slider? sldr_Sensitivity;
    public Sprite? spr_ON, spr_OFF;
    public Button? btn_privacy;

    /// <summary>The scene's audio listener: disabled, it silences the scene.</summary>
    public AudioListener? audioListener;
    /// <summary>The menu's music (the audio source on the main camera).</summary>
    public AudioSource? musicSource;
    public string lnk_Privacy = MenuLinks.PrivacyPolicy;

    protected override void OnFirstFrame()
    {
        if (btn_Sound != null) btn_Sound.onClick += OnSound;
        if (btn_Music != null) btn_Music.onClick += OnMusic;
        if (btn_AutoShoot != null) btn_AutoShoot.onClick += OnAutoShoot;
        if (btn_privacy != null) btn_privacy.onClick += OnPrivacy;
        if (btn_AimAsist != null) btn_AimAsist.onClick += OnAimAsist;
        if (sldr_Sensitivity != null) sldr_Sensitivity.onValueChanged += _ => OnSensitivity();
        ApplySound();
        ApplyMusic();
        ApplySwitch(btn_AutoShoot, GameConfiguration.gameAutoShootKey);
        ApplySwitch(btn_AimAsist, GameConfiguration.gameAimAsistKey);
        ApplySensitivity();
    }

    public void OnSound() { Toggle(GameConfiguration.gameSoundKey); ApplySound(); }
    public void OnMusic() { Toggle(GameConfiguration.gameMusicKey); ApplyMusic(); }
    public void OnAutoShoot() { Toggle(GameConfiguration.gameAutoShootKey); ApplySwitch(btn_AutoShoot, GameConfiguration.gameAutoShootKey); }
    public void OnAimAsist() { Toggle(GameConfiguration.gameAimAsistKey); ApplySwitch(btn_AimAsist, GameConfiguration.gameAimAsistKey); }

    public void OnSensitivity()
    {
        if (sldr_Sensitivity == null) return;
        GameConfiguration.SetFloatGameValue(GameConfiguration.gameSensitivityKey, sldr_Sensitivity.value);
        ApplySensitivity();
    }

    public void OnPrivacy()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.ShowPopup(UIPopupType.TwoButtonPopup, "Privacy Policy", "Do you wanna review privacy policy on our website? ",
            ("Yes", OnOK), ("No", OnNo));
    }

    public void OnOK()
    {
        GameConfiguration.PlayButtonSound();
        Application.OpenUrl(lnk_Privacy);
        UIManager.Instance?.DismissPopup();
    }

    public void OnNo()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.DismissPopup();
    }

    // The click comes first, so the sound switch clicks under its old state.
    private static void Toggle(string key)
    {
        GameConfiguration.PlayButtonSound();
        GameConfiguration.SetintegerGameValue(key, SettingSwitch.Toggled(GameConfiguration.GetGameIntegerGameValue(key)));
    }

    private void ApplySound()
    {
        bool on = ApplySwitch(btn_Sound, GameConfiguration.gameSoundKey);
        if (audioListener != null) audioListener.Enabled = on;
    }

    private void ApplyMusic()
    {
        ApplySwitch(btn_Music, GameConfiguration.gameMusicKey);
        if (musicSource != null) musicSource.volume = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMusicKey);
    }

    private bool ApplySwitch(Button? button, string key)
    {
        bool on = SettingSwitch.IsOn(GameConfiguration.GetGameIntegerGameValue(key));
        var img = button?.targetGraphic as Image ?? button?.GetComponent<Image>();
        if (img != null) img.sprite = on ? spr_ON : spr_OFF;
        return on;
    }

    // A profile that never moved the slider shows the speed the look runs at, not the slowest.
    private void ApplySensitivity()
    {
        sldr_Sensitivity?.SetValueWithoutNotify(LookSensitivity.StoredSlider());
    }
}
