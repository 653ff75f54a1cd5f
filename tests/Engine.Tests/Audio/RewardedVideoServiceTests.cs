/*
 * Checks the rewarded video's promise that either the completion or the close callback runs, once
 * per video. The tests set a duration, show a video and let the headless host run time forward,
 * counting callbacks as they arrive. The service is reached through a static property, so each
 * test sets its own duration first.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Tests.Audio;

public class RewardedVideoServiceTests
{
    [Fact]
    public void A_video_completes_once_after_its_duration_in_real_time_even_while_paused()
    {
        using var host = new HeadlessHost();
        var service = RewardedVideoService.Current;
        service.Duration = 2f;
        int completed = 0, closed = 0;
        Clock.TimeScale = 0f;

        Assert.True(service.Show(() => completed++, () => closed++));
        Assert.False(service.IsReady);
        // Refused while a video is showing. The 100 would stand out in the count if this callback
        // ever ran.
        Assert.False(service.Show(() => completed += 100));
        host.RunFor(1.5f);
        Assert.Equal(0, completed);
        // 1.5 s of 2 s is 0.75, reached with the time scale at 0.
        Assert.InRange(service.Progress, 0.7f, 0.8f);

        host.RunFor(1f);
        service.CloseEarly(); // too late: already paid
        host.RunFor(3f);
        Assert.Equal((1, 0), (completed, closed));
        Assert.True(service.IsReady);
    }

    [Fact]
    public void Closing_early_pays_nothing_and_a_callback_that_shows_again_starts_a_new_video()
    {
        using var host = new HeadlessHost();
        var service = RewardedVideoService.Current;
        service.Duration = 1f;
        int completed = 0, closed = 0;
        service.Show(() => completed++, () => closed++);
        host.RunFor(0.5f);
        service.CloseEarly();
        host.RunFor(2f);
        Assert.Equal((0, 1), (completed, closed));

        // The inner Show runs inside the completion callback, so the service must already be free
        // to accept it there.
        service.Show(() => { completed++; service.Show(() => completed += 10); });
        host.RunFor(1.1f);
        Assert.Equal(1, completed);
        Assert.True(service.IsShowing);
        host.RunFor(1.1f);
        // 1 from the first video plus 10 from the nested one.
        Assert.Equal(11, completed);
    }
}
