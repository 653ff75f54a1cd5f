/*
 * Walks the fields of the component types in three assemblies by reflection and lists the record
 * types found there that do not implement IConfigRecord. Check follows arrays, lists and marked
 * records down to further records. Two sets are shared by the whole walk: seen stops repeats and
 * cycles, and unmarked gathers the failures so that one run reports them together.
 */
using System.Reflection;
using FrontlineStrike.Content;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Data;

/// <summary>
/// Cloning copies only records marked as such and shares the rest, so a record held by a component
/// without the mark would be shared between a template and all its clones.
/// </summary>
public class ConfigRecordMarkTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_record_that_a_component_holds_is_marked_for_cloning()
    {
        var assemblies = new[] { typeof(Component).Assembly, typeof(Weapon).Assembly, typeof(ContentScenes).Assembly };
        var unmarked = new SortedSet<string>();
        var seen = new HashSet<Type>();
        // DeclaredOnly leaves inherited fields to the turn of the component type that declares
        // them.
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t)))
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly).Where(IsConfiguration))
                Check(field.FieldType, $"{type.Name}.{field.Name}", seen, unmarked);
        // Proves that the walk reached real records; one that found nothing would otherwise pass
        // with an empty list.
        Assert.Contains(typeof(Weapon), seen);
        Assert.True(unmarked.Count == 0, "records held by components without the cloning mark:\n" + string.Join("\n", unmarked));
    }

    /// <summary>
    /// A public field counts unless it is readonly, constant or marked Runtime; a non-public one
    /// also needs the Config attribute.
    /// </summary>
    private static bool IsConfiguration(FieldInfo f) =>
        !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(RuntimeAttribute))
        && (f.IsPublic || f.IsDefined(typeof(ConfigAttribute)));

    private static void Check(Type type, string where, HashSet<Type> seen, SortedSet<string> unmarked)
    {
        if (type.IsArray) { Check(type.GetElementType()!, where, seen, unmarked); return; }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { Check(type.GetGenericArguments()[0], where, seen, unmarked); return; }
        // Add returns false for a type met before, which ends cycles. It also means that a type is
        // reported only with the first place it was found in.
        if (!LooksLikeRecord(type) || !seen.Add(type)) return;
        if (!typeof(IConfigRecord).IsAssignableFrom(type))
        {
            // A struct of plain values is copied correctly by value; only links inside one need the mark.
            if (!type.IsValueType || HoldsLinks(type)) unmarked.Add($"{type.FullName} (in {where})");
            return;
        }
        // Reached only by marked records: what an unmarked one holds is not followed from here.
        foreach (var f in type.GetFields(Fields).Where(IsConfiguration))
            Check(f.FieldType, $"{type.Name}.{f.Name}", seen, unmarked);
    }

    private static bool LooksLikeRecord(Type t) =>
        !t.IsPrimitive && !t.IsEnum && !t.IsInterface && !t.IsAbstract && t != typeof(string) && t != typeof(decimal)
        && !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t) && !typeof(IAsset).IsAssignableFrom(t)
        && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && t.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0;

    /// <summary>
    /// A string or any other reference field makes this true, while a struct of plain numbers gives
    /// false. Nested record structs are searched as well.
    /// </summary>
    private static bool HoldsLinks(Type t) =>
        t.GetFields(Fields).Any(f => !f.FieldType.IsValueType || (f.FieldType != t && LooksLikeRecord(f.FieldType) && HoldsLinks(f.FieldType)));
}
