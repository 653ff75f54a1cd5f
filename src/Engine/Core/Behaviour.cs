using System.Collections;
using System.Reflection;

namespace FrontlineStrike.Engine.Core;

/// <summary>
/// A component that can be enabled and disabled, and that runs timed sequences and delayed calls.
/// Disabling a behaviour stops its per-frame hooks; its sequences end only when its object is
/// deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Enabled behaviours on active objects receive the per-frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Sets the flag without hooks, for a component not yet created (cloning).</summary>
    internal void SetEnabledSilently(bool value) => enabled = value;

    public override bool IsActiveAndEnabled => enabled && base.IsActiveAndEnabled;

    internal bool Started { get; set; }
    internal bool ActivationNotified { get; set; }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait. Named after its iterator method.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Current.Sequences.Start(this, routine, null);

    /// <summary>Starts a timed sequence under an explicit name, for <see cref="StopSequence(string)"/>.</summary>
    public Sequence StartSequence(IEnumerator routine, string name) => World.Current.Sequences.Start(this, routine, name);

    /// <summary>Starts the iterator method of this behaviour called <paramref name="methodName"/>.</summary>
    public Sequence? StartSequence(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Misuse.Report($"{this}: no sequence method named {methodName}");
            return null;
        }
        return StartSequence((IEnumerator)m.Invoke(this, null)!, methodName);
    }

    public void StopSequence(Sequence? sequence) { if (sequence is not null && sequence.Owner == this) sequence.Stop(); }
    public void StopSequence(string name) => World.Current.Sequences.StopByName(this, name);
    public void StopAllSequences() => World.Current.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> game seconds (cancelled when destroyed).</summary>
    public void Invoke(Action action, float delay) => World.Current.Sequences.Invoke(this, action, action.Method.Name, delay, -1f);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after a delay.</summary>
    public void Invoke(string methodName, float delay)
    {
        var action = BindMethod(methodName);
        if (action is not null) World.Current.Sequences.Invoke(this, action, methodName, delay, -1f);
    }

    /// <summary>Calls a method after a delay and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        var action = BindMethod(methodName);
        if (action is not null) World.Current.Sequences.Invoke(this, action, methodName, delay, repeatRate);
    }

    public void CancelInvoke() => World.Current.Sequences.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => World.Current.Sequences.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => World.Current.Sequences.IsInvoking(this, methodName);

    private Action? BindMethod(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null)
        {
            Misuse.Report($"{this}: no method named {methodName} to invoke");
            return null;
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }
}
