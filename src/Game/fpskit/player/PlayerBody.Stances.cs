using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

public partial class PlayerBody
{
    private void HandleStanceInput(InputControl input)
    {
        if (input.crouchPress)
            TrySetStance(stance == Stance.Crouched ? Stance.Standing : Stance.Crouched);
        if (input.pronePress)
        {
            // Out of prone goes as high as the room allows.
            if (stance == Stance.Prone) { if (!TrySetStance(Stance.Standing)) TrySetStance(Stance.Crouched); }
            else TrySetStance(Stance.Prone);
        }
    }

    /// <summary>
    /// Changes stance; rising is refused while the capsule would not fit under what is above.
    /// Returns whether the stance is now <paramref name="wanted"/>.
    /// </summary>
    public bool TrySetStance(Stance wanted)
    {
        if (wanted == stance) return true;
        float height = HeightOf(wanted);
        if (height > capsuleHeight + 1e-4f && rigidbody != null && !rigidbody.CanResize(height)) return false;
        stance = wanted;
        targetHeight = height;
        crouched = stance == Stance.Crouched;
        prone = stance == Stance.Prone;
        return true;
    }

    public float HeightOf(Stance s) => s switch { Stance.Crouched => crouchHeight, Stance.Prone => proneHeight, _ => standingHeight };

    /// <summary>Moves the capsule height towards the stance's, keeping the feet where they are.</summary>
    private void UpdateHeight(float dt)
    {
        if (rigidbody == null || MathF.Abs(capsuleHeight - targetHeight) < 1e-5f) return;
        float next = Mathf.MoveTowards(capsuleHeight, targetHeight, stanceChangeSpeed * dt);
        // Rising again checks the room: something may have moved in overhead since the stance changed.
        if (next > capsuleHeight && !rigidbody.CanResize(next))
        {
            targetHeight = capsuleHeight;
            return;
        }
        float shift = (next - capsuleHeight) * 0.5f;
        capsuleHeight = next;
        rigidbody.Height = next;
        // Airborne the capsule shrinks about its centre (tucking the legs), on the ground about its feet.
        if (grounded) Transform.Position += new Vector3(0f, shift, 0f);
    }
}
