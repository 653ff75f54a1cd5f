/*
 * Builds a live copy of an object tree in two phases. CloneTree first makes the objects and
 * components and enters each original with its clone in a map; only then does CopyFields fill the
 * components, so a link to any cloned part is redirected whatever the order. CopyValue decides by
 * type whether a value is shared, redirected or copied, and recurses into arrays, lists and
 * records. The map and the records table belong to one Instantiate call, while field lists and
 * list makers are cached across calls under locks.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace FrontlineStrike.Engine.Core;

/// <summary>Lets a component copy configuration that plain field copying cannot express.</summary>
public interface ICloneHook
{
    /// <summary>Called on the clone after its fields were copied; <paramref name="map"/> maps originals to clones.</summary>
    void OnCloned(Component original, IReadOnlyDictionary<EngineObject, EngineObject> map);
}

/// <summary>
/// Deep-copies a template object tree as a scene editor would store it: public and [Config]
/// fields; links into the cloned tree point at the clones, links outside it stay; records
/// marked <see cref="IConfigRecord"/>, arrays and lists are copied; assets, strings, delegates
/// and unmarked records are shared; other private state starts fresh.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly Dictionary<Type, Func<int, IList>> listMakers = new();

    public static SceneObject Instantiate(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        // The overloaded == also catches a destroyed template, which an "is null" test would let
        // through.
        if (template == null) throw new ArgumentNullException(nameof(template), "Cannot clone a missing or destroyed template");
        var world = World.Current;
        // Keys are compared by reference because EngineObject.Equals treats any two destroyed
        // instances as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        SceneObject root;
        using (world.DeferLifecycle())
        {
            root = CloneTree(template, parent, map);
            // Has to follow CloneTree, which sets the template's local values; a null position or
            // rotation leaves those in place under the new parent.
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            // One table for all components of this call, so a record held by two of them is again
            // a single record in the clone.
            var records = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            foreach (var (orig, clone) in map)
                if (orig is Component oc && clone is Component cc && oc is not Transform)
                    CopyFields(oc, cc, map, records);
            // A separate pass, so that a hook finds the fields of all clones filled, not only its
            // own.
            foreach (var (orig, clone) in map)
                if (clone is ICloneHook hook && orig is Component oc) hook.OnCloned(oc, map);
        }
        return root;
    }

    private static SceneObject CloneTree(SceneObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var o = new SceneObject(src.Name) { Tag = src.Tag };
        o.Layer = src.Layer;
        if (!src.ActiveSelf) o.SetActive(false);
        map[src] = o;
        map[src.Transform] = o.Transform;
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        o.Transform.LocalRotation = src.Transform.LocalRotation;
        o.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // Runs the parameterless constructor, so fields that are not configuration start at
            // their initial values.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            // The enabled flag is a private, unmarked field that CopyFields skips, so it is
            // carried over here, before the component is attached and without the world call in
            // the Enabled setter.
            if (c is Behaviour b && copy is Behaviour bc && !b.Enabled) bc.SetEnabledSilently(false);
            map[c] = copy;
            o.AddClonedComponent(copy);
        }
        foreach (var child in src.Transform.Children.ToArray())
            CloneTree(child.SceneObject, o.Transform, map);
        return o;
    }

    private static FieldInfo[] ConfigFields([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // Walks up level by level because reflection on a derived type leaves out the private
            // fields of its bases. Stopping at Component keeps its owner link out of the copy.
            for (Type? type = t; type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            {
                foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (fi.IsInitOnly || fi.IsLiteral) continue;
                    if (fi.IsDefined(typeof(RuntimeAttribute))) continue;
                    // Backing fields of auto-properties are skipped, so a component's
                    // auto-property is not carried over.
                    if (fi.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                    if (!fi.IsPublic && !fi.IsDefined(typeof(ConfigAttribute))) continue;
                    list.Add(fi);
                }
            }
            return fieldCache[t] = list.ToArray();
        }
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        foreach (var fi in ConfigFields(src.GetType()))
            fi.SetValue(dst, CopyValue(fi.GetValue(src), map, records));
    }

    private static object? CopyValue(object? v, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        switch (v)
        {
            case null: return null;
            // A shared delegate keeps its target: one bound to a template component still calls
            // the template, not the clone.
            case string or Delegate or IAsset or Type: return v;
            // A component already destroyed in the template has no map entry, so the clone keeps
            // the dead link, which still reads as null.
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
        }
        var type = v.GetType();
        if (type.IsPrimitive || type.IsEnum || v is decimal) return v;
        if (v is IConfigRecord marked && type.IsValueType) return CopyStruct(marked, map, records);
        // Other structs are plain values: copied as they are.
        if (type.IsValueType) return v;
        // Returns the copy already made for this reference, which preserves sharing and ends
        // cycles.
        if (records.TryGetValue(v, out var done)) return done;
        if (v is Array arr)
        {
            var copy = (Array)arr.Clone();
            // Registered before the elements are copied, so an element that leads back to this
            // array finds the copy instead of recursing forever.
            records[v] = copy;
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map, records), i);
            return copy;
        }
        // Only List<T> itself matches; a class derived from it, or a dictionary, falls through and
        // is shared unless it is a marked record.
        if (v is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = NewListLike(type, list.Count);
            records[v] = copy;
            foreach (var item in list) copy.Add(CopyValue(item, map, records));
            return copy;
        }
        return v is IConfigRecord record ? CopyRecord(record, map, records) : v; // not a plain record: share it
    }

    /// <summary>
    /// Copies all instance fields, private and readonly ones included, because the new value starts
    /// zeroed and no constructor runs. Working on the boxed object lets SetValue change it in
    /// place.
    /// </summary>
    private static object CopyStruct(IConfigRecord v, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        var type = v.GetType();
        var boxed = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            fi.SetValue(boxed, CopyValue(fi.GetValue(v), map, records));
        return boxed;
    }

    /// <summary>
    /// Unlike CopyStruct, this runs the constructor and copies only writable fields that are public
    /// or marked [Config]; the others keep what the constructor gave them.
    /// </summary>
    private static object CopyRecord(IConfigRecord v, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        var type = v.GetType();
        if (type.GetConstructor(Type.EmptyTypes) is null) return v; // nothing to make a fresh one with: share it
        var rec = Activator.CreateInstance(type)!;
        records[v] = rec;
        foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!fi.IsInitOnly && (fi.IsPublic || fi.IsDefined(typeof(ConfigAttribute))))
                fi.SetValue(rec, CopyValue(fi.GetValue(v), map, records));
        return rec;
    }

    /// <summary>
    /// Makes an empty list of the same element type. The reflection work is done once per list
    /// type, and later calls reuse the cached delegate.
    /// </summary>
    private static IList NewListLike(Type listType, int capacity)
    {
        lock (listMakers)
        {
            if (!listMakers.TryGetValue(listType, out var make))
            {
                var method = typeof(Cloner).GetMethod(nameof(NewList), BindingFlags.Static | BindingFlags.NonPublic)!;
                // For List<int> this binds NewList<int>, found by name above.
                make = listMakers[listType] = method.MakeGenericMethod(listType.GetGenericArguments()[0]).CreateDelegate<Func<int, IList>>();
            }
            return make(capacity);
        }
    }

    private static IList NewList<T>(int capacity) => new List<T>(capacity);
}
