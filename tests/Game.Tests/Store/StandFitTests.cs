using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The model on a store's stand, as the menu camera sees it, fills the stand's area and stays inside it at every window shape.</summary>
public class StandFitTests
{
    /// <summary>The screen rectangle round everything the stand draws, corners of every renderer's box projected.</summary>
    private static UIRect Drawn(ModelStand stand)
    {
        var camera = Camera.main!;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in stand.display!.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return UIRect.FromMinMax(min, max);
    }

    public static TheoryData<int, int, UIScreenType> Cases()
    {
        var d = new TheoryData<int, int, UIScreenType>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (2560, 1080) })
            foreach (var store in new[] { UIScreenType.WeaponSelection, UIScreenType.CampanionSelection })
                d.Add(w, h, store);
        return d;
    }

    [Theory, MemberData(nameof(Cases))]
    public void The_model_fills_the_stand_and_stays_inside_it(int width, int height, UIScreenType store)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        Open(host, store);
        var stand = Component.FindObjectsOfType<ModelStand>().Single(s => s.screen!.screenID == store);
        // The longest rifle, or the first companion.
        if (store == UIScreenType.WeaponSelection) TapEntry(host, Entry("MacMillan TAC50"));
        host.Frames(2);
        Assert.True(stand.IsShowing);

        var area = stand.area!.ScreenRect;
        var drawn = Drawn(stand);
        // Its box while it turns, a little bigger than what is drawn: allow a few pixels.
        Assert.True(drawn.X >= area.X - 4 && drawn.XMax <= area.XMax + 4 && drawn.Y >= area.Y - 4 && drawn.YMax <= area.YMax + 4,
            $"drawn {drawn} outside the stand {area}");
        float share = MathF.Max(drawn.Width / area.Width, drawn.Height / area.Height);
        Assert.True(share > 0.6f, $"the model takes only {share:P0} of the stand");
    }
}
