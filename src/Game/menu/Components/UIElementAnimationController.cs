using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Slides a UI element from <see cref="startPos"/> to <see cref="moveToPos"/> whenever it becomes
/// active, optionally again every 3 to 5 seconds. Waits run on real time so that popups shown
/// over a paused game still animate.
/// </summary>
public class UIElementAnimationController : Behaviour, IEntranceDelay
{
    public Vector3 startPos;
    public Vector3 moveToPos;
    public float speed = 0.1f;
    public float startWait;
    public Ease type = Ease.OutBack;
    public bool repeat;

    private RectTransform? rect;
    private TweenHandle move;

    float IEntranceDelay.EntranceDelay { get => startWait; set => startWait = value; }

    /// <summary>Changes where the element enters from (the popup picks its edge before it opens).</summary>
    public void SetStartPos(Vector3 pos) => startPos = pos;

    protected override void OnActivate()
    {
        rect = RectTransform.Of(SceneObject);
        StartSequence(Run());
    }

    protected override void OnDeactivate() => move.Kill();

    private IEnumerator Run()
    {
        while (true)
        {
            move.Kill();
            rect!.anchoredPosition = new Vector2(startPos.X, startPos.Y);
            if (startWait > 0) yield return new WaitRealSeconds(startWait);
            move = Tween.AnchorPos(rect, new Vector2(moveToPos.X, moveToPos.Y), speed, type);
            GetComponent<AudioSource>()?.Play();
            if (!repeat) yield break;
            yield return new WaitRealSeconds(Rand.Range(3, 6));
        }
    }
}
