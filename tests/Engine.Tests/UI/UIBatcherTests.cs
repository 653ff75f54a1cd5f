/*
 * Checks that UIBatcher brings commands with the same key together without changing the picture.
 * Commands enter through Add in painting order, and Order gives back their indices in drawing
 * order. Two commands must keep their relative order if their clipped rectangles overlap or their
 * clips differ; the written cases pin exact results and the random test checks that rule pair by
 * pair. A batcher is reused by calling Clear before the next list.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class UIBatcherTests
{
    private static readonly UIRect Clip1 = new(0, 0, 200, 200);
    private static readonly UIRect Clip2 = new(0, 0, 100, 100);

    // Each command: "key x y w h [clip]" (clip: 0 none, 1 or 2); expected drawing order.
    [Theory]
    [InlineData("alternating textures apart from each other merge", "A 0 0 10 10;B 20 0 10 10;A 40 0 10 10;B 60 0 10 10", "0 2 1 3")]
    [InlineData("panels and their labels pair up into two runs", "A 0 0 50 20;B 5 5 20 10;A 60 0 50 20;B 65 5 20 10", "0 2 1 3")]
    [InlineData("overlapping different textures keep painter's order", "A 0 0 10 10;B 5 5 10 10;A 8 8 10 10", "0 1 2")]
    [InlineData("a command overlapping only the middle one still may not pass it", "A 0 0 10 10;B 20 0 10 10;A 25 5 10 10", "0 1 2")]
    [InlineData("a command jumps several batches it does not touch", "A 0 0 10 10;B 0 0 10 10;C 50 50 10 10;A 20 20 5 5", "0 3 1 2")]
    [InlineData("a batch in the way stops the search", "A 0 0 10 10;B 20 0 10 10;C 40 0 10 10;B 45 5 10 10", "0 1 2 3")]
    [InlineData("a command rejoins its own texture past one it does not overlap", "A 0 0 10 10;B 20 0 10 10;C 40 0 10 10;B 25 5 10 10", "0 1 3 2")]
    [InlineData("touching edges are not overlap", "A 0 0 10 10;B 10 0 10 10;A 20 0 10 10", "0 2 1")]
    [InlineData("a clip change breaks batches", "A 0 0 10 10 1;B 20 0 10 10 1;A 40 0 10 10 2;B 60 0 10 10 2", "0 1 2 3")]
    [InlineData("commands never cross into another clip run", "A 0 0 10 10 1;B 20 0 10 10 2;A 40 0 10 10 1", "0 1 2")]
    [InlineData("overlap outside the clip does not count", "A 0 0 10 10 2;B 90 90 20 20 2;A 105 105 10 10 2", "0 2 1")]
    public void Reorders_only_where_the_picture_cannot_change(string name, string commands, string expected)
    {
        _ = name;
        using var host = new HeadlessHost();
        var batcher = new UIBatcher();
        foreach (var c in commands.Split(';'))
        {
            var p = c.Split(' ');
            // The sixth field is optional; without it the command gets an infinite clip, so such
            // commands share one clip run.
            var clip = p.Length > 5 ? (p[5] == "1" ? Clip1 : Clip2) : UIRect.Infinite;
            batcher.Add(p[0][0], new UIRect(float.Parse(p[1]), float.Parse(p[2]), float.Parse(p[3]), float.Parse(p[4])), clip);
        }
        // In the last case Clip2 cuts B to 90..100 and leaves nothing of the A at 105, so that A
        // may pass B and join the first one: 0 2 1.
        Assert.Equal(expected, string.Join(' ', batcher.Order().ToArray()));
    }

    [Fact]
    public void Scissor_rounding_out_to_whole_pixels_counts_as_drawn()
    {
        using var host = new HeadlessHost();
        var batcher = new UIBatcher();
        var clip = new UIRect(10.5f, 0, 100, 100);
        // B and the second A meet only in the pixel column the scissor lets through left of 10.5.
        batcher.Add('A', new UIRect(50, 0, 10, 10), clip);
        // B spans 9 to 10.4, so its exact intersection with a clip starting at 10.5 is empty.
        // Rounded out, the clip starts at 10 and the strip 10 to 10.4 is drawn. An exact test
        // would let the second A pass B and give 0 2 1.
        batcher.Add('B', new UIRect(9, 0, 1.4f, 10), clip);
        batcher.Add('A', new UIRect(9, 0, 1.4f, 10), clip);
        Assert.Equal(new[] { 0, 1, 2 }, batcher.Order().ToArray());
    }

    [Fact]
    public void Random_lists_keep_every_overlapping_pair_in_order()
    {
        using var host = new HeadlessHost();
        // The fixed seed replays the same 200 lists, so a failure named by round and pair can be
        // reproduced.
        var rng = new Random(7);
        var batcher = new UIBatcher();
        for (int round = 0; round < 200; round++)
        {
            batcher.Clear();
            int n = rng.Next(1, 120);
            var rects = new UIRect[n];
            var clips = new UIRect[n];
            var clip = UIRect.Infinite;
            for (int i = 0; i < n; i++)
            {
                // Changing the clip about one time in ten leaves runs long enough for merging to
                // happen inside them.
                if (rng.Next(10) == 0) clip = rng.Next(2) == 0 ? Clip2 : UIRect.Infinite;
                // Sizes start at 0 and positions reach far past Clip2, so empty and fully clipped
                // rectangles are covered too.
                rects[i] = new UIRect(rng.Next(0, 300), rng.Next(0, 300), rng.Next(0, 60), rng.Next(0, 60));
                clips[i] = clip;
                batcher.Add(rng.Next(3), rects[i], clip);
            }
            var order = batcher.Order().ToArray();
            // Sorted, the result must be 0 to n-1: no command is lost or drawn twice.
            Assert.Equal(Enumerable.Range(0, n), order.OrderBy(i => i));
            // Inverse of the order: {2, 0, 1} gives positions {1, 2, 0}, so two commands can be
            // compared directly.
            var position = new int[n];
            for (int k = 0; k < n; k++) position[order[k]] = k;
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    var a = rects[i].Intersect(clips[i]);
                    var b = rects[j].Intersect(clips[j]);
                    // Strict comparisons make touching edges no overlap: 0..10 and 10..20 fail on
                    // 10 < 10. Coordinates and clips are whole numbers here, so scissor rounding
                    // plays no part.
                    bool meet = !a.IsEmpty && !b.IsEmpty && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                    if (meet || clips[i] != clips[j]) Assert.True(position[i] < position[j], $"round {round}: {i} and {j} swapped");
                }
        }
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var batcher = new UIBatcher();
        // Rectangles of 40 on a grid of 30 overlap their neighbours, and the clip changes halfway,
        // so both the overlap search and the clip break are exercised.
        void Frame()
        {
            batcher.Clear();
            for (int i = 0; i < 600; i++)
                batcher.Add(i % 3, new UIRect(i % 40 * 30, i / 40 * 30, 40, 40), i < 300 ? UIRect.Infinite : Clip1);
            batcher.Order();
        }
        // The first frame may grow the buffers, so it runs before the measurement; later frames
        // repeat the same load and need no more room.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 10; f++) Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
