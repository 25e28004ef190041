using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lifeline.Tests;

/// <summary>
/// The static fields of an assembly that can be written after start-up: neither constant nor read-only,
/// auto-property backing fields and event fields included. The compiler's own caches (lambdas, closures) are
/// left out: they hold nothing a game could change.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> In(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !IsCompilerGenerated(type)
        from field in type.GetFields(Statics)
        where !field.IsLiteral && !field.IsInitOnly
        select field;

    public static string Describe(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    private static bool IsCompilerGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return true;
        return false;
    }
}
