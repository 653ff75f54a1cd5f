/*
 * Checks the captions that pop up over a hit target, from their wording to their removal. Show
 * creates a text under the given UI container and places it where the main camera sees the target,
 * after which the text rises, fades and destroys itself as frames run. The scene therefore needs a
 * tagged camera, a canvas with a panel, and a target, all built before Show is called.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.Effects;

public class FloatingCombatTextTests
{
    /// <summary>
    /// The number is shown as it is for a hit, decorated for a critical hit or a heal, and ignored
    /// for a miss: 7 yields only the word.
    /// </summary>
    [Theory]
    [InlineData(CombatTextKind.Hit, 15, "15")]
    [InlineData(CombatTextKind.CriticalHit, 20, "20!")]
    [InlineData(CombatTextKind.Heal, 25, "+25")]
    [InlineData(CombatTextKind.Miss, 7, "Miss")]
    public void Each_kind_has_its_caption(CombatTextKind kind, int number, string expected) => Assert.Equal(expected, FloatingCombatText.Caption(kind, number));

    [Fact]
    public void Rises_over_the_target_fades_and_removes_itself()
    {
        using var host = new HeadlessHost();
        Transform container = null!;
        SceneObject target = null!;
        host.Build(_ =>
        {
            var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            // Looking along +Z from x = 0, the camera has the enemy at x = 2 on its right, which
            // the position check below depends on.
            cam.Transform.Position = new Vector3(0, 1, -10);
            var canvas = new SceneObject("Hud");
            canvas.AddComponent<Canvas>();
            var panel = new SceneObject("Texts", canvas.Transform);
            panel.AddComponent<RectTransform>().Stretch();
            container = panel.Transform;
            target = new SceneObject("Enemy");
            target.Transform.Position = new Vector3(2, 0, 0);
        });
        host.Frames(1);

        var fct = FloatingCombatText.Show(target, CombatTextKind.CriticalHit, 17, container)!;
        var rect = fct.SceneObject.GetComponent<RectTransform>()!;
        var text = fct.SceneObject.GetComponent<Text>()!;
        Assert.Equal("17!", text.text);
        Assert.Same(container, fct.Transform.Parent);
        host.Frames(2);
        // Read after two frames, so it is the baseline for the rise rather than the unplaced
        // position at creation.
        var start = rect.anchoredPosition;
        // Right of centre, as the target is right of the camera.
        Assert.True(start.X > 640f);

        host.RunFor(0.6f);
        Assert.True(rect.anchoredPosition.Y > start.Y + 30f, "did not rise");
        Assert.True(text.color.A < 1f && text.color.A > 0f, "did not fade");

        // About 1.2 s have now passed since Show, beyond the text's life, whereas at 0.6 s it was
        // still partly visible.
        host.RunFor(0.6f);
        Assert.True(fct == null);
        Assert.Empty(container.Children);
        Assert.Null(FloatingCombatText.Show(null!, CombatTextKind.Hit, 1, container));
    }
}
