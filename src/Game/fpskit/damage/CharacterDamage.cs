using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Hit points and death of one combatant. Every hit goes through the installed
/// <see cref="CombatRules"/>; at zero the death event fires, the kill is reported and the body
/// is replaced by a falling corpse that drops its weapon.
/// </summary>
public class CharacterDamage : Behaviour
{
    public float hitPoints = 100f;
    /// <summary>Hit points at full health; taken from <see cref="hitPoints"/> on creation when left at 0.</summary>
    public float initialHitPoints;
    /// <summary>The health bar over the head, shown once the player has hit this combatant.</summary>
    public SceneObject? hbCanvas;
    /// <summary>Coin burst shown when a kill pays out.</summary>
    public SceneObject? coinsExplosion;
    /// <summary>The combatant's weapon model; dropped when it dies.</summary>
    public SceneObject? weaponModel;
    /// <summary>Seconds the corpse lies before it sinks away.</summary>
    public float corpseTime = 5f;

    /// <summary>Fires once when the hit points reach zero, before the kill is reported.</summary>
    public event Action<CharacterDamage>? onDie;

    private INpcAgent? agent;
    private bool agentLooked;

    public bool Dead { get; private set; }

    /// <summary>The combatant's brain on the same object, if it has one.</summary>
    public INpcAgent? Agent
    {
        get
        {
            if (!agentLooked || (agent is EngineObject e && e == null))
            {
                agent = GetComponent<INpcAgent>();
                agentLooked = true;
            }
            return agent;
        }
    }

    /// <summary>The hit that killed the combatant.</summary>
    public DamageInfo LastHit { get; private set; }

    protected override void OnCreate()
    {
        if (initialHitPoints <= 0f) initialHitPoints = hitPoints;
        if (hbCanvas != null) hbCanvas.SetActive(false);
    }

    /// <summary>Share of full health left, 0..1 (the health bar shows it).</summary>
    public float HealthFraction => initialHitPoints > 0f ? Math.Clamp(hitPoints / initialHitPoints, 0f, 1f) : 0f;

    /// <summary>
    /// Applies one hit. Returns false when the hit was ignored (already dead, or refused by the
    /// rules); true when it was taken.
    /// </summary>
    public bool ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f)
    {
        var hit = DamageInfo.Of(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
        return ApplyDamage(ref hit);
    }

    public bool ApplyDamage(ref DamageInfo hit)
    {
        if (hitPoints <= 0f || Dead) return false;
        var rules = CombatRules.Current;
        if (!rules.BeforeDamage(this, ref hit)) return false;

        if (!float.IsFinite(hit.damage) || hit.damage < 0f) hit.damage = 0f;
        hitPoints = hitPoints - hit.damage <= 0f ? 0f : hitPoints - hit.damage;
        rules.AfterDamage(this, in hit);
        if (hitPoints > 0f) return true;

        Dead = true;
        LastHit = hit;
        onDie?.Invoke(this);
        rules.OnKilled(this, in hit);
        Die();
        return true;
    }

    public void ShowHealthBar(bool show)
    {
        if (hbCanvas != null) hbCanvas.SetActive(show);
    }

    public void ShowCoinsExplosion()
    {
        if (coinsExplosion == null) return;
        coinsExplosion.SetActive(false); // restart its burst if it was already showing
        coinsExplosion.SetActive(true);
    }

    /// <summary>Takes the combatant out of play and leaves a corpse.</summary>
    private void Die()
    {
        var brain = Agent;
        if (brain is not null) NPCRegistry.Find()?.Unregister(brain);
        if (brain is Behaviour b && b != null)
        {
            b.StopAllSequences();
            b.Enabled = false;
        }
        var attack = GetComponent<NPCAttack>();
        if (attack != null) attack.Enabled = false;

        // Shots pass through the corpse.
        foreach (var c in SceneObject.GetComponentsInChildren<Collider>()) c.Enabled = false;

        var fall = SceneObject.GetComponent<CorpseFall>() ?? SceneObject.AddComponent<CorpseFall>();
        fall.Begin(LastHit.attackDir, weaponModel, corpseTime);
    }
}
