using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using ClawBlocks.Game;

namespace ClawBlocks.Tests.Game;

/// <summary>
/// <see cref="GameSetup.ResetStatics"/> puts every mutable static of the game back to its value at app start.
/// The app-start values come from a fresh copy of the game's assembly, loaded on its own, whose statics
/// nothing has touched.
/// </summary>
public class GameStaticsTests
{
    static Assembly game => typeof(GameSetup).Assembly;

    /// <summary>The mutable static fields of the game's own (not compiler-made, not open generic) types.</summary>
    static IEnumerable<FieldInfo> mutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsGenericTypeDefinition && type.GetCustomAttribute<CompilerGeneratedAttribute>() == null
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        select field;

    static string nameOf(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>A value unlike <paramref name="v"/> of the field's type, or null when there is no easy one (then only the reset is watched).</summary>
    static object? other(Type type, object? v) => type switch
    {
        _ when type == typeof(bool) => !(bool)v!,
        _ when type == typeof(int) => (int)v! + 7,
        _ when type == typeof(float) => (float)v! + 7f,
        _ when type == typeof(double) => (double)v! + 7d,
        _ when type == typeof(string) => (string?)v + "changed",
        _ when Nullable.GetUnderlyingType(type) is Type inner && v == null => Activator.CreateInstance(inner),
        _ => null,
    };

    /// <summary>A comparable picture of a value: plain values as they are, objects by being there or not.</summary>
    static object? shape(object? v) => v switch
    {
        null => null,
        bool or int or float or double or string or Enum => v,
        _ when v.GetType().IsValueType => v,
        _ => "an object",
    };

    [Fact]
    public void Every_mutable_static_is_back_at_its_app_start_value_after_a_reset()
    {
        var fresh = new AssemblyLoadContext("fresh game statics", isCollectible: true);
        try
        {
            var copy = fresh.LoadFromAssemblyPath(game.Location);
            var atStart = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var f in mutableStatics(copy))
            {
                RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
                atStart[nameOf(f)] = shape(f.GetValue(null));
            }

            var fields = mutableStatics(game).ToList();
            Assert.Equal(atStart.Keys.Order(), fields.Select(nameOf).Order());
            foreach (var f in fields)
                if (other(f.FieldType, f.GetValue(null)) is object changed) f.SetValue(null, changed);
            GameSetup.ResetStatics();

            var wrong = fields.Where(f => !Equals(shape(f.GetValue(null)), atStart[nameOf(f)]))
                .Select(f => nameOf(f) + " = " + (shape(f.GetValue(null)) ?? "null") + ", at start " + (atStart[nameOf(f)] ?? "null"))
                .ToList();
            Assert.True(wrong.Count == 0, "not reset to app start:\n" + string.Join("\n", wrong));
        }
        finally
        {
            GameSetup.ResetStatics();
            fresh.Unload();
        }
    }

    [Fact]
    public void Every_class_with_mutable_statics_keeps_a_reset_beside_them()
    {
        var owners = mutableStatics(game).Select(f => f.DeclaringType!).Distinct();
        var without = owners
            .Where(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public, Type.EmptyTypes) == null
                && t != typeof(AppClock))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(without.Count == 0, "no ResetStatics(): " + string.Join(", ", without));
    }
}
