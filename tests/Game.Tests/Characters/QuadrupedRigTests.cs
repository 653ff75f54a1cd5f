/*
 * Takes one QuadrupedRig through idle, walk, run, bite and death in a single host and checks the
 * bones after each stage. The stages build on one another, so their order and the time run between
 * them matter.
 */
using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Characters;

public class QuadrupedRigTests
{
    [Fact]
    public void States_differ_bite_lunges_and_death_ends_on_its_side()
    {
        using var host = new HeadlessHost();
        QuadrupedRig dog = null!;
        host.Build(_ => dog = QuadrupedRig.Build(new SceneObject("Dog")));
        host.Frames(1);
        Assert.Equal(11, dog.Parts.Count);
        Assert.All(dog.Parts, p => Assert.Same(p.bone, p.collider!.SceneObject));

        var legs = new List<Quaternion>();
        foreach (var s in new[] { QuadrupedState.Idle, QuadrupedState.Walk, QuadrupedState.Run })
        {
            dog.SetState(s);
            host.RunFor(0.75f);
            // Multiplying the local turns of two legs folds both into one quaternion, so a single
            // angle can compare two gaits.
            legs.Add(dog.upperFL!.LocalRotation * dog.upperBR!.LocalRotation);
        }
        Assert.True(Rotation.Angle(legs[0], legs[2]) > 5f || Rotation.Angle(legs[1], legs[2]) > 5f);

        // Back to idle first, so that restZ is not read in the middle of a stride and the forward
        // move can be put down to the bite.
        dog.SetState(QuadrupedState.Idle);
        host.RunFor(0.5f);
        float restZ = dog.head!.Position.Z;
        dog.Bite();
        host.RunFor(0.25f);
        Assert.True(dog.head.Position.Z > restZ + 0.08f, "the bite does not lunge");

        dog.Die();
        host.RunFor(2f);
        Assert.True(dog.IsDead);
        // Below 0.3 the body's up axis is at least about 72° from vertical.
        Assert.True(MathF.Abs(Vector3.Dot(dog.body!.Up, Vector3.UnitY)) < 0.3f, "not lying on its side");
        Assert.True(dog.body.Position.Y < 0.3f);
    }
}
