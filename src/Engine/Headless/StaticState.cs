using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Returns every static field of the given assemblies to its initial value, as a fresh process
/// would have it: fields are cleared, then each type initializer runs again.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        var types = new List<Type>();
        foreach (var assembly in assemblies) types.AddRange(assembly.GetTypes());
        foreach (var type in types)
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                field.SetValue(null, field.FieldType.IsValueType ? RuntimeHelpers.GetUninitializedObject(field.FieldType) : null);
            }
        }
        foreach (var type in types)
        {
            if (type.IsGenericTypeDefinition || type.TypeInitializer == null) continue;
            if (HasOnlyInitOnlyState(type)) continue;
            RunInitializer(type.TypeInitializer);
        }
    }

    // The runtime runs a type initializer once; calling its code directly runs the field initializers again.
    private static unsafe void RunInitializer(ConstructorInfo initializer)
    {
        var code = (delegate*<void>)initializer.MethodHandle.GetFunctionPointer();
        code();
    }

    // Types whose statics are all read-only keep their values: they are constants in all but name.
    private static bool HasOnlyInitOnlyState(Type type)
    {
        foreach (var field in type.GetFields(Statics))
        {
            if (!field.IsLiteral && !field.IsInitOnly) return false;
        }
        return true;
    }
}
