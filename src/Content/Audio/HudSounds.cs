using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>What the HUD says with sound: a landed shot, a head shot, a kill, and the heartbeat of low health.</summary>
internal static class HudSounds
{
    /// <summary>A dry, bright tick: short enough to follow a machine gun.</summary>
    public static AudioClip HitTick()
    {
        var data = Pcm.Buffer(0.07f);
        WeaponSounds.AddClick(data, 0f, 3400f, 0.004f, 91, 0.9f);
        UISounds.AddTone(data, 0f, 2200f, 0.012f, 0.35f, 0.01f, 0.001f);
        return Pcm.OneShot("hit_tick", data, 0.55f);
    }

    /// <summary>A ringing ping above the tick.</summary>
    public static AudioClip HeadShot()
    {
        var data = Pcm.Buffer(0.3f);
        WeaponSounds.AddClick(data, 0f, 4200f, 0.004f, 92, 0.8f);
        UISounds.AddTone(data, 0.004f, 2637f, 0.02f, 0.6f, 0.06f, 0.001f);
        UISounds.AddTone(data, 0.004f, 3951f, 0.015f, 0.3f, 0.04f, 0.001f);
        return Pcm.OneShot("hit_head", data, 0.62f);
    }

    /// <summary>A low knock under two falling notes: the enemy is down.</summary>
    public static AudioClip Kill()
    {
        var data = Pcm.Buffer(0.42f);
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            data[i] += 0.9f * Pcm.Sine(120f * t + 30f * t * MathF.Exp(-t / 0.02f)) * MathF.Exp(-t / 0.05f);
        }
        WeaponSounds.AddClick(data, 0f, 2600f, 0.006f, 93, 0.9f);
        UISounds.AddTone(data, 0.01f, 1568f, 0.05f, 0.45f, 0.05f, 0.002f);
        UISounds.AddTone(data, 0.08f, 1175f, 0.07f, 0.45f, 0.07f, 0.002f);
        return Pcm.OneShot("hit_kill", data, 0.7f);
    }

    /// <summary>One beat, lub then dub, low and soft; the HUD repeats it.</summary>
    public static AudioClip Heartbeat()
    {
        var data = Pcm.Buffer(0.5f);
        Thump(data, 0f, 62f, 1f);
        Thump(data, 0.16f, 50f, 0.7f);
        return Pcm.OneShot("heartbeat", data, 0.8f);
    }

    private static void Thump(float[] data, float at, float hz, float level)
    {
        int start = (int)(at * Pcm.Rate);
        int count = Math.Min(data.Length - start, (int)(0.2f * Pcm.Rate));
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Pcm.Rate;
            phase += hz * (1f + 0.6f * MathF.Exp(-t / 0.015f)) / Pcm.Rate;
            float env = MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.045f);
            data[start + i] += level * env * (Pcm.Sine(phase) + 0.3f * Pcm.Sine(2f * phase));
        }
    }
}
