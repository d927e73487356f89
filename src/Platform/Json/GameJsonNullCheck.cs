/*
 * Walks an already deserialized object graph, using the serializer's own type metadata, and throws
 * GameJsonException at the first null element or entry that its declared type does not allow.
 * Check starts a Walk at "$"; Visit picks members, elements or entries by the kind of type, and
 * each of these calls Visit again with a longer path and a greater depth. Nullability is read by
 * reflection from the member that holds a container and handed down, so nested containers are
 * judged by their own type arguments.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ClawBlocks.Platform.Json;

/// <summary>
/// Rejects null list elements and dictionary values where the member's element type is not
/// declared nullable. The serializer already rejects a null member; it lets "[null]" through,
/// which would otherwise surface far away as a crash while building a board.
/// </summary>
static class GameJsonNullCheck
{
    /// <summary>
    /// The root is depth 0 and each member, element or entry adds one; values deeper than 64 are
    /// left unchecked rather than rejected.
    /// </summary>
    const int max_depth = 64;

    public static void Check(object root, JsonSerializerOptions options, string fileName)
    {
        var walk = new Walk(options, fileName, new NullabilityInfoContext());
        // The root has no declaring member, so its nullability is unknown and a null directly
        // inside a root list is rejected.
        walk.Visit(root, "$", null, 0);
    }

    sealed class Walk(JsonSerializerOptions options, string fileName, NullabilityInfoContext nullability)
    {
        public void Visit(object value, string path, NullabilityInfo? declared, int depth)
        {
            if (depth > max_depth) return;
            // The runtime type is used, so a member declared as a base type is walked with the
            // members of the actual object.
            var info = options.GetTypeInfo(value.GetType());
            switch (info.Kind)
            {
                case JsonTypeInfoKind.Object:
                    visitMembers(value, info, path, depth);
                    break;
                case JsonTypeInfoKind.Enumerable:
                    visitElements((IEnumerable)value, path, elementOf(declared), depth);
                    break;
                case JsonTypeInfoKind.Dictionary when value is IDictionary dictionary:
                    visitEntries(dictionary, path, valueOf(declared), depth);
                    break;
            }
        }

        void visitMembers(object value, JsonTypeInfo info, string path, int depth)
        {
            foreach (var member in info.Properties)
            {
                if (member.Get == null) continue;
                var child = member.Get(value);
                if (child == null) continue;
                Visit(child, path + segment(member.Name), nullabilityOf(member), depth + 1);
            }
        }

        void visitElements(IEnumerable items, string path, NullabilityInfo? element, int depth)
        {
            int index = 0;
            foreach (var item in items)
            {
                // The index advances before the null test, so permitted nulls still count: in [a,
                // null, b], b is reported as [2].
                var itemPath = $"{path}[{index++}]";
                if (item == null)
                {
                    if (!allowsNull(element)) throw new GameJsonException(fileName, itemPath, "a list element is null");
                    continue;
                }
                // The element's own info becomes the declared type one level down: for a
                // List<List<string?>> member, [[null]] passes but [null] throws.
                Visit(item, itemPath, element, depth + 1);
            }
        }

        void visitEntries(IDictionary entries, string path, NullabilityInfo? element, int depth)
        {
            foreach (DictionaryEntry entry in entries)
            {
                // Keys are formatted with the invariant culture, so numeric keys give the same
                // path on every machine.
                var entryPath = path + segment(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "");
                if (entry.Value == null)
                {
                    if (!allowsNull(element)) throw new GameJsonException(fileName, entryPath, "a dictionary value is null");
                    continue;
                }
                Visit(entry.Value, entryPath, element, depth + 1);
            }
        }

        NullabilityInfo? nullabilityOf(JsonPropertyInfo member) => member.AttributeProvider switch
        {
            FieldInfo field => nullability.Create(field),
            PropertyInfo property => nullability.Create(property),
            _ => null,
        };
    }

    static NullabilityInfo? elementOf(NullabilityInfo? declared)
    {
        if (declared == null) return null;
        // Arrays carry ElementType, while lists carry a single type argument; any other shape
        // gives null, which allowsNull treats as not nullable.
        if (declared.ElementType != null) return declared.ElementType;
        return declared.GenericTypeArguments.Length == 1 ? declared.GenericTypeArguments[0] : null;
    }

    static NullabilityInfo? valueOf(NullabilityInfo? declared) =>
        declared is { GenericTypeArguments.Length: 2 } ? declared.GenericTypeArguments[1] : null;

    /// <summary>Unknown element nullability counts as "not null" for reference types.</summary>
    static bool allowsNull(NullabilityInfo? element) =>
        element != null && (element.ReadState == NullabilityState.Nullable || Nullable.GetUnderlyingType(element.Type) != null);

    /// <summary>
    /// Plain names become ".tile_2"; an empty name, or one such as "2x" or "a-b", is bracketed as
    /// "['2x']".
    /// </summary>
    static string segment(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_')
            ? "." + name
            : "['" + name + "']";
}
