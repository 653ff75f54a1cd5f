/*
 * Keeps the in-game display in step with the player and the stored counts, and handles the medical
 * kit and auto-shoot buttons. Kits, grenades and the auto-shoot switch live in GameConfiguration,
 * so the button handlers write there and the refresh methods read back from it. The mission
 * message is typed out by a sequence that StartLevel starts, and the short sounds here go through
 * PlayClip on one shared audio source.
 */
using System.Collections;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    public SceneObject? pnl_TextContainer;
    public SceneObject? pnl_Message;
    public Text? txt_LevelMessage;
    public SceneObject[] btnsFire = [];
    public AudioClip? sfx_Coins, sfx_Pickup;

    /// <summary>Hit points at or below which an available kit makes its button pulse.</summary>
    public const float MedKitPulseHitPoints = 15f;

    private static readonly WaitSeconds messageStartWait = new(0.2f);
    private static readonly WaitSeconds letterWait = new(0.05f);
    private static readonly WaitSeconds messageHoldWait = new(3f);

    // Last values shown, so the HUD writes a text only when its number changes.
    private int shownKits = int.MinValue, shownGrenades = int.MinValue;

    private void RefreshHud()
    {
        int kits = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit);
        int grenades = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade);
        // The shown value is stored only when the text exists, so a text assigned later is still
        // filled in. The starting int.MinValue makes the first pass write even a count of 0.
        if (kits != shownKits && txt_MediKit != null) { txt_MediKit.text = NumberText.Of(kits); shownKits = kits; }
        if (grenades != shownGrenades && txt_Grenades != null) { txt_Grenades.text = NumberText.Of(grenades); shownGrenades = grenades; }

        var p = LivePlayer;
        // A maximum of zero shows an empty bar and avoids the division.
        if (p != null && img_HealthBar != null)
            img_HealthBar.fillAmount = p.maximumHitPoints > 0f ? p.hitPoints / p.maximumHitPoints : 0f;

        var pulse = btn_MedicalKit != null ? btn_MedicalKit.GetComponent<ButtonPulse>() : null;
        if (pulse != null)
        {
            bool run = kits >= 1 && p != null && p.hitPoints <= MedKitPulseHitPoints;
            // Play and Stop are called only on a change, so repeated refreshes leave a running
            // pulse alone.
            if (run != pulse.IsPlaying) { if (run) pulse.Play(); else pulse.Stop(); }
        }
    }

    /// <summary>The player component while it exists.</summary>
    private IMissionPlayer? LivePlayer => fps is EngineObject e && e == null ? null : fps;

    public void OnMedicalKit()
    {
        var p = LivePlayer;
        if (p != null && p.hitPoints < p.maximumHitPoints &&
            GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit) >= 1)
        {
            // Heals 20 to 29 points, capped at the maximum: 85 of 100 plus a draw of 25 gives 100.
            p.hitPoints = Math.Min(p.hitPoints + Rand.Range(20, 30), p.maximumHitPoints);
            // Adds -1 to the stored count, unlike SetintegerGameValue below, which stores the
            // value it is given.
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, -1);
            PlayOver(sfx_MedicalKit);
        }
        GameConfiguration.PlayButtonSound();
    }

    public void OnAutoShoot()
    {
        // Any stored value other than 1 counts as off. The new value must be stored before
        // RefreshAutoShoot, which reads it again.
        bool on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameAutoShootKey, on ? 0 : 1);
        RefreshAutoShoot();
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>Auto-shoot replaces the fire buttons.</summary>
    public void RefreshAutoShoot()
    {
        bool on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;
        // Without an Image as the button's graphic the icon stays as it is, but the fire buttons
        // still switch.
        if (btn_AutoShoot != null && btn_AutoShoot.targetGraphic is Engine.UI.Image img)
            img.sprite = on ? spr_AutoShootOn : spr_AutoShootOFF;
        SetAll(btnsFire, !on);
    }

    /// <summary>A decorative critical-hit number over the combatant that was hit.</summary>
    public void TriggerFloatingDamage(SceneObject target, int id)
    {
        // Drawn from 13 to 20, independent of the damage dealt. An id other than 0 or 1 shows
        // nothing.
        int number = Rand.Range(13, 21);
        if (id != 0 && id != 1) return;
        if (target == null || pnl_TextContainer == null) return;
        // The qualified name matters: the plain one would bind to this namespace's
        // FloatingCombatText, whose Show takes a SceneObject as container.
        Engine.Effects.FloatingCombatText.Show(target, Engine.Effects.CombatTextKind.CriticalHit, number, pnl_TextContainer.Transform);
    }

    /// <summary>
    /// Types one letter every 0.05 seconds, so 40 letters take about 2 seconds, then holds the text
    /// for 3 more.
    /// </summary>
    private IEnumerator TypeMissionMessage(string message, int firstDelay)
    {
        yield return new WaitSeconds(firstDelay);
        if (pnl_Message != null) pnl_Message.SetActive(true);
        yield return messageStartWait;
        for (int i = 0; i < message.Length; i++)
        {
            if (txt_LevelMessage != null) txt_LevelMessage.text += message[i];
            yield return letterWait;
        }
        yield return messageHoldWait;
        if (pnl_Message != null) pnl_Message.SetActive(false);
        // Letters are appended to whatever the text holds, so it must be emptied for the next
        // message.
        if (txt_LevelMessage != null) txt_LevelMessage.text = "";
    }

    public void PlayCoinsSFX() => PlayClip(sfx_Coins);

    public void PlayPickupSFX() => PlayClip(sfx_Pickup);

    /// <summary>The enemy-down voice: one of <see cref="enemyDown"/>.</summary>
    public void PlayEnemyDownVoice()
    {
        if (enemyDown.Length > 0) PlayClip(enemyDown[Rand.Range(0, enemyDown.Length)]);
    }

    /// <summary>
    /// Each call replaces the clip on the shared source, so two sounds requested together do not
    /// both play through it.
    /// </summary>
    private void PlayClip(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.clip = clip;
        audioSource.Play();
    }
}
