namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Reorders draw commands so those sharing a texture run together, without changing the
/// picture: a command only moves earlier past commands whose screen bounds it does not
/// overlap, and never past a clip change (each clip change flushes the batch anyway).
/// Buffers are kept between frames, so steady frames allocate nothing.
/// </summary>
internal sealed class UIBatcher
{
    // How far back a command looks for a batch to join; bounds the cost on huge lists.
    private const int MaxLookBack = 64;

    private int[] keys = new int[256];
    private UIRect[] bounds = new UIRect[256];
    private UIRect[] clips = new UIRect[256];
    private int[] next = new int[256];
    private int[] order = new int[256];
    // Open batches of the current clip run: key, first and last command, union of bounds.
    private int[] batchKey = new int[64];
    private int[] batchHead = new int[64];
    private int[] batchTail = new int[64];
    private UIRect[] batchBounds = new UIRect[64];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Adds the next command in painter's order: its texture key, drawn bounds and clip.</summary>
    public void Add(int key, UIRect drawnBounds, UIRect clip)
    {
        if (count == keys.Length)
        {
            int n = count * 2;
            Array.Resize(ref keys, n);
            Array.Resize(ref bounds, n);
            Array.Resize(ref clips, n);
            Array.Resize(ref next, n);
            Array.Resize(ref order, n);
        }
        keys[count] = key;
        bounds[count] = drawnBounds.Intersect(PixelBox(clip));
        clips[count] = clip;
        count++;
    }

    /// <summary>The command indices in drawing order.</summary>
    public ReadOnlySpan<int> Order()
    {
        int written = 0;
        int start = 0;
        while (start < count)
        {
            int end = start + 1;
            while (end < count && clips[end] == clips[start]) end++;
            written = OrderRun(start, end, written);
            start = end;
        }
        return order.AsSpan(0, count);
    }

    private int OrderRun(int start, int end, int written)
    {
        int batches = 0;
        for (int i = start; i < end; i++)
        {
            next[i] = -1;
            int target = FindBatch(i, batches);
            if (target >= 0)
            {
                next[batchTail[target]] = i;
                batchTail[target] = i;
                batchBounds[target] = Union(batchBounds[target], bounds[i]);
                continue;
            }
            if (batches == batchKey.Length) GrowBatches();
            batchKey[batches] = keys[i];
            batchHead[batches] = batchTail[batches] = i;
            batchBounds[batches] = bounds[i];
            batches++;
        }
        for (int b = 0; b < batches; b++)
            for (int i = batchHead[b]; i >= 0; i = next[i]) order[written++] = i;
        return written;
    }

    // The batch command i may join: the latest one with its key, provided i overlaps nothing drawn after it.
    private int FindBatch(int i, int batches)
    {
        var r = bounds[i];
        int stop = Math.Max(0, batches - MaxLookBack);
        for (int b = batches - 1; b >= stop; b--)
        {
            if (batchKey[b] == keys[i]) return b;
            if (!Overlaps(batchBounds[b], r)) continue;
            for (int j = batchHead[b]; j >= 0; j = next[j])
                if (Overlaps(bounds[j], r)) return -1;
        }
        return -1;
    }

    // Scissor boxes are whole pixels, so a clip lets through a little more than its own rect.
    private static UIRect PixelBox(UIRect clip)
    {
        if (clip == UIRect.Infinite) return clip;
        float x = MathF.Floor(clip.X), y = MathF.Floor(clip.Y);
        return new UIRect(x, y, MathF.Ceiling(clip.XMax) - x, MathF.Ceiling(clip.YMax) - y);
    }

    // Empty rects cover no pixel, so they are free to move.
    private static bool Overlaps(UIRect a, UIRect b)
        => !a.IsEmpty && !b.IsEmpty && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static UIRect Union(UIRect a, UIRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new UIRect(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private void GrowBatches()
    {
        int n = batchKey.Length * 2;
        Array.Resize(ref batchKey, n);
        Array.Resize(ref batchHead, n);
        Array.Resize(ref batchTail, n);
        Array.Resize(ref batchBounds, n);
    }
}
