using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>Keeps one dummy standing at its spot: a new one goes up a few seconds after the last one fell.</summary>
public sealed class DummyPost : Behaviour
{
    public float yaw = 180f;
    public Vector3? slideTo;
    public float speed = 2.2f;
    public float respawnDelay = 4f;

    [Runtime] public CharacterDamage? current;
    /// <summary>Dummies of this post knocked down so far.</summary>
    [Runtime] public int falls;

    protected override void OnCreate() => Raise();

    private void Raise()
    {
        current = RangeDummy.Build(Transform.Position, yaw, slideTo, speed);
        current.onDie += Fell;
    }

    private void Fell(CharacterDamage d)
    {
        d.onDie -= Fell;
        falls++;
        Invoke(Raise, respawnDelay);
    }
}
