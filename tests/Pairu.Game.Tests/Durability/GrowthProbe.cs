using System.Collections;
using System.Reflection;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// Every collection reachable from a root, summed by the path of field names that first reaches it (the
/// elements of a collection share their parent's path), so two moments of a run can be compared whatever
/// objects the scene loads made anew in between. Buffers of plain values (pixels, samples) are left to the
/// heap's measure.
/// </summary>
internal static class GrowthProbe
{
    public static Dictionary<string, long> Sizes(object root)
    {
        var sizes = new Dictionary<string, long>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Value, string Path)>();
        queue.Enqueue((root, root.GetType().Name));
        seen.Add(root);
        while (queue.Count > 0)
        {
            var (value, path) = queue.Dequeue();
            if (value is Delegate handlers)
            {
                // A handler added per level and never taken off is growth too.
                var calls = handlers.GetInvocationList();
                sizes[path] = sizes.GetValueOrDefault(path) + calls.Length;
                foreach (var call in calls) Visit(call.Target, path + "()");
                continue;
            }
            if (value is ICollection collection)
            {
                sizes[path] = sizes.GetValueOrDefault(path) + collection.Count;
                if (value is Array { Rank: > 1 }) continue;
                foreach (var element in collection) Visit(element, path + "[]");
            }
            for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.FieldType.IsPrimitive || field.FieldType.IsPointer || field.FieldType == typeof(string)) continue;
                    // Collections own their storage arrays: their count stands for them.
                    if (value is ICollection && field.FieldType.IsArray) continue;
                    Visit(field.GetValue(value), path + "." + field.Name);
                }
            }
        }
        return sizes;

        void Visit(object? child, string path)
        {
            if (child is null or string or Pointer or Type or MemberInfo or Assembly) return;
            var type = child.GetType();
            if (type.IsPrimitive || type.IsEnum) return;
            // Pictures and sounds are buffers of values made once each; their bytes show in the heap.
            if (type.IsArray && type.GetElementType()!.IsValueType) return;
            if (type.IsValueType && !typeof(ICollection).IsAssignableFrom(type) && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0) return;
            if (!type.IsValueType && !seen.Add(child)) return;
            queue.Enqueue((child, path));
        }
    }

    /// <summary>The paths that grew by more than <paramref name="slack"/> from one moment to the other.</summary>
    public static IEnumerable<string> Grown(Dictionary<string, long> before, Dictionary<string, long> after, long slack) =>
        after.Where(a => a.Value > before.GetValueOrDefault(a.Key) + slack)
            .Select(a => $"{a.Key}: {before.GetValueOrDefault(a.Key)} -> {a.Value}");
}
