/*
 * Works out by reflection which per-frame handlers a behaviour type overrides, one bit each, and
 * caches the result so that the search by name runs only on a type's first request.
 */
using System.Reflection;

namespace Quorvale.Engine;

/// <summary>Which per-frame handlers a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum HandlerFlags
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    EndOfFrame = 8,
}

internal static class HandlerTable
{
    private static readonly Dictionary<Type, HandlerFlags> Cache = new();

    public static HandlerFlags For(Type type)
    {
        if (Cache.TryGetValue(type, out var flags)) return flags;
        flags = HandlerFlags.None;
        if (Overrides(type, nameof(Behaviour.Update))) flags |= HandlerFlags.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) flags |= HandlerFlags.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) flags |= HandlerFlags.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.OnEndOfFrame))) flags |= HandlerFlags.EndOfFrame;
        Cache[type] = flags;
        return flags;
    }

    private static bool Overrides(Type type, string name)
    {
        // Finds the most derived parameterless match, so an override inherited from an
        // intermediate base class counts too; a method still declared by Behaviour itself means no
        // override.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
