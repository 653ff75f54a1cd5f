/*
 * Passes one colour to the ITintable components found under an effect, or leaves them alone when
 * the flag is false.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Ai;

/// <summary>Colours a pickup's glow effects.</summary>
internal static class PickupGlow
{
    public static void Tint(SceneObject effect, Color32 colour, bool coloured)
    {
        if (!coloured) return;
        foreach (var t in effect.GetComponentsInChildren<ITintable>(true)) t.SetTint(colour);
    }
}
