/*
 * Breaks a cube into smaller pieces and follows them until they are gone. Break deactivates the
 * source object and returns the pieces, which fly outwards at full opacity for their lifetime,
 * then fade and are destroyed. The test steps through these phases by time, so its waits depend on
 * the lifetime and fade time set here. Limits and empty input are checked separately.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Effects;

public class FractureTests
{
    private static SceneObject Crate(Vector3 at)
    {
        var o = new SceneObject("Crate");
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(Color.Red); });
        return o;
    }

    [Fact]
    public void Pieces_fill_the_object_fly_apart_fade_and_are_removed()
    {
        using var host = new HeadlessHost();
        SceneObject crate = null!;
        host.Build(_ => crate = Crate(new Vector3(0, 1, 0)));
        host.Frames(1);
        var settings = new FractureSettings { cuts = 3, lifetime = 0.5f, fadeTime = 0.5f };
        var pieces = Fracture.Break(crate, settings);

        // Three cuts mean three pieces along each axis, so 3 * 3 * 3 = 27.
        Assert.Equal(27, pieces.Count);
        Assert.False(crate.ActiveSelf);
        // A third of the unit cube's edge is about 0.333.
        Assert.All(pieces, p => Assert.InRange(p.Transform.LocalScale.X, 0.3f, 0.35f));
        // The crate is centred at height 1 with edge 1, so the centres of its pieces must lie
        // between 0.5 and 1.5.
        Assert.All(pieces, p => Assert.InRange(p.Transform.Position.Y, 0.5f, 1.5f));
        // The mean distance from the crate's centre grows as the pieces move outwards, whichever
        // way a single piece goes.
        float Spread() => pieces.Average(p => Vector3.Distance(p.Transform.Position, new Vector3(0, 1, 0)));
        float before = Spread();

        host.RunFor(0.4f);
        Assert.True(Spread() > before + 0.8f, "the pieces did not fly apart");
        var renderer = pieces[0].GetComponent<MeshRenderer>()!;
        // At 0.4 s the lifetime of 0.5 s is not over, so fading has not begun.
        Assert.Equal(1f, renderer.material!.color.A);

        // This reaches 0.75 s, halfway through the fade that runs from 0.5 s to 1 s; the wide
        // range allows for frame steps.
        host.RunFor(0.35f);
        Assert.InRange(renderer.material.color.A, 0.05f, 0.95f);

        host.RunFor(0.4f);
        Assert.All(pieces, p => Assert.True(p == null, "a piece outlived its fade"));
        // The source material is untouched: other crates keep their colour.
        Assert.Equal(1f, crate.GetComponent<MeshRenderer>()!.material!.color.A);
    }

    [Fact]
    public void Piece_budget_and_nothing_to_break()
    {
        using var host = new HeadlessHost();
        SceneObject crate = null!, empty = null!;
        host.Build(_ => { crate = Crate(Vector3.Zero); Crate(Vector3.One).Transform.SetParent(crate.Transform); empty = new SceneObject("Empty"); });
        host.Frames(1);
        // The crate alone would give 27 pieces with these cuts, so the cap is what decides the
        // count.
        Assert.Equal(10, Fracture.Break(crate, new FractureSettings { cuts = 3, maxPieces = 10 }).Count);
        // An object with nothing to draw gives an empty list, and so does null, so callers can
        // loop over the result unchecked.
        Assert.Empty(Fracture.Break(empty));
        Assert.Empty(Fracture.Break(null!));
    }
}
