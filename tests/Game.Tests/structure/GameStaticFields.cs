using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Slipvault.Game.Tests;

/// <summary>
/// Every static field of the game that can change while it runs (auto-property backing fields included;
/// constants, read-only fields and the compiler's lambda caches left out), read as a comparable text.
/// </summary>
public static class GameStaticFields
{
    public static IReadOnlyList<FieldInfo> All(Assembly game) =>
        game.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .OrderBy(Key, StringComparer.Ordinal)
            .ToList();

    public static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>A value as text: numbers and words as they are, null as null, an object by its type (and a collection's size).</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum => f.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        ICollection c => $"a {value.GetType().FullName} of {c.Count}",
        _ => "a " + value.GetType().FullName,
    };

    /// <summary>The values every mutable static has in a game that has just been loaded and never run.</summary>
    public static Dictionary<string, string> AtFreshStart(Assembly game)
    {
        var context = new FreshContext(Path.GetDirectoryName(game.Location)!);
        try
        {
            var fresh = context.LoadFromAssemblyPath(game.Location);
            var values = new Dictionary<string, string>();
            foreach (var f in All(fresh))
            {
                RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
                values[Key(f)] = Show(f.GetValue(null));
            }
            return values;
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Puts a value in the field that differs from the one it has.</summary>
    public static void Dirty(FieldInfo f)
    {
        var type = f.FieldType;
        var now = f.GetValue(null);
        object? dirty = type switch
        {
            _ when type == typeof(bool) => !(bool)now!,
            _ when type == typeof(string) => (string?)now + "dirty",
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(now, CultureInfo.InvariantCulture) + 1),
            _ when type.IsPrimitive => Convert.ChangeType(Convert.ToDouble(now, CultureInfo.InvariantCulture) + 7, type, CultureInfo.InvariantCulture),
            _ when now != null && !type.IsValueType => null,
            _ when typeof(Delegate).IsAssignableFrom(type) => MakeDelegate(type),
            _ when !type.IsAbstract && !type.IsInterface && !type.IsValueType => RuntimeHelpers.GetUninitializedObject(type),
            _ => throw new InvalidOperationException($"The statics test cannot dirty {Key(f)} ({type.Name}): teach it how"),
        };
        f.SetValue(null, dirty);
    }

    private static Delegate MakeDelegate(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
        var body = System.Linq.Expressions.Expression.Default(invoke.ReturnType);
        return System.Linq.Expressions.Expression.Lambda(type, body, parameters).Compile();
    }

    private static bool IsCompilerMade(Type t)
    {
        for (var x = t; x != null; x = x.DeclaringType)
        {
            if (x.IsDefined(typeof(CompilerGeneratedAttribute), false) || x.Name.StartsWith('<'))
                return true;
        }
        return false;
    }

    /// <summary>Loads the game and its engine afresh, away from the copies the tests run.</summary>
    private sealed class FreshContext(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return name.Name is "Slipvault.Game" or "Slipvault.Engine" && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
