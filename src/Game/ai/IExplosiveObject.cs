namespace FrontlineStrike.Game.Ai;

/// <summary>Something that blows up once its hit points are gone (barrels, fuel tanks).</summary>
public interface IExplosiveObject
{
    float hitPoints { get; }
    void ApplyDamage(float damage);
}
