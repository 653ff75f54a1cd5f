using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Where the registered combatants stood, filed by ground cell once a frame, so a target search
/// visits the agents near it rather than every one on the map. Soldiers move in the navigation
/// and physics steps, not while the agents think, so a frame's filing holds for the searches in
/// it; a join or a leave, or a search outside a frame, files them again. Searches reach a little
/// further than asked and measure where agents are now, so the cells only choose whom to measure.
/// </summary>
internal sealed class CombatantBuckets
{
    private const float CellSize = 8f, InverseCell = 1f / CellSize;
    /// <summary>Cells per side before the grid wraps round (256 m): cells that far apart share a bucket.</summary>
    private const int Wrap = 32;
    /// <summary>How much further a search looks than asked, for steps taken since the filing.</summary>
    public const float Slack = 2f;

    private readonly int[] heads = new int[Wrap * Wrap];
    private int[] next = new int[64];
    private readonly List<int> everywhere = new();
    private int filedFrame = -1, filedCount = -1;
    private bool stale = true;

    /// <summary>Files the agents again before the next search (one joined or left).</summary>
    public void MarkStale() => stale = true;

    /// <summary>Files <paramref name="npcs"/> by where they stand, unless this frame's filing still holds.</summary>
    public void Refresh(List<INpcAgent> npcs)
    {
        bool inFrame = World.Current.InFrame;
        if (!stale && inFrame && filedFrame == Clock.FrameCount && filedCount == npcs.Count) return;
        stale = false;
        filedFrame = inFrame ? Clock.FrameCount : -1;
        filedCount = npcs.Count;
        Array.Fill(heads, -1);
        everywhere.Clear();
        if (next.Length < npcs.Count) next = new int[Math.Max(npcs.Count, 2 * next.Length)];
        for (int i = npcs.Count - 1; i >= 0; i--)
        {
            var npc = npcs[i];
            if (npc is null || (npc is EngineObject e && e == null)) continue; // never a target
            var p = npc.AgentTransform.Position;
            if (!(MathF.Abs(p.X) < 1e6f && MathF.Abs(p.Z) < 1e6f)) { everywhere.Add(i); continue; }
            int b = Bucket(Cell(p.X), Cell(p.Z));
            next[i] = heads[b];
            heads[b] = i;
        }
    }

    /// <summary>
    /// Adds the index of every filed agent that may stand within <paramref name="reach"/> of
    /// <paramref name="centre"/> on the ground (and the ones filed nowhere); every index when the
    /// search is too wide for cells to save anything.
    /// </summary>
    public void Gather(Vector3 centre, float reach, List<int> found)
    {
        float r = reach + Slack;
        long span = float.IsFinite(r) && MathF.Abs(centre.X) < 1e6f && MathF.Abs(centre.Z) < 1e6f && r < 1e6f
            ? Cell(centre.X + r) - Cell(centre.X - r) + 1 : long.MaxValue;
        if (span > Wrap || span * span > filedCount)
        {
            for (int i = 0; i < filedCount; i++) found.Add(i);
            return;
        }
        int x0 = Cell(centre.X - r), z0 = Cell(centre.Z - r);
        for (int z = z0; z < z0 + span; z++)
            for (int x = x0; x < x0 + span; x++)
                for (int i = heads[Bucket(x, z)]; i >= 0; i = next[i]) found.Add(i);
        found.AddRange(everywhere);
    }

    private static int Cell(float v) => (int)MathF.Floor(v * InverseCell);

    private static int Bucket(int x, int z) => (x & (Wrap - 1)) | (z & (Wrap - 1)) * Wrap;
}
