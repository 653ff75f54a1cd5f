using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace FrontlineStrike.Engine.Core;

/// <summary>
/// A piece of data or behaviour attached to a <see cref="SceneObject"/>. Public fields (and
/// fields marked <see cref="ConfigAttribute"/>) are configuration and are copied by cloning.
/// The lifecycle hooks are called by the world; override only what you need.
/// </summary>
// Cloning, the hook table and sequences named by method reach every component type's fields,
// constructor and methods by reflection; this keeps them, down the whole hierarchy, when trimmed.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => SceneObject.Transform;
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Whether creation (the first hook) has run.</summary>
    internal bool Created { get; set; }

    internal void Attach(SceneObject o) => owner = o;

    // Lifecycle hooks, in the order the world calls them.

    /// <summary>Once, when the component first exists on an active object (after its configuration is set).</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnActivate() { }
    /// <summary>Once, before the first per-frame update.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Every fixed step (physics rate).</summary>
    protected internal virtual void OnFixedStep() { }
    /// <summary>When a collider of this object enters a trigger, or a collider enters this object's trigger.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every frame, after all per-frame updates and timed sequences.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Each time the component stops being enabled on an active object.</summary>
    protected internal virtual void OnDeactivate() { }
    /// <summary>Once, when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>When the application quits, to every live component.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Whether the component takes part in the frame (behaviours can be disabled).</summary>
    public virtual bool IsActiveAndEnabled => !IsDestroyed && owner is not null && owner.ActiveInHierarchy;

    // Convenience pass-throughs, as game code expects them on every component.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";

    // Static helpers mirroring the engine's global object functions.
    public static SceneObject Instantiate(SceneObject template) => Cloner.Instantiate(template, null, null, null);
    public static SceneObject Instantiate(SceneObject template, Transform? parent) => Cloner.Instantiate(template, null, null, parent);
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Cloner.Instantiate(template, position, rotation, parent);
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
        => Cloner.Instantiate(template.SceneObject, position, rotation, parent).GetComponent<T>()!;

    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => World.Current.Destroy(target, delay);

    /// <summary>Marks an object (with its children) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject o) => o.Root.SurvivesSceneLoad = true;

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}
