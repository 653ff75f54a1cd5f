using System.Collections;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    private enum AttackPhase { Top, Settled, ShotUnderWay, AfterShot, Over }

    private static readonly object AttackOver = new();

    private AttackLoop? attackLoop;

    /// <summary>
    /// The combat loop as an iterator that can be restarted: guards and patrols go in and out of
    /// fights all the time, and a fresh iterator and sequence per fight was the last garbage a
    /// fight made. It steps <see cref="AttackStep"/>, which keeps the loop's place in its phase.
    /// </summary>
    private sealed class AttackLoop(AI ai) : IEnumerator
    {
        private AttackPhase phase;

        public object? Current { get; private set; }

        public AttackLoop Restart()
        {
            phase = AttackPhase.Top;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (phase == AttackPhase.Over) return false;
            var next = ai.AttackStep(ref phase);
            if (ReferenceEquals(next, AttackOver))
            {
                phase = AttackPhase.Over;
                Current = null;
                return false;
            }
            Current = next;
            return true;
        }

        public void Reset() => Restart();
    }

    /// <summary>
    /// The combat loop for the guard and patrol loops to run nested: the agent's one reused
    /// loop, started afresh. A fight started alone (a hunter's) is stopped first.
    /// </summary>
    private IEnumerator Fight()
    {
        if (attackSequence is not null && attackSequence.IsRunning) StopSequence(attackSequence);
        return (attackLoop ??= new AttackLoop(this)).Restart();
    }
}
