/*
 * Handles a use press on a faction 1 agent that has followOnUse set. One press can do two separate
 * things: flip followPlayer, if the guard time has passed, and feed a counter of rapid presses
 * that ends in a joke. Both speak through PlayVoice, and jokePlaying keeps order lines quiet while
 * a joke may still be running.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    [Runtime] public float commandedTime;
    [Runtime] public float talkedTime;
    public AudioClip? stayFx1;
    public AudioClip? stayFx2;
    public AudioClip? followFx1;
    public AudioClip? followFx2;
    public AudioClip? jokeFx;
    public AudioClip? jokeFx2;
    /// <summary>
    /// The count must exceed this, so 33 means the 34th rapid press brings the joke.
    /// </summary>
    public int jokeActivate = 33;
    [Runtime] public float jokePlaying;
    [Runtime] public int jokeCount;

    /// <summary>Seconds within which a second use press changes no order.</summary>
    public const float CommandGuardSeconds = 0.5f;

    /// <summary>The player pressed use on this agent: follow/stay toggle and the joke counter.</summary>
    public void CommandNPC()
    {
        float now = Clock.Time;
        if (factionNum == 1 && followOnUse && now > commandedTime + CommandGuardSeconds)
        {
            orderedMove = false;
            cancelRotate = false;
            commandedTime = now;
            if (attackFinished && !turning && playerTransform != null)
                StartRotate(playerTransform.Position, 10f, 2f, false);

            if (followPlayer)
            {
                SayOrder(stayFx1, stayFx2, now);
                startPosition = Transform.Position;
                followPlayer = false;
            }
            else
            {
                SayOrder(followFx1, followFx2, now);
                followPlayer = true;
            }
        }

        if (jokeFx is null || factionNum != 1 || !followOnUse) return;
        // With the count at zero a press is its own reference and counts as the first. Presses at
        // 0, 0.4 and 0.8 s make 3; the next at 1.5 s comes too late and resets the count to 0.
        float t = talkedTime;
        if (jokeCount == 0) t = talkedTime = now;
        if (now < t + CommandGuardSeconds)
        {
            talkedTime = now;
            jokeCount++;
            if (jokeCount <= jokeActivate) return;
            var joke = jokeFx2 is not null && Rand.Value <= 0.5f ? jokeFx2 : jokeFx;
            PlayVoice(joke);
            jokePlaying = now;
            jokeCount = 0;
        }
        else jokeCount = 0;
    }

    /// <summary>
    /// Holds back only the voice: the caller changes the order regardless. If one clip of the pair
    /// is null and gets drawn, nothing plays.
    /// </summary>
    private void SayOrder(AudioClip? first, AudioClip? second, float now)
    {
        if (first is null && second is null) return;
        if (jokeFx is not null && jokePlaying + jokeFx.Length >= now) return;
        PlayVoice(Rand.Value > 0.5f ? first : second);
    }

    private void PlayVoice(AudioClip? clip)
    {
        if (vocalFx == null || clip is null) return;
        vocalFx.pitch = Rand.Range(0.94f, 1f);
        vocalFx.spatialBlend = 1f;
        vocalFx.PlayOneShot(clip);
    }
}
