using System.Collections;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Ai;

/// <summary>Activates <see cref="obj"/> <see cref="waitTime"/> seconds after this object is activated.</summary>
public class ObjectEnabler : Behaviour
{
    public SceneObject? obj;
    public float waitTime;

    protected override void OnActivate() => StartSequence(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return new WaitSeconds(waitTime);
        if (obj != null) obj.SetActive(true);
    }
}
