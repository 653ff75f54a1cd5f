using System.Globalization;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The reward pickup left where an enemy died or a reward box broke: one reward shown with a
/// coloured glow, paid once when the player walks into it. Random drops vanish after 6 s.
/// </summary>
public class EnemyDeathWeapon : Behaviour, IDropPickup
{
    /// <summary>Seconds an uncollected random drop stays.</summary>
    public const float DropLifetime = 6f;
    /// <summary>Seconds the pickup stays hidden before it is destroyed.</summary>
    public const float HiddenLifetime = 2f;

    public Color32[] availableColors = [];
    /// <summary>[0], [1] the glow; [2] extra for gold from reward boxes; [3] extra for every reward-box reward.</summary>
    public ParticleSystem[] particles = [];
    public GameRewardAttributes[] rewards = [];
    [Runtime] public GameRewardAttributes? currentreward;
    [Runtime] public bool isTriggered;
    [Runtime] public Action? callBackReward;
    public string rewardKey = "";
    public int rewardQuantity;
    /// <summary>The glow colour picked for this pickup.</summary>
    [Runtime] public Color32 currentColor = new(255, 255, 255);

    /// <summary>
    /// Shows the pickup at <paramref name="position"/>: the reward of <paramref name="rw"/>'s type, or
    /// a random one (which vanishes after 6 s) when <paramref name="rw"/> is null.
    /// </summary>
    public void Init(GameReward? rw, Vector3 position)
    {
        if (availableColors.Length > 0) currentColor = availableColors[Rand.Range(0, availableColors.Length)];

        if (rw is not null) currentreward = GetReward(rw);
        // A reward type missing from the list still gives something rather than an empty pickup.
        if (rw is null || currentreward is null)
        {
            currentreward = rewards.Length > 0 ? rewards[Rand.Range(0, rewards.Length)] : null;
            if (rw is null) Invoke(Reset, DropLifetime);
        }

        if (currentreward is not null) InitReward(currentreward);

        for (int i = 0; i < 2 && i < particles.Length; i++) ShowParticles(i);

        foreach (var r in rewards)
            if (r.obj_Reward != null) r.obj_Reward.SetActive(false);
        if (currentreward?.obj_Reward != null) currentreward.obj_Reward.SetActive(true);
        Transform.Position = position;
        SceneObject.SetActive(true);

        if (rw is not null && currentreward is not null)
        {
            if (currentreward.type == RewardType.Gold) ShowParticles(2);
            ShowParticles(3);
        }
    }

    /// <summary>The first reward of <paramref name="r"/>'s type, or null.</summary>
    public GameRewardAttributes? GetReward(GameReward r)
    {
        foreach (var entry in rewards)
            if (entry.type == r.rewardType) return entry;
        return null;
    }

    /// <summary>Prepares the pay-out of <paramref name="r"/>; types without one leave nothing pending.</summary>
    public void InitReward(GameRewardAttributes r)
    {
        callBackReward = r.type switch
        {
            RewardType.Gold => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, r.quantity);
                AiGameplay.Current?.PlayCoinsSFX();
                SayPickedUp(r);
                Reset();
            }
            ,
            RewardType.MediKit => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, r.quantity);
                AiGameplay.Current?.PlayPickupSFX();
                SayPickedUp(r);
                Reset();
            }
            ,
            RewardType.Weapon when r.isWeapon => () =>
            {
                // The game names the weapon itself and decides whether it is drawn.
                AiGameplay.Current?.PickUpWeapon(r.quantity);
                AiGameplay.Current?.PlayPickupSFX();
                Reset();
            }
            ,
            RewardType.Grenade => () =>
            {
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGrenade, r.quantity);
                AiGameplay.Current?.PlayPickupSFX();
                SayPickedUp(r);
                Reset();
            }
            ,
            _ => null,
        };
    }

    /// <summary>"+50 Cash": the amount and the entry's name.</summary>
    public static string NoticeFor(GameRewardAttributes r) => "+" + r.quantity.ToString(CultureInfo.InvariantCulture) + " " + r.name;

    private static void SayPickedUp(GameRewardAttributes r) => AiGameplay.Current?.ShowPickupNotice(NoticeFor(r));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || isTriggered) return;
        isTriggered = true;
        GiveReward();
    }

    /// <summary>Pays out if a pay-out is pending.</summary>
    public void GiveReward() => callBackReward?.Invoke();

    /// <summary>Ends the pickup once: hides it, destroys it soon, and counts it in sniper and reward levels.</summary>
    public void Reset()
    {
        if (callBackReward is null) return;
        callBackReward = null;
        SceneObject.SetActive(false);
        Destroy(SceneObject, HiddenLifetime);

        var game = AiGameplay.Current;
        bool sniper = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey) == ModeIndex.Sniper;
        bool rewardLevel = game?.currentLevel is { type: LevelType.Reward };
        if (sniper || rewardLevel) game?.SetEnemiesKilledCount();
    }

    private void ShowParticles(int i)
    {
        if (i >= particles.Length || particles[i] == null) return;
        var effect = particles[i];
        if (i < 2) effect.startColor = currentColor.ToColor();
        effect.SceneObject.SetActive(true);
        effect.Play();
    }
}
